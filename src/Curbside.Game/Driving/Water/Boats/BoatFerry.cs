using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving.Cars;
using Curbside.Vehicle;

namespace Curbside.Game.Driving.Water.Boats;

/// <summary>
/// The car-on-boat object: once switched on it shows the boarded car on its deck, takes the chase camera and
/// sails along its route with a wake behind it; at the last point it moors, and the car rolls off the bow,
/// free to drive on, with the camera framed as before the boarding.
/// </summary>
public sealed class BoatFerry : Behaviour
{
    public const float Speed = 6f;
    public const float TurnRate = 90f;
    /// <summary>How far ahead of the bow the car is set down on landing.</summary>
    public const float LandingReach = 5.5f;

    public BoatTrigger? Trigger;
    public Vector3[] Route = [];
    public Transform? Deck;
    public GameObject? Wake;
    /// <summary>The empty boat waiting at the dock, which this one replaces.</summary>
    public GameObject? Moored;
    private GameObject? _car;
    private GameObject? _passenger;
    private GameObject? _fade;
    private ChaseCamera? _chase;
    private float _distance, _height;
    private int _next;
    private bool _landed;

    /// <summary>The boat has reached its last point and the car has driven off.</summary>
    public bool Landed => _landed;

    protected override void OnEnable()
    {
        if (_car != null || Trigger == null) return;
        _car = Trigger.car;
        if (_car == null) return;
        _fade = Trigger.fadeScreen;
        int index = CarIndex(_car.Name);
        if (Deck != null && index >= 0) _passenger = CarModels.Build(index, Deck).Root;
        _chase = _car.GetComponent<PlayerTrigerScrip>()?.ChaseCamera?.GetComponent<ChaseCamera>();
        if (_chase != null)
        {
            _distance = _chase.Distance;
            _height = _chase.Height;
            _chase.Target = Transform;
        }
        Wake?.SetActive(true);
        Moored?.SetActive(false);
    }

    /// <summary>Player cars are named "PlayerCarNN" after their number.</summary>
    private static int CarIndex(string name) =>
        name.StartsWith("PlayerCar", StringComparison.Ordinal) && int.TryParse(name.AsSpan(9), out int n) ? n - 1 : -1;

    protected override void Update()
    {
        if (_landed || _car == null || _next >= Route.Length) return;
        // The boat casts off once the screen has faded back in, so the crossing is seen.
        if (_fade != null && _fade.ActiveSelf) return;
        float dt = Time.DeltaTime;
        var p = Transform.Position;
        var to = Route[_next] - p;
        to.Y = 0;
        float left = to.Length();
        if (left > 0.05f)
        {
            float wanted = MathF.Atan2(-to.X, -to.Z) * MathUtil.Rad2Deg;
            float yaw = Yaw();
            yaw += Math.Clamp(MathUtil.WrapSigned(wanted - yaw), -TurnRate * dt, TurnRate * dt);
            Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0, yaw, 0));
        }
        float step = MathF.Min(Speed * dt, left);
        Transform.Position = p + (left > 1e-4f ? to / left * step : Vector3.Zero);
        if (left - step <= 0.05f && ++_next >= Route.Length) Land();
    }

    private float Yaw()
    {
        var f = Transform.Forward;
        return MathF.Atan2(-f.X, -f.Z) * MathUtil.Rad2Deg;
    }

    private void Land()
    {
        _landed = true;
        Wake?.SetActive(false);
        _passenger?.SetActive(false);
        var car = _car!;
        var heading = Transform.Rotation;
        car.Transform.Position = Transform.Position + Transform.Forward * LandingReach + new Vector3(0, 0.3f, 0);
        car.Transform.Rotation = heading;
        car.SetActive(true);
        var body = car.GetComponent<Rigidbody>();
        if (body != null) body.Constraints = RigidbodyConstraints.None;
        if (_chase != null)
        {
            _chase.Target = car.Transform;
            _chase.Distance = _distance;
            _chase.Height = _height;
        }
        Log.Info("The boat moored; the car drives on.");
    }
}
