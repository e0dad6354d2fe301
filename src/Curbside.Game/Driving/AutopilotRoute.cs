using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Driving.Course;

namespace Curbside.Game.Driving;

/// <summary>
/// The path the autopilot drives on the ground plane: the level's own waypoints, then a straight run-up into the
/// finish bay ending at its far line, with the speeds each stretch allows.
/// </summary>
public sealed class AutopilotRoute
{
    /// <summary>Length of the straight approach in front of a bay.</summary>
    public const float RunUp = 7f;
    /// <summary>Backing in, the tail is lined up on a shorter stretch: the level's own waypoints bring it round.</summary>
    public const float ReverseRunUp = 3.5f;

    private readonly List<Vector2> _points = new();
    private readonly List<bool> _slow = new();
    private readonly List<bool> _reverse = new();

    public IReadOnlyList<Vector2> Points => _points;
    public int Count => _points.Count;
    public bool IsSlow(int i) => _slow[i];
    /// <summary>True when the car backs along the segment that ends at point <paramref name="i"/>.</summary>
    public bool IsReverse(int i) => _reverse[i];

    public static AutopilotRoute Plan(LevelData level, Vector2 from)
    {
        var route = new AutopilotRoute();
        route.Add(from, false, false);
        foreach (var w in level.Waypoints) route.Add(w.Point, w.Slow, w.Reverse);
        // A timed run ends at its last gate; its waypoints lead through every gate.
        if (!level.HasFinish) return route;
        var bay = level.Finish;
        var h = CourseBuilder.Heading(bay.Yaw);
        var centre = new Vector2(bay.X, bay.Z);
        bool back = level.FinishReversed;
        route.Add(centre - h * (bay.Depth / 2 + (back ? ReverseRunUp : RunUp)), false, back);
        route.Add(centre - h * (bay.Depth / 2), true, back);
        route.Add(centre + h * (bay.Depth / 2 + 2f), true, back);
        return route;
    }

    private void Add(Vector2 p, bool slow, bool reverse)
    {
        if (_points.Count > 0 && Vector2.DistanceSquared(_points[^1], p) < 0.01f) return;
        _points.Add(p);
        _slow.Add(slow);
        _reverse.Add(reverse);
    }

    /// <summary>Moves <paramref name="segment"/> on past segments the car has left behind; returns the car's share along it.</summary>
    public float Advance(Vector2 car, ref int segment)
    {
        while (true)
        {
            float t = Along(car, segment);
            if (t < 1f || segment >= _points.Count - 2) return t;
            segment++;
        }
    }

    /// <summary>
    /// The segment from <paramref name="from"/> on that lies nearest the car: where to go on after the car was carried
    /// elsewhere. After a platform ride a later segment wins a near tie; a boat's landing takes the nearest strictly,
    /// or the car would skip the gate it was brought to.
    /// </summary>
    public int Nearest(Vector2 car, int from, bool laterWinsTie = true)
    {
        int best = from;
        float bestDistance = float.MaxValue;
        for (int i = from; i < _points.Count - 1; i++)
        {
            var a = _points[i];
            var ab = _points[i + 1] - a;
            float t = Math.Clamp(Along(car, i), 0, 1);
            float d = Vector2.Distance(car, a + ab * t);
            if (laterWinsTie ? d > bestDistance + NearTie : d >= bestDistance) continue;
            best = i;
            bestDistance = MathF.Min(d, bestDistance);
        }
        return best;
    }

    private const float NearTie = 0.5f;

    /// <summary>The point <paramref name="lookAhead"/> metres on along the path from the car's place on a segment.</summary>
    public Vector2 Ahead(int segment, float t, float lookAhead)
    {
        var a = _points[segment];
        var b = _points[segment + 1];
        float len = Vector2.Distance(a, b);
        float left = lookAhead + Math.Clamp(t, 0, 1) * len;
        for (int i = segment; i < _points.Count - 1; i++)
        {
            a = _points[i];
            b = _points[i + 1];
            len = Vector2.Distance(a, b);
            if (left <= len) return a + (b - a) * (left / Math.Max(len, 1e-4f));
            left -= len;
        }
        return _points[^1];
    }

    /// <summary>Turn in degrees at the far end of a segment (0 for the last one).</summary>
    public float TurnAfter(int segment)
    {
        if (segment + 2 >= _points.Count) return 0;
        var d1 = Vector2.Normalize(_points[segment + 1] - _points[segment]);
        var d2 = Vector2.Normalize(_points[segment + 2] - _points[segment + 1]);
        return MathF.Acos(Math.Clamp(Vector2.Dot(d1, d2), -1f, 1f)) * 180f / MathF.PI;
    }

    public float Along(Vector2 car, int segment)
    {
        var a = _points[segment];
        var ab = _points[segment + 1] - a;
        float l2 = ab.LengthSquared();
        return l2 < 1e-6f ? 1f : Vector2.Dot(car - a, ab) / l2;
    }

    public float DistanceToEnd(int segment, float t)
    {
        float d = Vector2.Distance(_points[segment], _points[segment + 1]) * (1 - Math.Clamp(t, 0, 1));
        for (int i = segment + 1; i < _points.Count - 1; i++) d += Vector2.Distance(_points[i], _points[i + 1]);
        return d;
    }
}
