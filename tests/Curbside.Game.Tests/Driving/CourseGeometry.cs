using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Driving;
using Curbside.Game.Driving.Cars;
using Curbside.Game.Driving.Course;

namespace Curbside.Game.Tests.Driving;

/// <summary>
/// Measures a level file's course on the ground: its route as the autopilot plans it, its difficulty figure and the
/// free room in front of its bay.
/// </summary>
internal static class CourseGeometry
{
    /// <summary>Obstacles whose centre lies this near the route make the course harder.</summary>
    public const float ObstacleReach = 4f;
    public const float PerObstacle = 4f;
    public const float PerDirectionChange = 8f;

    public static AutopilotRoute Route(LevelData level) => AutopilotRoute.Plan(level, new Vector2(level.Start.X, level.Start.Z));

    public static float Length(AutopilotRoute route)
    {
        float d = 0;
        for (int i = 1; i < route.Count; i++) d += Vector2.Distance(route.Points[i - 1], route.Points[i]);
        return d;
    }

    public static int DirectionChanges(AutopilotRoute route)
    {
        int n = 0;
        for (int i = 1; i < route.Count - 1; i++) if (route.IsCusp(i)) n++;
        return n;
    }

    /// <summary>Walls, barriers, cones and parked cars whose centre lies within <see cref="ObstacleReach"/> of the route.</summary>
    public static int ObstaclesNear(LevelData level, AutopilotRoute route)
    {
        int n = 0;
        foreach (var p in ObstacleCentres(level)) if (DistanceToRoute(route, p) <= ObstacleReach) n++;
        return n;
    }

    /// <summary>Route metres + 4 per obstacle beside the route + 8 per change between driving forward and backing.</summary>
    public static float Difficulty(LevelData level)
    {
        var route = Route(level);
        return Length(route) + PerObstacle * ObstaclesNear(level, route) + PerDirectionChange * DirectionChanges(route);
    }

    private static IEnumerable<Vector2> ObstacleCentres(LevelData level)
    {
        foreach (var w in level.Walls) yield return new Vector2(w.X, w.Z);
        foreach (var b in level.Barriers) yield return new Vector2(b.X, b.Z);
        foreach (var c in level.Cones) yield return c;
        foreach (var c in level.ParkedCars) yield return new Vector2(c.X, c.Z);
    }

    public static float DistanceToRoute(AutopilotRoute route, Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 1; i < route.Count; i++) best = MathF.Min(best, DistanceToSegment(p, route.Points[i - 1], route.Points[i]));
        return best;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float l2 = ab.LengthSquared();
        float t = l2 < 1e-8f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / l2, 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>Everything solid on the ground as boxes: walls, barriers, cones, parked cars, buildings, trees and lamps.</summary>
    public static List<LevelBox> SolidBoxes(LevelData level)
    {
        var boxes = new List<LevelBox>(level.Walls);
        boxes.AddRange(level.Barriers);
        foreach (var c in level.Cones) boxes.Add(new LevelBox(c.X, c.Y, 0.5f, 0.5f, 0.76f, 0));
        for (int i = 0; i < level.ParkedCars.Count; i++)
        {
            var car = level.ParkedCars[i];
            var style = CarModels.Style(CourseBuilder.ParkedCarModel(i));
            boxes.Add(new LevelBox(car.X, car.Z, style.Width, style.Length, 1.5f, car.Yaw));
        }
        foreach (var s in level.Scenery)
            boxes.Add(s.Kind == SceneryKind.Building ? s.Box : new LevelBox(s.Box.X, s.Box.Z, 0.4f, 0.4f, 3f, 0));
        return boxes;
    }

    /// <summary>Distance from a point to the nearest solid thing or the lot's kerb.</summary>
    public static float Clearance(LevelData level, List<LevelBox> boxes, Vector2 p)
    {
        var half = level.Ground / 2;
        float best = MathF.Min(half.X - MathF.Abs(p.X), half.Y - MathF.Abs(p.Y));
        foreach (var b in boxes)
        {
            // Into the box's own frame: the inverse of its yaw.
            var local = Vector2.Transform(p - new Vector2(b.X, b.Z), Matrix3x2.CreateRotation(b.Yaw * MathF.PI / 180f));
            float dx = MathF.Max(MathF.Abs(local.X) - b.Width / 2, 0), dz = MathF.Max(MathF.Abs(local.Y) - b.Depth / 2, 0);
            best = MathF.Min(best, MathF.Sqrt(dx * dx + dz * dz));
        }
        return best;
    }

    /// <summary>The narrowest free width across the route from the start to the bay's mouth, sampled every quarter metre.</summary>
    public static float NarrowestGap(LevelData level)
    {
        var route = Route(level);
        var boxes = SolidBoxes(level);
        float narrowest = float.MaxValue;
        // The last stretch runs on through the bay to its far wall: the bay itself is not a gap on the way.
        for (int i = 1; i < route.Count - 1; i++)
        {
            var a = route.Points[i - 1];
            var b = route.Points[i];
            int steps = Math.Max(1, (int)(Vector2.Distance(a, b) / 0.25f));
            for (int k = 0; k <= steps; k++)
                narrowest = MathF.Min(narrowest, 2 * Clearance(level, boxes, Vector2.Lerp(a, b, k / (float)steps)));
        }
        return narrowest;
    }

    /// <summary>
    /// The widest free circle centred on the bay's axis between its mouth and <paramref name="reach"/> metres out:
    /// a car turning round in front of the bay needs one as wide as its turning circle.
    /// </summary>
    public static float RoomInFront(LevelData level, float reach)
    {
        var bay = level.Finish;
        var h = CourseBuilder.Heading(bay.Yaw);
        var mouth = new Vector2(bay.X, bay.Z) - h * (bay.Depth / 2);
        var boxes = SolidBoxes(level);
        float widest = 0;
        const int Steps = 40;
        for (int i = 0; i <= Steps; i++)
            widest = MathF.Max(widest, 2 * Clearance(level, boxes, mouth - h * (reach * i / Steps)));
        return widest;
    }
}
