using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// The input snapshot of one frame. The host (or a test) writes raw state with the Set methods before the frame;
/// the engine derives presses, releases and touch phases from the change since the last frame.
/// The mouse acts as the first touch.
/// </summary>
public sealed class InputState
{
    public const int MaxPointers = 4;

    private readonly bool[] _keys = new bool[(int)Key.Count];
    private readonly bool[] _prevKeys = new bool[(int)Key.Count];
    private readonly bool[] _pads = new bool[(int)GamepadButton.Count];
    private readonly bool[] _prevPads = new bool[(int)GamepadButton.Count];
    private readonly float[] _axes = new float[(int)GamepadAxis.Count];
    private readonly float[] _prevAxes = new float[(int)GamepadAxis.Count];
    private readonly bool[] _down = new bool[MaxPointers];
    private readonly bool[] _prevDown = new bool[MaxPointers];
    private readonly Vector2[] _pos = new Vector2[MaxPointers];
    private readonly Vector2[] _prevPos = new Vector2[MaxPointers];
    private readonly Touch[] _touches = new Touch[MaxPointers];
    private readonly char[] _typed = new char[32];
    private int _typedCount;
    private int _pendingTyped;
    private readonly char[] _pendingChars = new char[32];

    public int ScreenWidth { get; private set; } = 1280;
    public int ScreenHeight { get; private set; } = 720;
    public int TouchCount { get; private set; }
    public Vector2 MousePosition => _pos[0];
    public float MouseWheel { get; private set; }
    public bool GamepadConnected { get; private set; }
    /// <summary>What the player touched last; a fresh start counts as the pointer, so on-screen controls show until a key is used.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Pointer;
    private float _pendingWheel;

    // ---- written by the host or a test, before the frame ----
    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    public void SetPointer(int index, bool down, Vector2 position)
    {
        _down[index] = down;
        _pos[index] = position;
    }

    public void SetKey(Key key, bool down) => _keys[(int)key] = down;
    public void SetGamepad(bool connected) => GamepadConnected = connected;
    public void SetGamepadButton(GamepadButton button, bool down) => _pads[(int)button] = down;
    public void SetAxis(GamepadAxis axis, float value) => _axes[(int)axis] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
    public void AddWheel(float delta) => _pendingWheel += delta;

    public void AddTypedChar(char c)
    {
        if (_pendingTyped < _pendingChars.Length) _pendingChars[_pendingTyped++] = c;
    }

    // ---- read by game code during the frame ----
    public bool GetKey(Key key) => _keys[(int)key];
    public bool GetKeyDown(Key key) => _keys[(int)key] && !_prevKeys[(int)key];
    public bool GetKeyUp(Key key) => !_keys[(int)key] && _prevKeys[(int)key];
    public bool GetButton(GamepadButton b) => _pads[(int)b];
    public bool GetButtonDown(GamepadButton b) => _pads[(int)b] && !_prevPads[(int)b];
    public float GetAxis(GamepadAxis axis) => _axes[(int)axis];
    public Touch GetTouch(int index) => _touches[index];
    public bool PointerDown(int index = 0) => _down[index];
    public bool PointerPressed(int index = 0) => _down[index] && !_prevDown[index];
    public bool PointerReleased(int index = 0) => !_down[index] && _prevDown[index];
    /// <summary>How far a pad control is pressed, 0..1; a stick direction reads its half of the axis.</summary>
    public float PadValue(PadControl control) => PadValue(control, _pads, _axes);
    public bool PadDown(PadControl control) => PadValue(control) >= PressPoint;
    public bool PadPressed(PadControl control) => PadDown(control) && PadValue(control, _prevPads, _prevAxes) < PressPoint;

    /// <summary>A trigger or stick counts as pressed past halfway.</summary>
    public const float PressPoint = 0.5f;

    private static float PadValue(PadControl control, bool[] pads, float[] axes) => control switch
    {
        PadControl.None or PadControl.Count => 0f,
        <= PadControl.DpadRight => pads[(int)control - 1] ? 1f : 0f,
        PadControl.LeftTrigger => axes[(int)GamepadAxis.LeftTrigger],
        PadControl.RightTrigger => axes[(int)GamepadAxis.RightTrigger],
        PadControl.LeftStickLeft => Math.Max(0f, -axes[(int)GamepadAxis.LeftX]),
        PadControl.LeftStickRight => Math.Max(0f, axes[(int)GamepadAxis.LeftX]),
        PadControl.LeftStickUp => Math.Max(0f, -axes[(int)GamepadAxis.LeftY]),
        _ => Math.Max(0f, axes[(int)GamepadAxis.LeftY]),
    };

    /// <summary>The first pad control pressed this frame, for rebinding; None when there is none.</summary>
    public PadControl FirstPadPressed()
    {
        for (var c = PadControl.South; c < PadControl.Count; c++)
            if (PadPressed(c)) return c;
        return PadControl.None;
    }

    /// <summary>The first key pressed this frame, for rebinding; None when there is none.</summary>
    public Key FirstKeyPressed()
    {
        for (var k = Key.A; k < Key.Count; k++)
            if (GetKeyDown(k)) return k;
        return Key.None;
    }

    public ReadOnlySpan<char> TypedChars => _typed.AsSpan(0, _typedCount);

    internal void BeginFrame()
    {
        TouchCount = 0;
        for (int i = 0; i < MaxPointers; i++)
        {
            bool down = _down[i], was = _prevDown[i];
            if (!down && !was) continue;
            var delta = _pos[i] - _prevPos[i];
            var phase = down && !was ? TouchPhase.Began : !down ? TouchPhase.Ended : delta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
            _touches[TouchCount++] = new Touch(i, _pos[i], was ? delta : Vector2.Zero, phase);
        }
        MouseWheel = _pendingWheel;
        _pendingWheel = 0;
        _typedCount = _pendingTyped;
        Array.Copy(_pendingChars, _typed, _pendingTyped);
        _pendingTyped = 0;
        TrackDevice();
    }

    private void TrackDevice()
    {
        for (int i = 1; i < _keys.Length; i++)
            if (_keys[i] && !_prevKeys[i]) { LastDevice = InputDevice.Keyboard; return; }
        if (GamepadConnected)
            for (var c = PadControl.South; c < PadControl.Count; c++)
                if (PadPressed(c)) { LastDevice = InputDevice.Gamepad; return; }
        if (_down[0] && !_prevDown[0]) LastDevice = InputDevice.Pointer;
    }

    /// <summary>Called after the frame so the next frame sees what changed.</summary>
    internal void EndFrame()
    {
        Array.Copy(_keys, _prevKeys, _keys.Length);
        Array.Copy(_pads, _prevPads, _pads.Length);
        Array.Copy(_axes, _prevAxes, _axes.Length);
        Array.Copy(_down, _prevDown, _down.Length);
        Array.Copy(_pos, _prevPos, _pos.Length);
    }
}
