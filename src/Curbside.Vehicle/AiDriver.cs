using System.Numerics;
using Curbside.Engine;

namespace Curbside.Vehicle;

/// <summary>
/// Drives a car along a route of waypoints: steers through each in turn, brakes ahead of sharp turns and stops at
/// the last one (or laps the route when <see cref="Loop"/>). A car that stays pinned (against a wall, another car)
/// backs off turning away, then swerves round what stopped it. Disabled, it leaves the car standing.
/// </summary>
public sealed class AiDriver : Behaviour
{
    /// <summary>How long the car may push without moving before it backs off, s.</summary>
    public const float StuckSeconds = 1.2f;
    public const float BackOffSeconds = 2f;
    /// <summary>How long it then aims beside its waypoint to get round the obstacle, s.</summary>
    public const float SwerveSeconds = 3f;
    public const float SwerveOffset = 6f;
    /// <summary>Tries on one side before the other side is tried.</summary>
    public const int TriesPerSide = 2;
    /// <summary>Once this far from where it was last pinned, the car counts as free again, m.</summary>
    public const float FreeDistance = 15f;
    public const float BackOffKmh = -8f;
    /// <summary>The deceleration the driver plans its braking for turns with, m/s²; gentler than the tyres allow.</summary>
    public const float PlannedDeceleration = 3.5f;
    /// <summary>A turn this sharp or sharper is taken at <see cref="CornerSpeed"/>, degrees.</summary>
    public const float SharpTurn = 70f;
    /// <summary>How far ahead along the route the car steers for, m, and how much further per km/h.</summary>
    public const float LookAhead = 4f, LookAheadPerKmh = 0.12f;

    public CarController? Car { get; set; }
    public Transform[] Waypoints { get; set; } = [];
    public float CruiseSpeed { get; set; } = 45f;
    public float CornerSpeed { get; set; } = 18f;
    public float ReachRadius { get; set; } = 4f;
    public float WheelBase { get; set; } = 2.7f;
    public bool Loop { get; set; }
    public int Current { get; private set; }
    public bool Finished { get; private set; }
    /// <summary>Backing off or swerving after being pinned.</summary>
    public bool Recovering => _backOff > 0 || _swerve > 0;

    /// <summary>Where the leg being driven starts: the start, then the waypoint last passed.</summary>
    private Vector3 _from;
    private bool _started;
    private float _stuck, _backOff, _swerve, _side = 1f;
    private int _tries;
    private Vector3 _pinnedAt;

    protected override void Awake() => Car ??= GetComponent<CarController>();

    protected override void OnDisable()
    {
        if (Car != null) Car.Input = default;
    }

    protected override void Update()
    {
        if (Car == null || Waypoints.Length == 0 || Finished) return;
        var car = Car.Transform;
        var pos = Flat(car.Position);
        if (!_started)
        {
            _from = pos;
            _started = true;
        }
        if (!AdvancePast(pos))
        {
            Finished = true;
            Car.Input = DriverInput.Clamped(0, 1, 0, false);
            return;
        }
        var waypoint = Flat(Waypoints[Current].Position);
        float kmh = Car.ForwardSpeed * 3.6f;
        var target = Aim(pos, kmh);
        float dt = Time.DeltaTime;
        float steerLimit = Car.SteerLimit(kmh);

        if (_backOff > 0)
        {
            _backOff -= dt;
            if (_backOff <= 0) _swerve = SwerveSeconds;
            var (th, br) = RouteSteering.HoldSpeed(kmh, BackOffKmh);
            // Reversing with the wheels turned away swings the nose toward the chosen side.
            Car.Input = DriverInput.Clamped(th, br, -_side, false);
            return;
        }
        if (_swerve > 0)
        {
            _swerve -= dt;
            // Aim beside the line, on the chosen side (positive: right of it).
            var right = new Vector3(-(target.Z - pos.Z), 0, target.X - pos.X);
            if (right.LengthSquared() > 1e-4f) target += Vector3.Normalize(right) * (_side * SwerveOffset);
        }

        float wanted = WantedSpeed(car, pos, waypoint, target);
        var (throttle, brake) = RouteSteering.HoldSpeed(kmh, wanted);
        Car.Input = DriverInput.Clamped(throttle, brake, RouteSteering.Steer(car, target, WheelBase, steerLimit), false);

        bool free = Car.Body == null || !Car.Body.IsKinematic;
        _stuck = MathF.Abs(kmh) < 1.5f && throttle > 0 && free ? _stuck + dt : 0;
        if (_tries > 0 && Vector3.Distance(pos, _pinnedAt) > FreeDistance) _tries = 0;
        if (_stuck > StuckSeconds) Pinned(car, pos, target);
    }

