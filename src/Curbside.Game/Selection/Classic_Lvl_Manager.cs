using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.Selection;

/// <summary>
/// The shared level scene holds the levels of six lists in blocks of one variant list; the open list's block
/// and the stored level name the element switched on.
/// </summary>
public sealed class Classic_Lvl_Manager : Behaviour
{
    public static int VariantCount => LevelLists.VariantCount(SceneIds.SharedLevels);

    public List<GameObject> Levels = new();

    /// <summary>The element the stored level of the open list names, or null for a list without a block here.</summary>
    public static int? TargetElement(int modeSel, out bool othersOff)
    {
        var list = LevelLists.WithModeSel(modeSel);
        othersOff = list is { Scene: SceneIds.SharedLevels, ClearsOthers: true };
        return list is { Scene: SceneIds.SharedLevels, LevelKey: { } key } ? list.Element(key.Get()) : null;
    }

    protected override void Awake()
    {
        var target = TargetElement(SavedKeys.ModeSel.Get(), out bool othersOff);
        if (target == null) return;
        for (int j = 0; j < Levels.Count; j++)
        {
            if (j == target) Levels[j].SetActive(true);
            else if (othersOff) Levels[j].SetActive(false);
        }
    }
}
