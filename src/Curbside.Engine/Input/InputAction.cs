namespace Curbside.Engine;

/// <summary>What the player can do with a key or a pad control; each has its bindings in the player settings.</summary>
public enum InputAction
{
    Throttle, Brake, SteerLeft, SteerRight, Handbrake, ChangeCamera, Pause, RetryLevel,
    MenuUp, MenuDown, MenuLeft, MenuRight, Confirm, Back,
    Undo, Hint, RestartBoard,
    Count,
}
