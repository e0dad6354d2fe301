using Curbside.Engine;

namespace Curbside.Game.Driving;

/// <summary>
/// Desktop shortcuts of a level: Escape (or a gamepad's Start) pauses and resumes, C (or Select) changes the
/// view. They press the same on-screen buttons a player would, so they work only while those are shown.
/// </summary>
public sealed class DrivingShortcuts : Behaviour
{
    public UiButton? Pause, Resume, Camera;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape) || Input.GetButtonDown(GamepadButton.Start))
        {
            if (Resume != null && Resume.IsActiveAndEnabled) Resume.Click();
            else Pause?.Click();
        }
        if (Input.GetKeyDown(Key.C) || Input.GetButtonDown(GamepadButton.Select)) Camera?.Click();
    }
}
