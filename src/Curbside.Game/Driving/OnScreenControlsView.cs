using Curbside.Engine;

namespace Curbside.Game.Driving;

/// <summary>
/// Shows the on-screen driving controls as the player's setting says: always, never, or (auto) while the mouse or
/// touch drives, hiding them as soon as a key or the pad is used.
/// </summary>
public sealed class OnScreenControlsView : Behaviour
{
    public GameObject? Layer;

    protected override void Update()
    {
        if (Layer == null) return;
        bool shown = App.PlayerSettings.OnScreenControls switch
        {
            OnScreenControls.Always => true,
            OnScreenControls.Never => false,
            _ => GameEngine.Current!.Input.LastDevice == InputDevice.Pointer,
        };
        if (Layer.ActiveSelf != shown) Layer.SetActive(shown);
    }
}
