using Curbside.Game.Shell;

namespace Curbside.Game.Selection;

/// <summary>The unlock step of the shared level scene: the open list ("ModeSel") picks the counter and level key.</summary>
public sealed class Classic_Unlock : UnlockStep
{
    protected override (IntPref Counter, IntPref LevelKey)? Keys => SavedKeys.ModeSel.Get() switch
    {
        3 => (SavedKeys.Unlocking, SavedKeys.ClassicLvl),
        5 => (SavedKeys.UnlockingDifficult, SavedKeys.DifficultLvl),
        7 => (SavedKeys.UnlockingReversePark, SavedKeys.ReverseLvl),
        18 => (SavedKeys.UnlockingBegineerr, SavedKeys.Begineerr),
        19 => (SavedKeys.UnlockingHardd, SavedKeys.Hardd),
        8 => (SavedKeys.UnlockingModernAdvance, SavedKeys.ModernAdvanceLvl),
        _ => null,
    };
}
