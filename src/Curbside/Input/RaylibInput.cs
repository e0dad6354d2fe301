using Curbside.Engine;
using static Raylib_cs.Raylib;
using RKey = Raylib_cs.KeyboardKey;
using RAxis = Raylib_cs.GamepadAxis;
using RButton = Raylib_cs.GamepadButton;
using RMouse = Raylib_cs.MouseButton;

namespace Curbside.Input;

/// <summary>Copies the window's mouse, keyboard and first connected gamepad into the engine's input snapshot once per frame.</summary>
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
    private int _pad = -1;
    private const int MaxPads = 4;

    /// <summary>Copies this frame's input; the game sees the screen area it is drawn in, from its top-left corner.</summary>
    public void Capture(InputState input, int x, int y, int width, int height)
    {
        input.SetScreenSize(width, height);
        bool down = IsMouseButtonDown(RMouse.Left) || IsMouseButtonPressed(RMouse.Left);
        input.SetPointer(0, down, GetMousePosition() - new System.Numerics.Vector2(x, y));
        float wheel = GetMouseWheelMove();
        if (wheel != 0) input.AddWheel(wheel);

        Array.Clear(_down);
        for (int code = GetKeyPressed(); code != 0; code = GetKeyPressed()) _down[(int)Map((RKey)code)] = true;
        foreach (var (native, key) in Keys) _down[(int)key] |= IsKeyDown(native);
        // Alt+Enter switches fullscreen; it must not press the focused button as well.
        if (IsKeyDown(RKey.LeftAlt) || IsKeyDown(RKey.RightAlt)) _down[(int)Key.Enter] = false;
        for (int k = 1; k < _down.Length; k++) input.SetKey((Key)k, _down[k]);
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (c <= char.MaxValue) input.AddTypedChar((char)c);

        int found = FirstPad();
        bool pad = found >= 0;
        if (found != _pad)
        {
            if (found >= 0) Log.Info($"A gamepad is connected: {GetGamepadName_(found)}.");
            else Log.Info("The gamepad was disconnected.");
            _pad = found;
        }
        // With no pad the gamepad state is left alone (the autopilot drives through it); a pad that goes away is let go once.
        if (pad || _padConnected) CapturePad(input, pad, Math.Max(0, found));
        _padConnected = pad;
    }

    /// <summary>The first pad plugged in, looked for every frame, so one plugged in while the game runs is found.</summary>
    private static int FirstPad()
    {
        for (int i = 0; i < MaxPads; i++)
            if (IsGamepadAvailable(i)) return i;
        return -1;
    }

    private static void CapturePad(InputState input, bool pad, int index)
    {
        input.SetGamepad(pad);
        input.SetAxis(GamepadAxis.LeftX, pad ? GetGamepadAxisMovement(index, RAxis.LeftX) : 0);
        input.SetAxis(GamepadAxis.LeftY, pad ? GetGamepadAxisMovement(index, RAxis.LeftY) : 0);
        input.SetAxis(GamepadAxis.RightX, pad ? GetGamepadAxisMovement(index, RAxis.RightX) : 0);
        input.SetAxis(GamepadAxis.RightY, pad ? GetGamepadAxisMovement(index, RAxis.RightY) : 0);
        // Triggers rest at -1 and press to 1; the game reads them as 0..1.
        input.SetAxis(GamepadAxis.LeftTrigger, pad ? (GetGamepadAxisMovement(index, RAxis.LeftTrigger) + 1f) * 0.5f : 0);
        input.SetAxis(GamepadAxis.RightTrigger, pad ? (GetGamepadAxisMovement(index, RAxis.RightTrigger) + 1f) * 0.5f : 0);
        foreach (var (native, button) in Buttons) input.SetGamepadButton(button, pad && IsGamepadButtonDown(index, native));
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
