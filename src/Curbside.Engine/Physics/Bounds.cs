/*
 * Stores a box as centre and full size, and derives its corners on demand for point and overlap
 * tests.
 */
using System.Numerics;

namespace Curbside.Engine;

/// <summary>An axis-aligned box in world space.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size * 0.5f;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public bool Contains(Vector3 point)
    {
        var min = Min;
        var max = Max;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y && point.Z >= min.Z && point.Z <= max.Z;
    }

    /// <summary>
    /// Boxes overlap unless a gap separates them on some axis. Touching faces count, so spans 0..1
    /// and 1..2 on an axis still meet.
    /// </summary>
    public bool Intersects(Bounds other)
    {
        var a = Min; var b = Max; var c = other.Min; var d = other.Max;
        return a.X <= d.X && b.X >= c.X && a.Y <= d.Y && b.Y >= c.Y && a.Z <= d.Z && b.Z >= c.Z;
    }
}
