using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Driving.Water.Surface;

/// <summary>
/// How a car surfs: each wheel on ground tagged "water" grips less than on land, the water drags the car in
/// proportion to how many wheels are in it, and the swell lifts and rolls it gently. The water's collider
/// carries the car, so it cannot sink through.
/// </summary>
public sealed class WaterRide : Behaviour
{
    /// <summary>Share of the dry tyre grip a wheel keeps on water.</summary>
    public const float WaterGrip = 0.6f;
    /// <summary>Speed lost to the water per second, as a share of the speed, with all four wheels in it.</summary>
    public const float WaterDrag = 0.3f;
    public const float BobPeriod = 1.9f;

    public WheelCollider[] Wheels = [];
    /// <summary>Crest-to-trough height of the waves the car rides on.</summary>
    public float WaveHeight = 0.15f;
    private float[] _dryForward = [], _dryside = [];
    private Rigidbody? _body;

    /// <summary>How many wheels stood on water at the last physics step.</summary>
    public int WheelsOnWater { get; private set; }

    protected override void Start()
    {
        _body = GetComponent<Rigidbody>();
        if (Course.CourseVariant.Active is { } course) WaveHeight = course.Level.Water.WaveHeight;
        _dryForward = new float[Wheels.Length];
        _dryside = new float[Wheels.Length];
        for (int i = 0; i < Wheels.Length; i++)
        {
            _dryForward[i] = Wheels[i].ForwardStiffness;
            _dryside[i] = Wheels[i].SidewaysStiffness;
        }
    }

    public static bool OnWater(WheelCollider wheel) =>
        wheel.GetGroundHit(out var hit) && hit.Collider != null && hit.Collider.GameObject.CompareTag(Tags.Water);

    protected override void FixedUpdate()
    {
        int wet = 0;
        for (int i = 0; i < Wheels.Length; i++)
        {
            bool onWater = OnWater(Wheels[i]);
            if (onWater) wet++;
            float grip = onWater ? WaterGrip : 1f;
            Wheels[i].ForwardStiffness = _dryForward[i] * grip;
            Wheels[i].SidewaysStiffness = _dryside[i] * grip;
        }
        WheelsOnWater = wet;
        if (wet == 0 || _body == null || Wheels.Length == 0) return;
        float share = wet / (float)Wheels.Length;
        var v = _body.Velocity;
        var flat = new Vector3(v.X, 0, v.Z);
        _body.AddForce(-flat * (WaterDrag * share * _body.Mass));
        // The swell: a slow lift and a slight roll, felt through the springs rather than forced on the body.
        float phase = Time.Now * MathF.Tau / BobPeriod;
        float lift = MathF.Sin(phase) * WaveHeight * 9.81f * 0.9f;
        _body.AddForce(new Vector3(0, lift * share * _body.Mass, 0));
        _body.AddTorque(Transform.Forward * (MathF.Sin(phase * 0.6f) * WaveHeight * _body.Mass * 1.5f * share));
    }
}
