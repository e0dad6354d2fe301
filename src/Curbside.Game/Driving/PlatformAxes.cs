using Curbside.Game.Selection;
using Curbside.Game.Shell;

namespace Curbside.Game.Driving;

/// <summary>Which of the car's own axes a moving platform carries it along.</summary>
public enum PlatformAxis { None, Forward, Right }

/// <summary>
/// Which way the moving platform of the level being played carries the car. The first table keys on the stored
/// "Classic_Lvl" whichever list is played; a list that names its own platform levels is looked up by its own
/// level instead, so a classic number left over from an earlier game neither moves nor turns a car there.
/// </summary>
public static class PlatformAxes
{
    private static readonly (LevelList List, int Level, PlatformAxis Axis)[] OwnLevels =
    [
        (LevelLists.Advanced, 1, PlatformAxis.Forward),
        (LevelLists.Advanced, 3, PlatformAxis.Right),
        (LevelLists.Advanced, 5, PlatformAxis.Forward),
        (LevelLists.Advanced, 6, PlatformAxis.Right),
        (LevelLists.Advanced, 7, PlatformAxis.Forward),
        (LevelLists.Advanced, 8, PlatformAxis.Forward),
        (LevelLists.Advanced, 10, PlatformAxis.Right),
        (LevelLists.Advanced, 11, PlatformAxis.Forward),
        (LevelLists.Advanced, 12, PlatformAxis.Right),
        (LevelLists.Advanced, 13, PlatformAxis.Forward),
        (LevelLists.Advanced, 14, PlatformAxis.Right),
        (LevelLists.Advanced, 15, PlatformAxis.Forward),
    ];

    /// <summary>The first table, by stored "Classic_Lvl".</summary>
    public static PlatformAxis ForClassicLevel(int classicLvl) => classicLvl switch
    {
        15 or 35 => PlatformAxis.Forward,
        18 or 27 or 38 or 47 => PlatformAxis.Right,
        _ => PlatformAxis.None,
    };

    /// <summary>The axis of level <paramref name="level"/> of a list that names its own platform levels; null for any other list.</summary>
    public static PlatformAxis? ForOwnLevel(LevelList list, int level)
    {
        PlatformAxis? axis = null;
        foreach (var row in OwnLevels)
        {
            if (row.List != list) continue;
            if (row.Level == level) return row.Axis;
            axis = PlatformAxis.None;
        }
        return axis;
    }

    /// <summary>The row for the list open now ("ModeSel") at its stored level; null when that list keeps to the first table.</summary>
    public static PlatformAxis? ForOpenList()
    {
        int mode = SavedKeys.ModeSel.Get();
        foreach (var list in LevelLists.All)
            if (list.ModeSel == mode && list.LevelKey != null) return ForOwnLevel(list, list.LevelKey.Get());
        return null;
    }
}
