using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving.Course;
using Curbside.Game.Props;
using Curbside.Vehicle;

namespace Curbside.Game.Driving;

/// <summary>
/// Drives the level being played from its start into the finish bay, through the same gamepad inputs a player
/// uses, and reports the outcome: complete when the completion panel shows, failed when the failure panel does.
/// </summary>
public sealed class AutopilotDriver : Behaviour
{
    public const float CruiseSpeed = 24f;
    public const float CornerSpeed = 11f;
    public const float ParkingSpeed = 7f;
    public const float StuckSeconds = 2.5f;
    public const float BackOffSeconds = 1.6f;
    /// <summary>Backing speed, km/h: slow enough that the tail follows its line in every car.</summary>
    public const float ReverseSpeed = 5f;
    /// <summary>Share of full lock the planned backing arcs ask for, leaving the rest to correct with.</summary>
    public const float BackingLockShare = 0.9f;
    /// <summary>How near (m) to a change of direction the car must stop before it changes gear.</summary>
    public const float CuspReach = 0.4f;
    /// <summary>Braking the autopilot plans with toward a change of direction, m/s².</summary>
    private const float CuspDeceleration = 1.4f;
    private const float CreepSpeed = 2.5f;

    private AutopilotRoute? _route;
    private int _segment;
    private CarController? _car;
    private float _stuck, _backOff, _waited, _wheelBase;
    /// <summary>A car that moves further than this in one frame was carried (by a boat): the route picks up from where it is.</summary>
    public const float CarriedDistance = 8f;
    private Vector2 _last;
    private bool _rode;

