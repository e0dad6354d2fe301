/*
 * Takes the six planes out of a view-projection matrix, normals pointing inwards, and tests
 * bounding spheres against them.
 */
using System.Numerics;

namespace Curbside.Rendering;

/// <summary>The six planes of the camera's view volume, to skip objects that cannot be seen.</summary>
internal struct Frustum
{
    private Vector4 _left, _right, _bottom, _top, _near, _far;

    /// <summary>From a row-vector view-projection matrix with depth in 0..1 (System.Numerics' convention).</summary>
    public static Frustum From(in Matrix4x4 m)
    {
        // With row vectors, each clip coordinate is the point's dot product with one column, so
        // the columns are gathered here.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        // A visible point has -w <= x <= w, which gives c4 + c1 and c4 - c1; depth starts at 0, so
        // near is c3 alone.
        return new Frustum
        {
            _left = Normalise(c4 + c1), _right = Normalise(c4 - c1),
            _bottom = Normalise(c4 + c2), _top = Normalise(c4 - c2),
            _near = Normalise(c3), _far = Normalise(c4 - c3),
        };
    }

    public readonly bool Sees(Vector3 centre, float radius) =>
        Inside(_left, centre, radius) && Inside(_right, centre, radius) && Inside(_bottom, centre, radius)
        && Inside(_top, centre, radius) && Inside(_near, centre, radius) && Inside(_far, centre, radius);

    private static bool Inside(Vector4 plane, Vector3 p, float radius) =>
        plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z + plane.W >= -radius;

    /// <summary>
    /// Scales W too, so Inside compares true distances with the radius: (0, 0, 2, 4) becomes (0, 0,
    /// 1, 2).
    /// </summary>
    private static Vector4 Normalise(Vector4 plane)
    {
        float length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 1e-12f ? plane / length : plane;
    }
}
