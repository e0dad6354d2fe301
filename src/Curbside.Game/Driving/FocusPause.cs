using Curbside.Engine;

namespace Curbside.Game.Driving;

/// <summary>
/// Pauses a level that is being driven when the window loses the focus, by pressing its own pause button;
/// the level stays paused when the focus comes back, until the player resumes.
/// </summary>
public sealed class FocusPause : Behaviour
{
    public UiButton? Pause;
    /// <summary>True while a panel (pause, fail, completion, controls) is up: the level is not being driven then.</summary>
    public Func<bool>? PanelShown;

    protected override void OnApplicationFocus(bool focused)
    {
        // The pause button flips the pause, so it is pressed only while the level really runs.
        if (focused || Pause == null || !Pause.IsActiveAndEnabled || PanelShown?.Invoke() == true) return;
        Log.Info("The level pauses while the window is in the background.");
        Pause.Click();
    }
}
