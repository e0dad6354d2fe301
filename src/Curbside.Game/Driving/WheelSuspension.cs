using Curbside.Engine;
using Curbside.Game.Garage;

namespace Curbside.Game.Driving;

/// <summary>Lets the garage's stored suspension travel reach a player car's wheel collider.</summary>
public sealed class WheelSuspension(WheelCollider wheel) : ISuspension
{
    public float SuspensionDistance
    {
        get => wheel.SuspensionDistance;
        // Nothing stored (0) keeps the car's own travel: a wheel with no travel would sit on its bump stop.
        set { if (value > 0f) wheel.SuspensionDistance = value; }
    }
}
