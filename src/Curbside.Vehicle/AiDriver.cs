using System.Numerics;
using Curbside.Engine;

namespace Curbside.Vehicle;

/// <summary>
/// Drives a car along a route of waypoints: steers through each in turn, slows for sharp bends and stops at
/// the last one (or laps the route when <see cref="Loop"/>). Disabled, it leaves the car standing.
/// </summary>
public sealed class AiDriver : Behaviour
{
    public CarController? Car { get; set; }
    public Transform[] Waypoints { get; set; } = [];
    public float CruiseSpeed { get; set; } = 45f;
    public float CornerSpeed { get; set; } = 18f;
    public float ReachRadius { get; set; } = 4f;
    public float WheelBase { get; set; } = 2.7f;
    public bool Loop { get; set; }
    public int Current { get; private set; }
    public bool Finished { get; private set; }

    protected override void Awake() => Car ??= GetComponent<CarController>();

    protected override void OnDisable()
    {
        if (Car != null) Car.Input = default;
    }

    protected override void Update()
    {
        if (Car == null || Waypoints.Length == 0 || Finished) return;
        var car = Car.Transform;
        var target = Waypoints[Current].Position;
        if (Vector3.Distance(Flat(car.Position), Flat(target)) < ReachRadius)
        {
            if (Current + 1 < Waypoints.Length) Current++;
            else if (Loop) Current = 0;
            else
            {
                Finished = true;
                Car.Input = DriverInput.Clamped(0, 1, 0, false);
                return;
            }
            target = Waypoints[Current].Position;
        }
        float bend = MathF.Abs(RouteSteering.BearingTo(car, target));
        float wanted = MathUtil.Lerp(CruiseSpeed, CornerSpeed, bend / 60f);
        float kmh = Car.ForwardSpeed * 3.6f;
        var (throttle, brake) = RouteSteering.HoldSpeed(kmh, wanted);
        float steer = RouteSteering.Steer(car, target, WheelBase, Car.SteerLimit(kmh));
        Car.Input = DriverInput.Clamped(throttle, brake, steer, false);
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };
}
