using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Curbside.Engine;

/// <summary>
/// A shape in the 2D world (the XY plane). With a <see cref="Rigidbody2D"/> on its object or a parent it is part of
/// that body; otherwise it is static. A trigger reports what enters and leaves it instead of stopping it.
/// </summary>
public abstract class Collider2D : Component, IPhysicsCollider<Rigidbody2D>
{
    private static int _nextId;
    private bool _isTrigger;
    private Vector2 _offset;

    internal readonly int Id = Interlocked.Increment(ref _nextId);
    internal Fixture? Fixture;
    internal Body? Body;
    internal Rigidbody2D? Attached;
    internal int SyncedVersion = -1;
    internal Vector2 BuiltScale;
    internal bool ShapeDirty;

    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; Rebuild(); } }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { if (_offset != value) { _offset = value; Rebuild(); } }
    }

    public Rigidbody2D? AttachedRigidbody => InWorld ? Attached : GameObject.GetComponentInParent<Rigidbody2D>();

    internal bool InWorld => Fixture != null;

    bool IPhysicsCollider<Rigidbody2D>.InWorld => InWorld;
    bool IPhysicsCollider<Rigidbody2D>.ShapeDirty { get => ShapeDirty; set => ShapeDirty = value; }
    Rigidbody2D? IPhysicsCollider<Rigidbody2D>.Attached { get => Attached; set => Attached = value; }

    internal Vector2 WorldCenter
    {
        get
        {
            var p = Transform.TransformPoint(new Vector3(_offset, 0f));
            return new Vector2(p.X, p.Y);
        }
    }

    internal Vector2 WorldScale
    {
        get
        {
            var s = Transform.LossyScale;
            return new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    /// <summary>Angle about Z in radians, as the transform has it now.</summary>
    internal float WorldAngle => PhysicsWorld2D.AngleOf(Transform.Rotation);

    /// <summary>Half size in world units along the shape's own axes.</summary>
    internal abstract Vector2 HalfSize(Vector2 scale);
    internal abstract float Area(Vector2 scale);

    /// <summary>True if the point lies inside the shape (edges included).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        var local = ToLocal(point);
        var half = HalfSize(WorldScale);
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y;
    }

    internal Vector2 ToLocal(Vector2 point)
    {
        float a = WorldAngle;
        var d = point - WorldCenter;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(c * d.X + s * d.Y, -s * d.X + c * d.Y);
    }

    /// <summary>Where a ray (unit direction) first enters the box, and the face normal there.</summary>
    internal bool RayHit(Vector2 origin, Vector2 dir, out float distance, out Vector2 normal)
    {
        float a = WorldAngle;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        var o = ToLocal(origin);
        var d = new Vector2(c * dir.X + s * dir.Y, -s * dir.X + c * dir.Y);
        var half = HalfSize(WorldScale);
        float tMin = 0f, tMax = float.PositiveInfinity;
        var localNormal = Vector2.Zero;
        distance = 0f;
        normal = default;
        for (int axis = 0; axis < 2; axis++)
        {
            float oa = axis == 0 ? o.X : o.Y, da = axis == 0 ? d.X : d.Y, h = axis == 0 ? half.X : half.Y;
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < -h || oa > h) return false;
                continue;
            }
            float t1 = (-h - oa) / da, t2 = (h - oa) / da;
            float sign = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
            if (t1 > tMin)
            {
                tMin = t1;
                localNormal = axis == 0 ? new Vector2(sign, 0f) : new Vector2(0f, sign);
            }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        distance = tMin;
        normal = new Vector2(c * localNormal.X - s * localNormal.Y, s * localNormal.X + c * localNormal.Y);
        return true;
    }

    /// <summary>True if the two boxes overlap by more than <paramref name="tolerance"/> (separating axes).</summary>
    internal static bool Overlaps(Collider2D a, Collider2D b, float tolerance)
    {
        float aa = a.WorldAngle, ba = b.WorldAngle;
        var au = new Vector2(MathF.Cos(aa), MathF.Sin(aa));
        var av = new Vector2(-au.Y, au.X);
        var bu = new Vector2(MathF.Cos(ba), MathF.Sin(ba));
        var bv = new Vector2(-bu.Y, bu.X);
        var ah = a.HalfSize(a.WorldScale);
        var bh = b.HalfSize(b.WorldScale);
        var d = b.WorldCenter - a.WorldCenter;
        return Overlap(au) && Overlap(av) && Overlap(bu) && Overlap(bv);

        bool Overlap(Vector2 axis)
        {
            float ra = ah.X * MathF.Abs(Vector2.Dot(au, axis)) + ah.Y * MathF.Abs(Vector2.Dot(av, axis));
            float rb = bh.X * MathF.Abs(Vector2.Dot(bu, axis)) + bh.Y * MathF.Abs(Vector2.Dot(bv, axis));
            return MathF.Abs(Vector2.Dot(d, axis)) < ra + rb - tolerance;
        }
    }

    protected void Rebuild()
    {
        if (GameObject == null) return;
        ShapeDirty = true;
        GameObject.Engine.Physics2D.MarkDirty(this);
    }

    internal override void OnAttached() => GameObject.Engine.Physics2D.MarkDirty(this);
    internal override void OnDetached() => GameObject.Engine.Physics2D.MarkDirty(this);
    protected sealed override void OnEnable() => GameObject.Engine.Physics2D.MarkDirty(this);
    protected sealed override void OnDisable() => GameObject.Engine.Physics2D.MarkDirty(this);
}
