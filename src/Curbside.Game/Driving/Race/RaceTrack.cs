using System.Numerics;

namespace Curbside.Game.Driving.Race;

/// <summary>A car's way to its bay as a line on the ground, measuring how far a car on it still has to go.</summary>
public sealed class RaceTrack
{
    private readonly Vector2[] _points;
    /// <summary>Length from each point to the end.</summary>
    private readonly float[] _toEnd;

    public RaceTrack(IReadOnlyList<Vector2> points)
    {
        _points = points.Count > 0 ? [.. points] : [Vector2.Zero];
        _toEnd = new float[_points.Length];
        for (int i = _points.Length - 2; i >= 0; i--) _toEnd[i] = _toEnd[i + 1] + Vector2.Distance(_points[i], _points[i + 1]);
    }

    public float Length => _toEnd[0];

    /// <summary>
    /// The way left from <paramref name="car"/>, measured along the line from its nearest point on the leg
    /// <paramref name="leg"/>, which moves on as the car passes each point.
    /// </summary>
    public float Remaining(Vector2 car, ref int leg)
    {
        int last = _points.Length - 2;
        if (last < 0) return 0;
        leg = Math.Clamp(leg, 0, last);
        while (true)
        {
            var a = _points[leg];
            var ab = _points[leg + 1] - a;
            float l2 = ab.LengthSquared();
            float t = l2 < 1e-6f ? 1f : Vector2.Dot(car - a, ab) / l2;
            if (t >= 1f && leg < last) { leg++; continue; }
            t = Math.Clamp(t, 0f, 1f);
            return _toEnd[leg + 1] + MathF.Sqrt(l2) * (1f - t);
        }
    }
}
