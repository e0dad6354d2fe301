using Curbside.Engine;

namespace Curbside.Services.Ads;

/// <summary>Raises the service's outcomes from the main loop, on real time, so a paused game does not hold them up.</summary>
public sealed class HouseAdServiceLoop : Behaviour
{
    internal HouseAdService Service = null!;

    protected override void Update() => Service.RunDue(Time.RealTime);
}
