using Curbside.Engine;

namespace Curbside.Game.Driving;

/// <summary>
/// Once the intro is over and the camera button shows, presses it as many times as the player's starting view
/// asks, so the level opens in that view and the button goes on from there.
/// </summary>
public sealed class StartViewChooser : Behaviour
{
    public UiButton? CameraButton;

    protected override void Update()
    {
        if (CameraButton == null || !CameraButton.IsActiveAndEnabled) return;
        Enabled = false;
        int presses = (int)App.PlayerSettings.StartView;
        bool sound = CameraButton.ClickSound;
        CameraButton.ClickSound = false;
        for (int i = 0; i < presses; i++) CameraButton.Click();
        CameraButton.ClickSound = sound;
    }
}
