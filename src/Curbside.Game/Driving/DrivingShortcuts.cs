using Curbside.Engine;

namespace Curbside.Game.Driving;

/// <summary>
/// Desktop shortcuts of a level, through the player's bindings: Escape, P or the pad's Start pause and resume,
/// C or Select changes the view, R or the pad's Y retries the level at once, while driving or paused. The first two
/// press the same on-screen buttons a player would, so they work only while those are shown.
/// </summary>
public sealed class DrivingShortcuts : Behaviour
{
    public UiButton? Pause, Resume, Camera;
    /// <summary>The settings panel opened from the pause panel: Escape closes it before it resumes.</summary>
    public Settings.SettingsView? Settings;
    public GameManager? Manager;
    /// <summary>Once the level is won, R no longer throws the win away.</summary>
    public GameObject? CompletePanel;

    private bool _retrying;

    protected override void Update()
    {
        if (Controls.Pressed(InputAction.Pause) && Settings != null && Settings.IsActiveAndEnabled)
        {
            if (!Settings.CancelCapture()) Settings.GameObject.SetActive(false);
            return;
        }
        if (Controls.Pressed(InputAction.Pause))
        {
            if (Resume != null && Resume.IsActiveAndEnabled) Resume.Click();
            else Pause?.Click();
        }
        if (Controls.Pressed(InputAction.ChangeCamera)) Camera?.Click();
        if (Controls.Pressed(InputAction.RetryLevel) && !_retrying && CompletePanel?.ActiveInHierarchy != true && Manager != null)
        {
            _retrying = true;
            Manager.restart();
        }
    }
}
