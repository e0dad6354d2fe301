/*
 * Derives a sphere's physics shape, world bounds and volume from one checked local radius, scaled
 * the same way for each.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Curbside.Engine;

/// <summary>A sphere; its radius grows with the largest axis of the transform's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            if (_radius == value) return;
            // Infinity passes the first test, so finiteness is checked separately.
            if (!(value > 0) || !float.IsFinite(value))
            {
                Log.Warning($"{this}: sphere radius {value} must be positive; kept {_radius}.");
                return;
            }
            _radius = value;
            Rebuild();
        }
    }

    /// <summary>
    /// Radius 0.5 at scale (1, 3, 2) gives 1.5.
    /// </summary>
    private float Scaled(Vector3 scale) => _radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));

    /// <summary>
    /// The floor keeps a zero scale from giving a sphere of zero radius; bounds and volume use the
    /// unfloored value.
    /// </summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) => new SphereShape(MathF.Max(Scaled(scale), 1e-3f));
    internal override Vector3 WorldHalfExtents() => new(Scaled(WorldScale));
    internal override float Volume(Vector3 scale) { float r = Scaled(scale); return 4f / 3f * MathF.PI * r * r * r; }
}
