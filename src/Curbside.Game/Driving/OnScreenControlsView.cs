using Curbside.Engine;

namespace Curbside.Game.Driving;

/// <summary>
/// Shows the on-screen driving controls as the player's setting says: always, never, or (auto) while the mouse or
/// touch drives, hiding them as soon as a key or the pad is used and showing them again at a press on the scene.
/// </summary>
public sealed class OnScreenControlsView : Behaviour
{
    public GameObject? Layer;
    private bool _pointerDrives = true;

    protected override void Update()
    {
        if (Layer == null) return;
        // A key or the pad takes over at once; the mouse only by a press on the pedals or the scene while the level
        // runs, as clicks on buttons, the pause panel and its settings are not driving.
        var engine = GameEngine.Current!;
        var input = engine.Input;
        if (input.LastDevice != InputDevice.Pointer) _pointerDrives = false;
        else if (Time.TimeScale >= 1f && input.PointerPressed() && engine.Ui.HitTest(engine, input.MousePosition, out _) is not UiButton)
            _pointerDrives = true;
        bool shown = App.PlayerSettings.OnScreenControls switch
        {
            OnScreenControls.Always => true,
            OnScreenControls.Never => false,
            _ => _pointerDrives,
        };
        if (Layer.ActiveSelf != shown) Layer.SetActive(shown);
    }
}
