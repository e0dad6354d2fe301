namespace Curbside.Engine;

/// <summary>Sticks run −1..1; triggers run 0..1.</summary>
public enum GamepadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger, Count }
