using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving.Course;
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

    private AutopilotRoute? _route;
    private int _segment;
    private CarController? _car;
    private float _stuck, _backOff;
    /// <summary>A car that moves further than this in one frame was carried (by a boat): the route picks up from where it is.</summary>
    public const float CarriedDistance = 8f;
    private Vector2 _last;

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
        _route = AutopilotRoute.Plan(course.Level, new Vector2(p.X, p.Z));
        _segment = 0;
        _last = new Vector2(p.X, p.Z);
        return true;
    }

    private void Drive()
    {
        var car = _car!;
        var route = _route!;
        var trig = car.GetComponent<PlayerTrigerScrip>();
        if (trig != null && trig.movingFlag) { Feed(0, 0, 0); return; }

        var p3 = car.Transform.Position;
        var p = new Vector2(p3.X, p3.Z);
        if (Vector2.DistanceSquared(p, _last) > CarriedDistance * CarriedDistance) _segment = route.NearestSegment(p, _segment);
        _last = p;
        float t = route.Advance(p, ref _segment);
        float kmh = car.ForwardSpeed * 3.6f;
        float dt = Time.DeltaTime;

        if (_backOff > 0)
        {
            _backOff -= dt;
            var aim = route.Ahead(_segment, t, 4f);
            float back = RouteSteering.Steer(car.Transform, new Vector3(aim.X, 0, aim.Y), 2.7f, car.SteerLimit(kmh));
            var (th, br) = RouteSteering.HoldSpeed(kmh, -6f);
            Feed(-back, th, br);
            return;
        }

        float lookAhead = 3.5f + MathF.Abs(kmh) * 0.12f;
        var target = route.Ahead(_segment, t, lookAhead);
        float steer = RouteSteering.Steer(car.Transform, new Vector3(target.X, 0, target.Y), 2.7f, car.SteerLimit(kmh));

        float wanted = CruiseSpeed;
        float toEnd = route.DistanceToEnd(_segment, t);
        if (toEnd < 10f + MathF.Max(0, kmh - ParkingSpeed) * 0.6f || route.IsSlow(Math.Min(_segment + 1, route.Count - 1))) wanted = ParkingSpeed;
        else
        {
            float turn = route.TurnAfter(_segment);
            float toCorner = Vector2.Distance(p, route.Points[_segment + 1]);
            if (turn > 35f && toCorner < 14f) wanted = CornerSpeed;
        }
        var (throttle, brake) = RouteSteering.HoldSpeed(kmh, wanted);
        Feed(steer, throttle, brake);

        // A car pinned against something backs off and tries again.
        _stuck = MathF.Abs(kmh) < 1f && throttle > 0 && !IsFrozen(car) ? _stuck + dt : 0;
        if (_stuck > StuckSeconds)
        {
            _stuck = 0;
            _backOff = BackOffSeconds;
        }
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
