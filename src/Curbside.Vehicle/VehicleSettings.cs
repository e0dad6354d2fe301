namespace Curbside.Vehicle;

/// <summary>
/// The car controller's global steering switches, kept for the rest of the run. With both off the on-screen
/// left and right buttons steer; the keyboard and a gamepad steer in every scheme.
/// </summary>
public static class VehicleSettings
{
    /// <summary>Steer by tilt: on the desktop the mouse's horizontal position or a gamepad stick.</summary>
    public static bool SteerByTilt { get; set; }
    /// <summary>Steer by dragging the on-screen wheel.</summary>
    public static bool SteerByWheel { get; set; }

    /// <summary>A fresh app start steers with buttons.</summary>
    public static void Reset()
    {
        SteerByTilt = false;
        SteerByWheel = false;
    }
}
