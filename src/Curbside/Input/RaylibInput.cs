using Curbside.Engine;
using static Raylib_cs.Raylib;
using RKey = Raylib_cs.KeyboardKey;
using RAxis = Raylib_cs.GamepadAxis;
using RButton = Raylib_cs.GamepadButton;
using RMouse = Raylib_cs.MouseButton;

namespace Curbside.Input;

/// <summary>Copies the window's mouse, keyboard and first gamepad into the engine's input snapshot once per frame.</summary>
internal sealed class RaylibInput
{
    private static readonly (RKey Native, Key Key)[] Keys = BuildKeys();

    private static readonly (RButton Native, GamepadButton Button)[] Buttons =
    [
        (RButton.RightFaceDown, GamepadButton.South), (RButton.RightFaceRight, GamepadButton.East),
        (RButton.RightFaceLeft, GamepadButton.West), (RButton.RightFaceUp, GamepadButton.North),
        (RButton.LeftTrigger1, GamepadButton.LeftShoulder), (RButton.RightTrigger1, GamepadButton.RightShoulder),
        (RButton.MiddleRight, GamepadButton.Start), (RButton.MiddleLeft, GamepadButton.Select),
        (RButton.LeftFaceUp, GamepadButton.DpadUp), (RButton.LeftFaceDown, GamepadButton.DpadDown),
        (RButton.LeftFaceLeft, GamepadButton.DpadLeft), (RButton.LeftFaceRight, GamepadButton.DpadRight),
    ];

    // Keys pressed and released between two frames show only in the key queue; they count as down for one frame.
    private readonly bool[] _down = new bool[(int)Key.Count];
    private bool _padConnected;

    public void Capture(InputState input)
    {
        input.SetScreenSize(GetScreenWidth(), GetScreenHeight());
        bool down = IsMouseButtonDown(RMouse.Left) || IsMouseButtonPressed(RMouse.Left);
        input.SetPointer(0, down, GetMousePosition());
        float wheel = GetMouseWheelMove();
        if (wheel != 0) input.AddWheel(wheel);

        Array.Clear(_down);
        for (int code = GetKeyPressed(); code != 0; code = GetKeyPressed()) _down[(int)Map((RKey)code)] = true;
        foreach (var (native, key) in Keys) _down[(int)key] |= IsKeyDown(native);
        for (int k = 1; k < _down.Length; k++) input.SetKey((Key)k, _down[k]);
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (c <= char.MaxValue) input.AddTypedChar((char)c);

        bool pad = IsGamepadAvailable(0);
        // With no pad the gamepad state is left alone (the autopilot drives through it); a pad that goes away is let go once.
        if (pad || _padConnected) CapturePad(input, pad);
        _padConnected = pad;
    }

    private static void CapturePad(InputState input, bool pad)
    {
        input.SetGamepad(pad);
        input.SetAxis(GamepadAxis.LeftX, pad ? GetGamepadAxisMovement(0, RAxis.LeftX) : 0);
        input.SetAxis(GamepadAxis.LeftY, pad ? GetGamepadAxisMovement(0, RAxis.LeftY) : 0);
        input.SetAxis(GamepadAxis.RightX, pad ? GetGamepadAxisMovement(0, RAxis.RightX) : 0);
        input.SetAxis(GamepadAxis.RightY, pad ? GetGamepadAxisMovement(0, RAxis.RightY) : 0);
        // Triggers rest at -1 and press to 1; the game reads them as 0..1.
        input.SetAxis(GamepadAxis.LeftTrigger, pad ? (GetGamepadAxisMovement(0, RAxis.LeftTrigger) + 1f) * 0.5f : 0);
        input.SetAxis(GamepadAxis.RightTrigger, pad ? (GetGamepadAxisMovement(0, RAxis.RightTrigger) + 1f) * 0.5f : 0);
        foreach (var (native, button) in Buttons) input.SetGamepadButton(button, pad && IsGamepadButtonDown(0, native));
    }

    private static Key Map(RKey native)
    {
        foreach (var (n, key) in Keys)
            if (n == native) return key;
        return Key.None;
    }

    private static (RKey, Key)[] BuildKeys()
    {
        var keys = new List<(RKey, Key)>();
        for (int i = 0; i < 26; i++) keys.Add((RKey.A + i, Key.A + i));
        keys.AddRange([
            (RKey.Up, Key.Up), (RKey.Down, Key.Down), (RKey.Left, Key.Left), (RKey.Right, Key.Right),
            (RKey.Space, Key.Space), (RKey.Enter, Key.Enter), (RKey.KpEnter, Key.Enter), (RKey.Escape, Key.Escape),
            (RKey.Backspace, Key.Backspace), (RKey.Tab, Key.Tab), (RKey.LeftShift, Key.LeftShift),
            (RKey.F11, Key.F11), (RKey.F12, Key.F12),
            (RKey.LeftControl, Key.LeftControl), (RKey.RightControl, Key.RightControl), (RKey.RightShift, Key.RightShift),
        ]);
        return keys.ToArray();
    }
}
