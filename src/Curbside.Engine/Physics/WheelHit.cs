using System.Numerics;

namespace Curbside.Engine;

/// <summary>Where a wheel touches the ground and how its tyre is doing there.</summary>
public struct WheelHit
{
    /// <summary>The ground's collider: its object's tag tells what the wheel stands on.</summary>
    public Collider Collider;
    public Vector3 Point;
    public Vector3 Normal;
    /// <summary>Rolling direction of the tyre along the ground.</summary>
    public Vector3 ForwardDir;
    public Vector3 SidewaysDir;
    /// <summary>Suspension load in newtons.</summary>
    public float Force;
    /// <summary>(wheel surface speed − ground speed) / ground speed: 0 rolling, above 0 spinning, −1 locked.</summary>
    public float ForwardSlip;
    /// <summary>Slip angle of the tyre in radians: 0 rolling straight, growing as it slides sideways.</summary>
    public float SidewaysSlip;
}
