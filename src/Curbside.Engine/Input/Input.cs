/*
 * Forwards each call to the InputState of the engine in GameEngine.Current, so game code can poll
 * input without holding an engine reference.
 */
using System.Numerics;

namespace Curbside.Engine;

/// <summary>Static view of this frame's input snapshot, for game code.</summary>
public static class Input
{
    /// <summary>
    /// With no current engine this throws a NullReferenceException, and so does every member below,
    /// since they all go through it.
    /// </summary>
    private static InputState State => GameEngine.Current!.Input;

    public static int TouchCount => State.TouchCount;
    /// <summary>
    /// The index counts this frame's touches and is not a finger id: if only pointer 2 is down, it
    /// sits at index 0 with FingerId 2. Stay below TouchCount, as later slots may hold old touches.
    /// </summary>
    public static Touch GetTouch(int index) => State.GetTouch(index);
    public static Vector2 MousePosition => State.MousePosition;
    public static bool GetMouseButton() => State.PointerDown(0);
    public static bool GetMouseButtonDown() => State.PointerPressed(0);
    public static bool GetKey(Key key) => State.GetKey(key);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
    public static float GetAxis(GamepadAxis axis) => State.GetAxis(axis);
    public static bool GetButton(GamepadButton button) => State.GetButton(button);
    public static bool GetButtonDown(GamepadButton button) => State.GetButtonDown(button);
    public static bool GamepadConnected => State.GamepadConnected;
    public static int ScreenWidth => State.ScreenWidth;
    public static int ScreenHeight => State.ScreenHeight;
}
