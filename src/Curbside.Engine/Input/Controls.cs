namespace Curbside.Engine;

/// <summary>
/// Reads actions through the player's bindings, for game code. The pad counts only while one is connected;
/// Escape always pauses and backs out, and Ctrl+Z always undoes, whatever is bound.
/// </summary>
public static class Controls
{
    private static InputState State => GameEngine.Current!.Input;
    private static InputBindings Bindings => GameEngine.Current!.Services.PlayerSettings.Bindings;

    /// <summary>How far the action is pressed, 0..1: a key is all or nothing, a trigger or stick in between.</summary>
    public static float Value(InputAction action)
    {
        var state = State;
        var b = Bindings[action];
        if (KeyHeld(state, b)) return 1f;
        return state.GamepadConnected ? state.PadValue(b.Pad) : 0f;
    }

    /// <summary>True while one of the action's keys is held (the pad left out).</summary>
    public static bool KeyHeld(InputAction action) => KeyHeld(State, Bindings[action]);

    /// <summary>How far the action's pad control is pressed, 0..1; 0 with no pad.</summary>
    public static float PadValue(InputAction action) => State.GamepadConnected ? State.PadValue(Bindings[action].Pad) : 0f;

    public static bool Held(InputAction action) => Value(action) >= InputState.PressPoint;

    /// <summary>True in the frame the action is pressed.</summary>
    public static bool Pressed(InputAction action)
    {
        var state = State;
        var b = Bindings[action];
        if (Down(state, b.Key) || Down(state, b.AltKey)) return true;
        if (state.GamepadConnected && state.PadPressed(b.Pad)) return true;
        return action switch
        {
            InputAction.Pause or InputAction.Back => state.GetKeyDown(Key.Escape),
            InputAction.Undo => state.GetKeyDown(Key.Z) && (state.GetKey(Key.LeftControl) || state.GetKey(Key.RightControl)),
            _ => false,
        };
    }

    private static bool KeyHeld(InputState state, ActionBinding b) =>
        (b.Key != Key.None && state.GetKey(b.Key)) || (b.AltKey != Key.None && state.GetKey(b.AltKey));

    private static bool Down(InputState state, Key key) => key != Key.None && state.GetKeyDown(key);
}