    protected override void Update()
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        if (gm.completepanel != null && gm.completepanel.ActiveSelf)
        {
            GameBootstrap.Outcome = AutoplayOutcome.Complete;
            Feed(0, 0, 0);
            return;
        }
        if (gm.failpanel != null && gm.failpanel.ActiveSelf)
        {
            GameBootstrap.Outcome = AutoplayOutcome.Failed;
            Feed(0, 0, 0);
            return;
        }
        if (!Ready(gm) || GameManager.Triggered) { Feed(0, 0, 0); return; }
        if (_waited < Autopilot.StartWait)
        {
            _waited += Time.DeltaTime;
            Feed(0, 0, 0);
            return;
        }
        Drive();
    }

    private bool Ready(GameManager gm)
    {
        if (gm.canvas != null && !gm.canvas.ActiveSelf) return false;
        // A player waits for the tow-chain cut-scene before driving off with the load.
        if (PlayerPosition.instance is { TowChainIntro: true } placement && Shell.SavedKeys.WaterlevelTC.Get() is >= 1 and <= 10
            && (Time.Now < PlayerPosition.CutsceneDelay + 0.2f || placement.Cutscene is { ActiveSelf: true })) return false;
        if (_route != null) return true;
        var course = CourseVariant.Active;
        _car = GameObject.FindWithTag(Tags.Player)?.GetComponent<CarController>();
        if (course == null || _car == null) return false;
        var p = _car.Transform.Position;
        _wheelBase = _car.WheelBase;
        float lockRad = BackingLockShare * _car.SteerLimit(ReverseSpeed) * MathUtil.Deg2Rad;
        _route = AutopilotRoute.Plan(course.Level, new Vector2(p.X, p.Z), _wheelBase / MathF.Tan(lockRad));
        _segment = 0;
        _last = new Vector2(p.X, p.Z);
        return true;
    }

    private void Drive()
    {
        var car = _car!;
        var route = _route!;
        var trig = car.GetComponent<PlayerTrigerScrip>();
        if (trig != null && trig.movingFlag) { _rode = true; Feed(0, 0, 0); return; }

        int next = Math.Min(_segment + 1, route.Count - 1);
        bool backward = route.IsReverse(next);
        // Backing, the rear axle is the point that follows the line; the front swings round it.
        var p3 = car.Transform.Position;
        var fw = car.Transform.Forward;
        var offset = backward ? new Vector2(fw.X, fw.Z) * (-_wheelBase / 2) : Vector2.Zero;
        var centre = new Vector2(p3.X, p3.Z);
        // A boat or a platform that carried the car left it off the line it was on: pick the route up where it is now.
        if (_rode) _segment = route.Nearest(centre, _segment);
        else if (Vector2.DistanceSquared(centre, _last) > CarriedDistance * CarriedDistance) _segment = route.Nearest(centre, _segment, laterWinsTie: false);
        _rode = false;
        _last = centre;
        var p = centre + offset;
        float t = route.Advance(p, ref _segment);
        float kmh = car.ForwardSpeed * 3.6f;
        float dt = Time.DeltaTime;
        next = Math.Min(_segment + 1, route.Count - 1);

        int legEnd = route.LegEnd(_segment);
        bool cusp = route.IsCusp(legEnd);
        float toLegEnd = route.DistanceTo(legEnd, _segment, t);
        if (cusp && toLegEnd < CuspReach && MathF.Abs(kmh) < 2f)
        {
            // Stopped at the change of direction: the next stretch starts in the other gear.
            _segment = legEnd;
            Feed(0, 0, 0);
            return;
        }

        if (_backOff > 0)
        {
            // Away from whatever pins the car, the other way from the route's own direction, nose (or tail) swinging toward it.
            _backOff -= dt;
            var aim = route.Ahead(_segment, t, 4f);
            float back = RouteSteering.Steer(car.Transform, new Vector3(aim.X, 0, aim.Y), 2.7f, car.SteerLimit(kmh), backward);
            var (th, br) = RouteSteering.HoldSpeed(kmh, backward ? 6f : -6f);
            Feed(-back, th, br);
            return;
        }

        // Backing up, the tail leads: look a little behind it, never far, as a driver over the shoulder does.
        float lookAhead = backward ? 2.5f : 3.5f + MathF.Abs(kmh) * 0.12f;
        var target = route.Ahead(_segment, t, lookAhead);
        var aimed = target - offset;
        float steer = RouteSteering.Steer(car.Transform, new Vector3(aimed.X, 0, aimed.Y), backward ? _wheelBase : 2.7f, car.SteerLimit(kmh), backward);

        float wanted = CruiseSpeed;
        float toEnd = route.DistanceToEnd(_segment, t);
        if (backward) wanted = -(cusp ? MathF.Min(ReverseSpeed, StopWithin(toLegEnd)) : ReverseSpeed);
        else if (toEnd < 10f + MathF.Max(0, kmh - ParkingSpeed) * 0.6f || route.IsSlow(next)) wanted = ParkingSpeed;
        else
        {
            float turn = route.TurnAfter(_segment);
            float toCorner = Vector2.Distance(p, route.Points[_segment + 1]);
            if (turn > 35f && toCorner < 14f) wanted = CornerSpeed;
        }
        if (!backward) wanted = TimeHurdles(car, wanted);
        if (cusp && !backward) wanted = MathF.Min(wanted, StopWithin(toLegEnd));
        var (throttle, brake) = RouteSteering.HoldSpeed(kmh, wanted);
        Feed(steer, throttle, brake);

        // A car pinned against something backs off and tries again.
        bool pushing = backward ? brake > 0 : throttle > 0;
        _stuck = MathF.Abs(kmh) < 1f && pushing && !IsFrozen(car) ? _stuck + dt : 0;
        if (_stuck > StuckSeconds)
        {
            _stuck = 0;
            _backOff = BackOffSeconds;
        }
    }

    /// <summary>The speed, km/h, from which the car still stops in <paramref name="metres"/>; a crawl for the last bit, nothing once past.</summary>
    private static float StopWithin(float metres) =>
        metres <= 0 ? 0 : MathF.Max(CreepSpeed, MathF.Sqrt(2f * CuspDeceleration * metres) * 3.6f);

    /// <summary>How far ahead a hurdle across the way is watched, and where the car waits for it.</summary>
    public const float HurdleWatch = 14f, HurdleWait = 4.5f, HurdleCommitted = 2.5f, HurdlePace = 14f;

    /// <summary>
    /// Short of a hurdle across the way, waits until it has swung open for long enough to be through and clear
    /// of its swing, then crosses briskly.
    /// </summary>
    private static float TimeHurdles(CarController car, float wanted)
    {
        var hurdles = HurdleTiming.All;
        if (hurdles.Count == 0) return wanted;
        var t = car.Transform;
        var forward = Vector3.Normalize(t.Forward with { Y = 0 });
        var right = new Vector3(-forward.Z, 0, forward.X);
        for (int i = 0; i < hurdles.Count; i++)
        {
            var h = hurdles[i];
            var d = h.Transform.Position - t.Position;
            float ahead = Vector3.Dot(d, forward);
            // With its nose at the line the car is committed: it drives on rather than stop under the arm.
            if (ahead < HurdleCommitted || ahead > HurdleWatch || MathF.Abs(Vector3.Dot(d, right)) > h.Width / 2 + 2f) continue;
            // Through the line and out of the arm's reach beyond it, at the crossing pace, with time to pull away.
            float seconds = (ahead + h.Reach + 2.5f) / (HurdlePace / 3.6f) + 1.5f;
            if (h.ClearFor(seconds)) return MathF.Max(wanted, HurdlePace);
            return ahead > HurdleWait ? MathF.Min(wanted, ParkingSpeed) : 0f;
        }
        return wanted;
    }

    private static bool IsFrozen(CarController car) =>
        car.Body != null && (car.Body.IsKinematic || car.Body.Constraints == RigidbodyConstraints.FreezeAll);

    private static void Feed(float steer, float throttle, float brake)
    {
        var input = GameEngine.Current!.Input;
        input.SetGamepad(true);
        input.SetAxis(GamepadAxis.LeftX, steer);
        input.SetAxis(GamepadAxis.RightTrigger, throttle);
        input.SetAxis(GamepadAxis.LeftTrigger, brake);
    }
}
