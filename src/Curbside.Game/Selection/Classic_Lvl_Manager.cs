using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.Selection;

/// <summary>
/// The shared level scene of six lists holds their levels in blocks of one variant list: classic from element 0,
/// beginner from 15, reverse from 25, hard from 40, difficult from 50 and modern advance from 67.
/// </summary>
public sealed class Classic_Lvl_Manager : Behaviour
{
    public const int VariantCount = 82;

    public List<GameObject> Levels = new();

    /// <summary>The element the stored level of the open list names, or null for a list without a block here.</summary>
    public static int? TargetElement(int modeSel, out bool othersOff)
    {
        othersOff = modeSel is 5 or 8;
        return modeSel switch
        {
            3 => SavedKeys.ClassicLvl.Get() - 1,
            18 => SavedKeys.Begineerr.Get() + 14,
            7 => SavedKeys.ReverseLvl.Get() + 24,
            19 => SavedKeys.Hardd.Get() + 39,
            5 => SavedKeys.DifficultLvl.Get() + 49,
            8 => SavedKeys.ModernAdvanceLvl.Get() + 66,
            _ => null,
        };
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
