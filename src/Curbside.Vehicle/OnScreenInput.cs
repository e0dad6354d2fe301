namespace Curbside.Vehicle;

/// <summary>
/// What the on-screen driving controls hold right now. Each control writes its own part while it is pressed
/// and clears it when released or hidden, so a hidden panel never leaves a pedal down.
/// </summary>
public static class OnScreenInput
{
    public static bool Gas { get; set; }
    public static bool Brake { get; set; }
    public static bool Left { get; set; }
    public static bool Right { get; set; }
    public static bool Handbrake { get; set; }
    /// <summary>The on-screen wheel's turn, −1..1.</summary>
    public static float Wheel { get; set; }

    public static void Reset()
    {
        Gas = Brake = Left = Right = Handbrake = false;
        Wheel = 0;
    }
}
