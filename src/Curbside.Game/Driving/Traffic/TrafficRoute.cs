using System.Numerics;

namespace Curbside.Game.Driving.Traffic;

/// <summary>A closed loop on the ground that a traffic car drives round: points by distance along it and the corners ahead.</summary>
public sealed class TrafficRoute
{
    private readonly Vector2[] _points;
    private readonly float[] _start;

    public TrafficRoute(IReadOnlyList<Vector2> points)
    {
        _points = [.. points];
        _start = new float[_points.Length + 1];
        for (int i = 0; i < _points.Length; i++) _start[i + 1] = _start[i] + Vector2.Distance(_points[i], _points[(i + 1) % _points.Length]);
        Length = _start[^1];
    }

    public float Length { get; }

    /// <summary>The point <paramref name="distance"/> metres round the loop from its first point.</summary>
    public Vector2 PointAt(float distance)
    {
        int i = Leg(ref distance);
        var a = _points[i];
        var b = _points[(i + 1) % _points.Length];
        float len = _start[i + 1] - _start[i];
        return len < 1e-4f ? a : a + (b - a) * ((distance - _start[i]) / len);
    }

    /// <summary>The way the loop runs at a distance, averaged over a car's length so it swings round corners.</summary>
    public Vector2 HeadingAt(float distance, float span)
    {
        var d = PointAt(distance + span) - PointAt(distance - span);
        return d.LengthSquared() < 1e-8f ? Vector2.UnitY * -1 : Vector2.Normalize(d);
    }

    /// <summary>Degrees the loop turns at the next corner within <paramref name="reach"/> metres, or 0.</summary>
    public float TurnWithin(float distance, float reach)
    {
        int i = Leg(ref distance);
        float toCorner = _start[i + 1] - distance;
        if (toCorner > reach) return 0;
        var a = _points[i];
        var b = _points[(i + 1) % _points.Length];
        var c = _points[(i + 2) % _points.Length];
        var d1 = Vector2.Normalize(b - a);
        var d2 = Vector2.Normalize(c - b);
        return MathF.Acos(Math.Clamp(Vector2.Dot(d1, d2), -1f, 1f)) * 180f / MathF.PI;
    }

    /// <summary>Wraps a distance onto the loop and finds the leg it falls on.</summary>
    private int Leg(ref float distance)
    {
        distance %= Length;
        if (distance < 0) distance += Length;
        int i = 0;
        while (i < _points.Length - 1 && distance >= _start[i + 1]) i++;
        return i;
    }
}