    /// <summary>
    /// Backs off, then swerves: first toward the side the route lies on (or the left, dead ahead), and after two
    /// tries there the other side, so something across the lane is got round from whichever end is open.
    /// </summary>
    private void Pinned(Transform car, Vector3 pos, Vector3 target)
    {
        _stuck = 0;
        _swerve = 0;
        _backOff = BackOffSeconds;
        _pinnedAt = pos;
        if (_tries == 0)
        {
            float bearing = RouteSteering.BearingTo(car, target);
            _side = MathF.Abs(bearing) > 10f ? MathF.Sign(bearing) : -1f;
        }
        else if (_tries % TriesPerSide == 0) _side = -_side;
        _tries++;
    }

    /// <summary>
    /// The point to steer for: a little way on along the line from the last waypoint to the next (further at
    /// speed), so the car holds its line instead of wandering toward a far waypoint; past the waypoint it runs on
    /// along the next leg.
    /// </summary>
    private Vector3 Aim(Vector3 pos, float kmh)
    {
        var a = _from;
        var b = Flat(Waypoints[Current].Position);
        var leg = b - a;
        float len = leg.Length();
        if (len < 1e-3f) return b;
        var dir = leg / len;
        float along = Math.Clamp(Vector3.Dot(pos - a, dir), 0f, len) + LookAhead + MathF.Abs(kmh) * LookAheadPerKmh;
        if (along <= len) return a + dir * along;
        int next = Current + 1 < Waypoints.Length ? Current + 1 : Loop ? 0 : -1;
        if (next < 0) return b;
        var c = Flat(Waypoints[next].Position);
        var onward = c - b;
        float rest = MathF.Min(along - len, onward.Length());
        return onward.LengthSquared() < 1e-6f ? b : b + Vector3.Normalize(onward) * rest;
    }

    /// <summary>Moves past waypoints reached or driven beyond; false once the last one is done.</summary>
    private bool AdvancePast(Vector3 pos)
    {
        for (int guard = 0; guard < Waypoints.Length; guard++)
        {
            var target = Flat(Waypoints[Current].Position);
            var from = _from;
            var leg = target - from;
            float l2 = leg.LengthSquared();
            bool beyond = l2 > 1e-4f && Vector3.Dot(pos - from, leg) / l2 >= 1f;
            if (Vector3.Distance(pos, target) >= ReachRadius && !beyond) return true;
            _from = target;
            if (Current + 1 < Waypoints.Length) Current++;
            else if (Loop) Current = 0;
            else return false;
        }
        return true;
    }

    /// <summary>
    /// Cruise, less for a car pointing away from its waypoint, and no faster than lets it brake down to the turn
    /// at the waypoint ahead.
    /// </summary>
    private float WantedSpeed(Transform car, Vector3 pos, Vector3 target, Vector3 aim)
    {
        float bend = MathF.Abs(RouteSteering.BearingTo(car, aim));
        float wanted = MathUtil.Lerp(CruiseSpeed, CornerSpeed, Math.Clamp(bend / 60f, 0f, 1f));
        bool last = Current + 1 >= Waypoints.Length && !Loop;
        float turn = last ? SharpTurn : TurnAhead();
        float cornerKmh = MathUtil.Lerp(CruiseSpeed, CornerSpeed, Math.Clamp(turn / SharpTurn, 0f, 1f));
        float v = cornerKmh / 3.6f, d = MathF.Max(0f, Vector3.Distance(pos, target) - ReachRadius);
        float brakeKmh = MathF.Sqrt(v * v + 2f * PlannedDeceleration * d) * 3.6f;
        return MathF.Min(wanted, brakeKmh);
    }

    /// <summary>How sharply the route turns at the waypoint being driven to, degrees.</summary>
    private float TurnAhead()
    {
        int next = Current + 1 < Waypoints.Length ? Current + 1 : Loop ? 0 : -1;
        if (next < 0) return 0;
        var at = Flat(Waypoints[Current].Position);
        var d1 = at - _from;
        var d2 = Flat(Waypoints[next].Position) - at;
        if (d1.LengthSquared() < 1e-4f || d2.LengthSquared() < 1e-4f) return 0;
        float cos = Vector3.Dot(Vector3.Normalize(d1), Vector3.Normalize(d2));
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * MathUtil.Rad2Deg;
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };
}
