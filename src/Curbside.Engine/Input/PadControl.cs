namespace Curbside.Engine;

/// <summary>A gamepad button or one direction of a stick or trigger, as an action can be bound to it.</summary>
public enum PadControl
{
    None, South, East, West, North, LeftShoulder, RightShoulder, Start, Select, DpadUp, DpadDown, DpadLeft, DpadRight,
    LeftTrigger, RightTrigger, LeftStickLeft, LeftStickRight, LeftStickUp, LeftStickDown,
    Count,
}
