/*
 * Gives the 2D collider base a rectangle's half extents, which its point, ray and overlap tests
 * read; resizing only queues a rebuild.
 */
using System.Numerics;

namespace Curbside.Engine;

/// <summary>A rectangle, <see cref="Size"/> in local units, scaled by the transform.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set
        {
            if (_size == value) return;
            // An infinite or NaN component makes the sum non-finite, so one check covers both
            // axes.
            if (!(value.X > 0 && value.Y > 0) || !float.IsFinite(value.X + value.Y))
            {
                Log.Warning($"{this}: box size {value} must be positive; kept {_size}.");
                return;
            }
            _size = value;
            Rebuild();
        }
    }

    /// <summary>
    /// Size (2, 1) at scale (3, 1) gives (3, 0.5).
    /// </summary>
    internal override Vector2 HalfSize(Vector2 scale) => _size * scale * 0.5f;
    internal override float Area(Vector2 scale) => _size.X * scale.X * _size.Y * scale.Y;
}
