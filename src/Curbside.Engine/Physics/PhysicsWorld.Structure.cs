using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Curbside.Engine;

public sealed partial class PhysicsWorld
{
    private readonly StructureQueue<Rigidbody, Collider> _structure;
    private readonly List<Rigidbody> _bodies = new(32);
    private readonly List<Collider> _statics = new(256);
    private readonly List<Collider> _triggers = new(32);
    private readonly Dictionary<ulong, Collider> _byShapeId = new(256);

    internal void MarkDirty(Collider c) => _structure.MarkDirty(c);
    internal void MarkDirty(Rigidbody rb) => _structure.MarkDirty(rb);
    internal void MarkRebuild(Rigidbody rb) => _structure.MarkRebuild(rb);

    /// <summary>Applies pending switches: bodies first, then colliders, then the bodies whose shapes changed.</summary>
    internal void Reconcile()
    {
        if (!_disposed) _structure.Apply();
    }

    // Each library body keeps its contacts in a set of its own, which is built at the body's first contact.
    private static readonly System.Reflection.FieldInfo? BodyContacts =
        typeof(JBody).GetField("InternalContacts", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance);

    /// <summary>Gives a new body room for a few contacts now, so its first touch in a level allocates nothing.</summary>
    private static void RoomForContacts(JBody b) => (BodyContacts?.GetValue(b) as HashSet<Arbiter>)?.EnsureCapacity(4);

    private void CreateBody(Rigidbody rb)
    {
        var b = _world.CreateRigidBody();
        RoomForContacts(b);
        rb.Body = b;
        b.BeginCollide += _onBeginCollide;
        _bodies.Add(rb);
    }

    private void RemoveBody(Rigidbody rb)
    {
        var b = rb.Body!;
        rb.StoreVelocity();
        for (int i = rb.Colliders.Count - 1; i >= 0; i--)
        {
            var c = rb.Colliders[i];
            ForgetShape(c);
            MarkDirty(c);
        }
        rb.Colliders.Clear();
        _bodies.Remove(rb);
        ForgetJoints(b);
        _world.Remove(b);
        rb.Body = null;
        rb.WrittenVersion = -1;
    }

    private void AddStatic(Collider c)
    {
        var t = c.Transform;
        var b = _world.CreateRigidBody();
        RoomForContacts(b);
        // Jitter needs the pose before the shape.
        b.Position = c.WorldCenter;
        b.Orientation = t.Rotation;
        c.BuiltScale = c.WorldScale;
        var shape = new ColliderShape(c.CreateShape(c.BuiltScale), JVector.Zero, JMatrix.Identity, c);
        b.AddShape(shape);
        b.MotionType = MotionType.Static;
        c.Body = b;
        c.Attached = null;
        c.SyncedVersion = t.Version;
        RegisterShape(c, shape);
        c.StaticSlot = _statics.Count;
        _statics.Add(c);
    }

    /// <summary>
    /// A static trigger switched off (a coin picked up) keeps its body in the world, skipped by overlaps and rays:
    /// taking it out and putting it back would cost the library's allocations mid-level.
    /// </summary>
    private static bool Park(Collider c)
    {
        if (!c.IsTrigger || c.Attached != null || c.ShapeDirty) return false;
        c.Parked = true;
        return true;
    }

    private static void Unpark(Collider c) => c.Parked = false;

    private void RemoveCollider(Collider c)
    {
        c.Parked = false;
        if (c.Attached != null && c.Attached.Body == c.Body)
        {
            var rb = c.Attached;
            rb.Body!.RemoveShape(c.Shape!, MassInertiaUpdateMode.Preserve);
            rb.Colliders.Remove(c);
            ForgetShape(c);
            MarkRebuild(rb);
            return;
        }
        RemoveStatic(c);
        var b = c.Body!;
        ForgetShape(c);
        _world.Remove(b);
    }

    /// <summary>The last static takes the leaving one's place: the order of statics means nothing.</summary>
    private void RemoveStatic(Collider c)
    {
        int slot = c.StaticSlot, last = _statics.Count - 1;
        if (slot < 0) return;
        var moved = _statics[last];
        _statics[slot] = moved;
        moved.StaticSlot = slot;
        _statics.RemoveAt(last);
        c.StaticSlot = -1;
    }

