using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Driving.Traffic;

/// <summary>
/// One car of the town's traffic: a kinematic body that drives round its own loop at its own speed, moved by
/// <see cref="TrafficFlow"/>, which tells it when something stands in its way.
/// </summary>
public sealed class TrafficCar : Component
{
    public const float Accel = 3f;
    public const float Brake = 8f;
    /// <summary>Pace through a sharp corner, in metres per second.</summary>
    public const float CornerSpeed = 7f;

    public TrafficRoute Route = null!;
    public Rigidbody Body = null!;
    /// <summary>Cruising speed in metres per second.</summary>
    public float Speed;
    public float HalfLength = 2.2f;
    /// <summary>Metres round the loop from its first point.</summary>
    public float Distance;
    /// <summary>Current speed in metres per second.</summary>
    public float Velocity { get; private set; }
    public bool Waiting { get; private set; }

    public Vector2 Position => Route.PointAt(Distance);
    public Vector2 Heading => Route.HeadingAt(Distance, HalfLength * 0.75f);

    /// <summary>Stand at the current distance, facing along the loop.</summary>
    public void Place()
    {
        var p = Position;
        Transform.SetPositionAndRotation(new Vector3(p.X, 0, p.Y), YawOf(Heading));
    }

    /// <summary>Drives one physics step, braking to a stop when <paramref name="blocked"/>.</summary>
    public void Step(float dt, bool blocked)
    {
        Waiting = blocked;
        float target = blocked ? 0 : Speed;
        if (!blocked && Route.TurnWithin(Distance, 4f + Velocity) > 35f) target = MathF.Min(target, CornerSpeed);
        Velocity = Velocity < target ? MathF.Min(target, Velocity + Accel * dt) : MathF.Max(target, Velocity - Brake * dt);
        Distance = (Distance + Velocity * dt) % Route.Length;
        var p = Position;
        Body.MovePosition(new Vector3(p.X, 0, p.Y));
        Body.MoveRotation(YawOf(Heading));
    }

    /// <summary>How far ahead the car looks: its bonnet, the gap it keeps and what it needs to stop.</summary>
    public float LookAhead => HalfLength + TrafficFlow.Gap + Velocity * Velocity / (2 * Brake) + 1f;

    /// <summary>The car's centre line: nose, middle and tail, written into <paramref name="into"/>.</summary>
    public void Outline(Span<Vector2> into)
    {
        var p = Position;
        var h = Heading * HalfLength;
        into[0] = p + h;
        into[1] = p;
        into[2] = p - h;
    }

    private static Quaternion YawOf(Vector2 heading) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-heading.X, -heading.Y));
}
