using System.Numerics;
using Curbside.Engine;
using Curbside.Vehicle;

namespace Curbside.Game.Driving;

/// <summary>
/// While the car backs, lines on the ground behind it trace where its rear wheels will go at the steering angle
/// of the moment, with bars across at 1, 2 and 3 m. The lines are a fixed set of strips moved each frame.
/// </summary>
public sealed class ReverseGuide : Behaviour
{
    public const float Reach = 3f;
    public const int Steps = 10;
    public const float LineWidth = 0.07f;
    /// <summary>Backing slower than this (m/s) does not count: the car is standing.</summary>
    public const float Backing = 0.1f;

    public CarController? Car;
    /// <summary>Two lines of <see cref="Steps"/> strips each, then the three distance bars.</summary>
    public GameObject[] Strips = [];
    public GameObject? Root;

    private float _wheelBase = 2.6f, _track = 1.5f;
    private bool _shown;

    protected override void Start()
    {
        if (Car == null || Car.Colliders.Length < 4) return;
        var front = Transform.InverseTransformPoint(Car.Colliders[0].Transform.Position);
        var rearLeft = Transform.InverseTransformPoint(Car.Colliders[2].Transform.Position);
        var rearRight = Transform.InverseTransformPoint(Car.Colliders[3].Transform.Position);
        _wheelBase = MathF.Abs(rearLeft.Z - front.Z);
        _track = MathF.Abs(rearRight.X - rearLeft.X);
    }

    public float WheelBase => _wheelBase;

    protected override void OnDisable()
    {
        _shown = false;
        Root?.SetActive(false);
    }

    protected override void LateUpdate()
    {
        bool backing = Car != null && Car.ForwardSpeed < -Backing;
        if (backing != _shown)
        {
            _shown = backing;
            Root?.SetActive(backing);
        }
        if (!backing) return;
        for (int line = 0; line < 2; line++)
        {
            float x = (line == 0 ? -0.5f : 0.5f) * _track;
            var from = Ground(x, 0);
            for (int i = 0; i < Steps; i++)
            {
                var to = Ground(x, Reach * (i + 1) / Steps);
                Lay(Strips[line * Steps + i], from, to);
                from = to;
            }
        }
        for (int m = 0; m < 3; m++)
        {
            float s = m + 1;
            Lay(Strips[2 * Steps + m], Ground(-0.5f * _track, s), Ground(0.5f * _track, s));
        }
    }

    /// <summary>Where the rear-axle point <paramref name="x"/> metres right of the middle will be after backing <paramref name="s"/> metres.</summary>
    public Vector3 Ground(float x, float s)
    {
        var p = Local(x, s, Curvature(), _wheelBase);
        var world = Transform.TransformPoint(new Vector3(p.X, 0, p.Y));
        return world with { Y = Transform.Position.Y + 0.03f };
    }

    /// <summary>
    /// How sharply the car is turning as it backs (1/m, the turn's centre to its right when positive): what it really
    /// does once it rolls, for the tyres give a little; from the front wheels' angle while it stands.
    /// </summary>
    private float Curvature()
    {
        if (Car == null) return 0;
        float backing = -Car.ForwardSpeed;
        var body = Car.Body;
        if (backing > Rolling && body != null) return body.AngularVelocity.Y / backing;
        return MathF.Tan(Car.SteerAngle * MathUtil.Deg2Rad) / _wheelBase;
    }

    /// <summary>Backing faster than this (m/s) the car's own turning rate is steady enough to read.</summary>
    public const float Rolling = 0.5f;

    /// <summary>
    /// The path on the ground in the car's own frame (+X right, +Z backward) of a point on the rear axle, for a car
    /// backing round a centre on that axle's line at <paramref name="curvature"/> (1/m, positive to the right).
    /// </summary>
    public static Vector2 Local(float x, float s, float curvature, float wheelBase)
    {
        float axle = wheelBase / 2;
        if (MathF.Abs(curvature) < 1e-4f) return new Vector2(x, axle + s);
        float radius = 1 / curvature;
        float turn = -s / radius;
        float a = x - radius;
        return new Vector2(radius + a * MathF.Cos(turn), axle + a * MathF.Sin(turn));
    }

    private static void Lay(GameObject strip, Vector3 from, Vector3 to)
    {
        var d = to - from;
        float length = MathF.Max(0.01f, d.Length());
        var t = strip.Transform;
        t.Position = (from + to) / 2;
        t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(d.X, d.Z));
        t.LocalScale = new Vector3(LineWidth, 1, length);
    }
}
