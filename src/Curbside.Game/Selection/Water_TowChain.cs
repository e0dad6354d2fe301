using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.Selection;

/// <summary>
/// Switches on the chosen tow-chain level and offers a skip button for its intro from 0.8 s to 9 s after the
/// scene opens. Outside the tow-chain list it does nothing.
/// </summary>
public sealed class Water_TowChain : VariantSwitch
{
    public const int TowChainMode = 10;
    public const float SkipShownAt = 0.8f;
    public const float SkipHiddenAt = 9f;

    public GameObject? skipbtn;
    /// <summary>Ends the tow-chain intro at once; the player placement wires its own ending here.</summary>
    public Action? EndIntro;

    protected override IntPref LevelKey => SavedKeys.WaterlevelTC;
    protected override bool Applies => SavedKeys.ModeSel.Get() == TowChainMode;

    protected override void Switched()
    {
        Invoke(btnOn, SkipShownAt);
        Invoke(WaitforOff, SkipHiddenAt);
    }

    public void btnOn() => skipbtn?.SetActive(true);

    public void WaitforOff() => skipbtn?.SetActive(false);

    public void SkipChain()
    {
        EndIntro?.Invoke();
        skipbtn?.SetActive(false);
    }
}
