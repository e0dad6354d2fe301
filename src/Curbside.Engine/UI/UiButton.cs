namespace Curbside.Engine;

/// <summary>A pressable area. A click is a press and a release over the same button while it is interactable.</summary>
public sealed class UiButton : Component
{
    public bool Interactable { get; set; } = true;
    public bool Hovered { get; internal set; }
    public bool Pressed { get; internal set; }
    /// <summary>Plays the shared click sound when pressed.</summary>
    public bool ClickSound { get; set; } = true;
    /// <summary>False leaves the button to the pointer: keyboard focus passes it by.</summary>
    public bool KeyboardReachable { get; set; } = true;

    public event Action? Clicked;

    /// <summary>Clicks the button as the pointer would: nothing happens when it is inactive or not interactable.</summary>
    public bool Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        if (ClickSound) GameObject.Engine.Ui.ClickCount++;
        try { Clicked?.Invoke(); }
        catch (Exception e) { Log.Fault($"Click handler of button '{Name}'", e); }
        return true;
    }
}
