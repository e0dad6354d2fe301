using Curbside.Engine;

namespace Curbside.Game.Driving;

/// <summary>The switch that makes play scenes drive themselves (<c>--autoplay</c>): each then carries an <see cref="AutopilotDriver"/>.</summary>
public static class Autopilot
{
    public static bool Enabled { get; set; }
    /// <summary>Seconds it stands still once the level can be driven, before it sets off.</summary>
    public static float StartWait { get; set; }

    [ResetOnAppStart]
    private static void ResetStatics()
    {
        Enabled = false;
        StartWait = 0;
    }
}