    private void RegisterShape(Collider c, ColliderShape shape)
    {
        c.Shape = shape;
        _byShapeId[shape.ShapeId] = c;
        if (c.IsTrigger) _triggers.Add(c);
    }

    private void ForgetShape(Collider c)
    {
        if (c.Shape == null) return;
        _byShapeId.Remove(c.Shape.ShapeId);
        if (c.Shape.IsTrigger) _triggers.Remove(c);
        c.Shape = null;
        c.Body = null;
    }

    /// <summary>Places every shape of a body around its centre of mass and sets mass and inertia.</summary>
    private void RebuildShapes(Rigidbody rb)
    {
        var b = rb.Body!;
        var t = rb.Transform;
        var pos = t.Position;
        var rot = t.Rotation;
        var inv = Quaternion.Inverse(rot);
        for (int i = 0; i < rb.Colliders.Count; i++)
        {
            var c = rb.Colliders[i];
            if (c.Shape == null) continue;
            b.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
            ForgetShape(c);
        }
        if (!rb.ExplicitCenterOfMass) rb.SetAutoCenterOfMass(SolidCentroid(rb, pos, inv));
        var com = rb.CenterOfMass;
        b.Position = pos + Vector3.Transform(com, rot);
        b.Orientation = rot;
        for (int i = 0; i < rb.Colliders.Count; i++)
        {
            var c = rb.Colliders[i];
            c.BuiltScale = c.WorldScale;
            var offset = Vector3.Transform(c.WorldCenter - pos, inv) - com;
            var relative = inv * c.Transform.Rotation;
            var shape = new ColliderShape(c.CreateShape(c.BuiltScale), offset, JMatrix.CreateFromQuaternion(relative), c);
            b.AddShape(shape, MassInertiaUpdateMode.Preserve);
            c.Body = b;
            RegisterShape(c, shape);
        }
        rb.BuiltScale = Vector3.Abs(t.LossyScale);
        rb.WrittenVersion = t.Version;
        UpdateMass(rb);
        rb.ApplyMotion();
        rb.AdoptStoredVelocity();
    }

    private static Vector3 SolidCentroid(Rigidbody rb, Vector3 pos, Quaternion inv)
    {
        var sum = Vector3.Zero;
        float volume = 0f;
        for (int i = 0; i < rb.Colliders.Count; i++)
        {
            var c = rb.Colliders[i];
            if (c.IsTrigger) continue;
            float v = c.Volume(c.WorldScale);
            sum += Vector3.Transform(c.WorldCenter - pos, inv) * v;
            volume += v;
        }
        return volume > 0f ? sum / volume : Vector3.Zero;
    }

    /// <summary>Mass as set; inertia from the solid shapes, scaled to that mass (triggers weigh nothing).</summary>
    internal void UpdateMass(Rigidbody rb)
    {
        var b = rb.Body!;
        var inertia = new JMatrix();
        float unitMass = 0f;
        var shapes = b.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            if (shapes[i] is not ColliderShape { IsTrigger: false } s) continue;
            s.CalculateMassInertia(out var part, out _, out float m);
            inertia += JSymmetricMatrixToMatrix(part);
            unitMass += m;
        }
        if (unitMass <= 0f)
        {
            // No solid shape: a half-metre ball's inertia.
            float k = 0.1f * rb.Mass;
            b.SetMassInertia(new JSymmetricMatrix(k, 0, 0, k, 0, k), rb.Mass);
            return;
        }
        float scale = rb.Mass / unitMass;
        b.SetMassInertia(new JSymmetricMatrix(inertia.M11 * scale, inertia.M12 * scale, inertia.M13 * scale,
            inertia.M22 * scale, inertia.M23 * scale, inertia.M33 * scale), rb.Mass);
    }

    private static JMatrix JSymmetricMatrixToMatrix(in JSymmetricMatrix m) => new(m.M11, m.M12, m.M13, m.M12, m.M22, m.M23, m.M13, m.M23, m.M33);
}
