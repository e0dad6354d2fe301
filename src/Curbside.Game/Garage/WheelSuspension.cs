using Curbside.Engine;

namespace Curbside.Game.Garage;

/// <summary>A wheel physics collider as the look sees it. A stored 0 means "never set" and keeps the wheel's own travel.</summary>
public sealed class WheelSuspension(WheelCollider wheel) : ISuspension
{
    public float SuspensionDistance
    {
        get => wheel.SuspensionDistance;
        set
        {
            if (value > 0f) wheel.SuspensionDistance = value;
        }
    }
}
