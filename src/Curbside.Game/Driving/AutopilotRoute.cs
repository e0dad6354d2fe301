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

    /// <summary>
    /// Plans the route for a car at <paramref name="from"/>. <paramref name="backingRadius"/> is the tightest arc the
    /// car backs round with steering to spare: corners of a backing stretch are rounded to it, so every car's tail
    /// follows the same line instead of each cutting the corner as its own lock allows.
    /// </summary>
    public static AutopilotRoute Plan(LevelData level, Vector2 from, float backingRadius = 0)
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
        // A route that already reaches into the bay (a parallel bay is entered from the side) keeps its own line there.
        float reached = Vector2.Dot(route._points[^1] - centre, h);
        route.AddAhead(centre - h * (bay.Depth / 2 + (back ? ReverseRunUp : RunUp)), false, back, centre, h, reached);
        route.AddAhead(centre - h * (bay.Depth / 2), true, back, centre, h, reached);
        route.Add(centre + h * (bay.Depth / 2 + 2f), true, back);
        if (backingRadius > 0) route.RoundBackingCorners(backingRadius);
        return route;
    }

    private void Add(Vector2 p, bool slow, bool reverse)
    {
        if (_points.Count > 0 && Vector2.DistanceSquared(_points[^1], p) < 0.01f) return;
        _points.Add(p);
        _slow.Add(slow);
        _reverse.Add(reverse);
    }

    private void AddAhead(Vector2 p, bool slow, bool reverse, Vector2 centre, Vector2 axis, float reached)
    {
        if (Vector2.Dot(p - centre, axis) > reached - 0.05f) Add(p, slow, reverse);
    }

    /// <summary>Spacing of the points that make up a rounded corner.</summary>
    private const float ArcStep = 0.4f;

    /// <summary>Replaces each corner between two backing segments by an arc of <paramref name="radius"/>, or the widest arc the segments leave room for.</summary>
    private void RoundBackingCorners(float radius)
    {
        float usedBefore = 0;
        for (int i = 1; i < _points.Count - 1; i++)
        {
            if (!_reverse[i] || !_reverse[i + 1]) { usedBefore = 0; continue; }
            var a = _points[i - 1];
            var c = _points[i];
            var b = _points[i + 1];
            float inLen = Vector2.Distance(a, c), outLen = Vector2.Distance(c, b);
            var d1 = (c - a) / inLen;
            var d2 = (b - c) / outLen;
            float turn = MathF.Acos(Math.Clamp(Vector2.Dot(d1, d2), -1f, 1f));
            if (turn < 0.05f || turn > 3f) { usedBefore = 0; continue; }
            // The next corner may want its share of the outgoing segment.
            bool nextTurns = i + 2 < _points.Count && _reverse[i + 2] && Turn(c, b, _points[i + 2]) > 0.05f;
            float room = MathF.Min(inLen - usedBefore, nextTurns ? outLen / 2 : outLen);
            float tangent = MathF.Min(radius * MathF.Tan(turn / 2), room);
            if (tangent <= 0.05f) { usedBefore = 0; continue; }
            float r = tangent / MathF.Tan(turn / 2);
            var p1 = c - d1 * tangent;
            float sign = d1.X * d2.Y - d1.Y * d2.X > 0 ? 1 : -1;
            var normal = new Vector2(-d1.Y, d1.X) * sign;
            var pivot = p1 + normal * r;
            int steps = Math.Max(2, (int)MathF.Ceiling(r * turn / ArcStep));
            bool slow = _slow[i];
            _points.RemoveAt(i); _slow.RemoveAt(i); _reverse.RemoveAt(i);
            var start = p1 - pivot;
            for (int k = 0; k <= steps; k++)
            {
                float ang = sign * turn * k / steps;
                float cos = MathF.Cos(ang), sin = MathF.Sin(ang);
                var p = pivot + new Vector2(start.X * cos - start.Y * sin, start.X * sin + start.Y * cos);
                _points.Insert(i + k, p); _slow.Insert(i + k, slow); _reverse.Insert(i + k, true);
            }
            i += steps;
            usedBefore = tangent;
        }
    }

    private static float Turn(Vector2 a, Vector2 c, Vector2 b)
    {
        var d1 = Vector2.Normalize(c - a);
        var d2 = Vector2.Normalize(b - c);
        return MathF.Acos(Math.Clamp(Vector2.Dot(d1, d2), -1f, 1f));
    }

    /// <summary>True when the car changes between driving forward and backing at point <paramref name="i"/>.</summary>
    public bool IsCusp(int i) => i > 0 && i < _points.Count - 1 && _reverse[i] != _reverse[i + 1];

    /// <summary>The end of the stretch the car drives in one direction from segment <paramref name="segment"/> on: a cusp or the route's end.</summary>
    public int LegEnd(int segment)
    {
        int i = segment + 1;
        while (i < _points.Count - 1 && !IsCusp(i)) i++;
        return i;
    }

    /// <summary>Moves <paramref name="segment"/> on past segments the car has left behind; returns the car's share along it.</summary>
    public float Advance(Vector2 car, ref int segment)
    {
        while (true)
        {
            float t = Along(car, segment);
            if (t < 1f || segment >= _points.Count - 2 || IsCusp(segment + 1)) return t;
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

    /// <summary>
    /// The point <paramref name="lookAhead"/> metres on along the path from the car's place on a segment. The path
    /// never turns onto the next stretch at a cusp: it runs on straight past it, so the car arrives lined up.
    /// </summary>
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
            if (left <= len || IsCusp(i + 1)) return a + (b - a) * (left / Math.Max(len, 1e-4f));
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

    public float DistanceToEnd(int segment, float t) => DistanceTo(_points.Count - 1, segment, t);

    /// <summary>Metres along the path from the car's place on a segment to point <paramref name="end"/> (negative once past it).</summary>
    public float DistanceTo(int end, int segment, float t)
    {
        float d = Vector2.Distance(_points[segment], _points[segment + 1]) * (1 - (segment + 1 == end ? t : Math.Clamp(t, 0, 1)));
        for (int i = segment + 1; i < end; i++) d += Vector2.Distance(_points[i], _points[i + 1]);
        return d;
    }
}
