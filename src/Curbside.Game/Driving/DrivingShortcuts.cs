using Curbside.Engine;

namespace Curbside.Game.Driving;

/// <summary>
/// Desktop shortcuts of a level: Escape (or a gamepad's Start) pauses and resumes, C (or Select) changes the
/// view, R (or the pad's Y) retries the level at once, while driving or paused. The first two press the same
/// on-screen buttons a player would, so they work only while those are shown.
/// </summary>
public sealed class DrivingShortcuts : Behaviour
{
    public UiButton? Pause, Resume, Camera;
    public GameManager? Manager;
    /// <summary>Once the level is won, R no longer throws the win away.</summary>
    public GameObject? CompletePanel;

    private bool _retrying;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape) || Input.GetButtonDown(GamepadButton.Start))
        {
            if (Resume != null && Resume.IsActiveAndEnabled) Resume.Click();
            else Pause?.Click();
        }
        if (Input.GetKeyDown(Key.C) || Input.GetButtonDown(GamepadButton.Select)) Camera?.Click();
        if ((Input.GetKeyDown(Key.R) || Input.GetButtonDown(GamepadButton.North)) && !_retrying && CompletePanel?.ActiveInHierarchy != true && Manager != null)
        {
            _retrying = true;
            Manager.restart();
        }
    }
}
