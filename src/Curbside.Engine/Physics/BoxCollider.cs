/*
 * Supplies the box-specific parts of a collider: the solver shape, the world bounds and the
 * volume. Setting a new valid size stores it and marks the shape for rebuilding through the base
 * class.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Curbside.Engine;

/// <summary>A box, <see cref="Size"/> in local units, scaled by the transform.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            if (_size == value) return;
            // Written as a negated test so that NaN, which fails every comparison, is rejected
            // too; the sum catches infinity.
            if (!(value.X > 0 && value.Y > 0 && value.Z > 0) || !float.IsFinite(value.X + value.Y + value.Z))
            {
                Log.Warning($"{this}: box size {value} must be positive; kept {_size}.");
                return;
            }
            _size = value;
            Rebuild();
        }
    }

    /// <summary>
    /// The floor of 0.001 per side keeps a box flattened by a zero scale from reaching the solver
    /// without thickness.
    /// </summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) => new BoxShape(Vector3.Max(_size * scale, new Vector3(1e-3f)));
    internal override Vector3 WorldHalfExtents()
    {
        var half = _size * WorldScale * 0.5f;
        var m = Matrix4x4.CreateFromQuaternion(Transform.Rotation);
        // Each matrix row is a local axis in world space, so summing absolute parts gives the
        // enclosing half size: a 2×2×2 box yawed 45° reaches about 1.41 along X and Z.
        return new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
    }
    internal override float Volume(Vector3 scale) => _size.X * scale.X * _size.Y * scale.Y * _size.Z * scale.Z;
}
