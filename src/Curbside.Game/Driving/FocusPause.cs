using Curbside.Engine;

namespace Curbside.Game.Driving;

/// <summary>
/// Pauses a level that is being driven when the window loses the focus, by pressing its own pause button;
/// the level stays paused when the focus comes back, until the player resumes.
/// </summary>
public sealed class FocusPause : Behaviour
{
    public UiButton? Pause;

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused || Pause == null || !Pause.IsActiveAndEnabled) return;
        Log.Info("The level pauses while the window is in the background.");
        Pause.Click();
    }
}
