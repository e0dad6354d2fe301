using System.Numerics;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Curbside.Engine;

/// <summary>
/// A shape taking part in 3D physics. With a <see cref="Rigidbody"/> on its object or a parent it is part of that
/// body; otherwise it is static scenery. A trigger reports bodies entering and leaving instead of stopping them.
/// A disabled collider, or one on an inactive object, takes no part in physics.
/// </summary>
public abstract class Collider : Component, IPhysicsCollider<Rigidbody>
{
    private static int _nextId;
    private bool _isTrigger;
    private Vector3 _center;

    internal readonly int Id = Interlocked.Increment(ref _nextId);
    internal ColliderShape? Shape;
    /// <summary>The simulated body carrying the shape: the rigid body's, or the collider's own static one.</summary>
    internal JBody? Body;
    /// <summary>The rigid body the collider was last part of; kept after removal so leave calls can reach it.</summary>
    internal Rigidbody? Attached;
    /// <summary>Switched off but kept in the world, out of every contact and ray (see the world's structure pass).</summary>
    internal bool Parked;
    internal int SyncedVersion = -1;
    internal Vector3 BuiltScale;
    internal bool ShapeDirty;

    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; Rebuild(); } }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { if (_center != value) { _center = value; Rebuild(); } }
    }

    public Rigidbody? AttachedRigidbody => InWorld ? Attached : GameObject.GetComponentInParent<Rigidbody>();

    internal bool InWorld => Shape != null;

    /// <summary>Where the physics world keeps this collider among its statics, or −1, so taking it out costs nothing.</summary>
    internal int StaticSlot = -1;

    bool IPhysicsCollider<Rigidbody>.InWorld => InWorld;
    bool IPhysicsCollider<Rigidbody>.ShapeDirty { get => ShapeDirty; set => ShapeDirty = value; }
    Rigidbody? IPhysicsCollider<Rigidbody>.Attached { get => Attached; set => Attached = value; }

    /// <summary>World axis-aligned bounds of the shape as the transform places it now.</summary>
    public Bounds Bounds => new(WorldCenter, WorldHalfExtents() * 2f);

    internal Vector3 WorldCenter => Transform.TransformPoint(_center);
    internal Vector3 WorldScale => Vector3.Abs(Transform.LossyScale);

    /// <summary>The bare shape at the given world scale, centred on the origin.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);
    internal abstract Vector3 WorldHalfExtents();
    internal abstract float Volume(Vector3 scale);

    /// <summary>Shape parameters changed: the world builds the shape anew before its next step.</summary>
    protected void Rebuild()
    {
        if (GameObject == null) return;
        ShapeDirty = true;
        GameObject.Engine.Physics.MarkDirty(this);
    }

    internal override void OnAttached() => GameObject.Engine.Physics.MarkDirty(this);
    internal override void OnDetached() => GameObject.Engine.Physics.MarkDirty(this);
    protected sealed override void OnEnable() => GameObject.Engine.Physics.MarkDirty(this);
    protected sealed override void OnDisable() => GameObject.Engine.Physics.MarkDirty(this);
}
