/*
 * Builds and tears down the solver bodies and fixtures behind the components. Components only mark
 * themselves through the MarkDirty and MarkRebuild methods; the work happens when Reconcile
 * applies the queue, which calls back into the create, remove and rebuild methods here. A collider
 * either shares the body of a Rigidbody2D, listed in its Colliders, or owns a static body listed
 * in _statics. Attach and ForgetFixture keep the collider's Fixture and Body and the _triggers
 * list in agreement.
 */
using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Curbside.Engine;

public sealed partial class PhysicsWorld2D
{
    private readonly StructureQueue<Rigidbody2D, Collider2D> _structure;
    private readonly List<Rigidbody2D> _bodies = new(32);
    private readonly List<Collider2D> _statics = new(64);
    private readonly List<Collider2D> _triggers = new(16);

    internal void MarkDirty(Collider2D c) => _structure.MarkDirty(c);
    internal void MarkDirty(Rigidbody2D rb) => _structure.MarkDirty(rb);
    internal void MarkRebuild(Rigidbody2D rb) => _structure.MarkRebuild(rb);

    internal void Reconcile()
    {
        if (!_disposed) _structure.Apply();
    }

    private void CreateBody(Rigidbody2D rb)
    {
        var t = rb.Transform;
        var p = Xy(t.Position);
        // Starts static and empty; RebuildFixtures gives it its simulated type, shapes and
        // velocity.
        var b = _world.CreateBody(new AVec(p.X, p.Y), AngleOf(t.Rotation), BodyType.Static);
        rb.Body = b;
        rb.FrozenAt = p;
        _bodies.Add(rb);
    }

    private void RemoveBody(Rigidbody2D rb)
    {
        // Must come before the body is dropped, since the velocity is read from it. It stays in
        // the component for the next body.
        rb.StoreVelocity();
        for (int i = rb.Colliders.Count - 1; i >= 0; i--)
        {
            var c = rb.Colliders[i];
            ForgetFixture(c);
            // The collider outlives this body, so it goes back to the queue to be placed again.
            MarkDirty(c);
        }
        rb.Colliders.Clear();
        rb.AxisJoint = null;
        _bodies.Remove(rb);
        _world.Remove(rb.Body!);
        rb.Body = null;
        // Forgets which transform version was written, as there is no longer a body that matches
        // it.
        rb.WrittenVersion = -1;
    }

    private void AddStatic(Collider2D c)
    {
        var p = c.WorldCenter;
        var b = _world.CreateBody(new AVec(p.X, p.Y), c.WorldAngle, BodyType.Static);
        // SyncTransforms compares this with the current scale: a move only shifts the body, while
        // a new scale needs a new shape.
        c.BuiltScale = c.WorldScale;
        c.Body = b;
        c.Attached = null;
        c.SyncedVersion = c.Transform.Version;
        Attach(c, b, Vector2.Zero, 0f, 1f);
        _statics.Add(c);
    }

    private void RemoveCollider(Collider2D c)
    {
        // A collider on a shared body gives up only its fixture; otherwise the static body was
        // made for it alone and goes too.
        if (c.Attached != null && c.Attached.Body == c.Body)
        {
            var rb = c.Attached;
            rb.Body!.Remove(c.Fixture!);
            rb.Colliders.Remove(c);
            ForgetFixture(c);
            // The remaining colliders must share out the mass again, as density depends on their
            // total area.
            MarkRebuild(rb);
            return;
        }
        _statics.Remove(c);
        // Kept in a local because ForgetFixture clears c.Body.
        var b = c.Body!;
        ForgetFixture(c);
        _world.Remove(b);
    }

    /// <summary>
    /// Aether's polygons carry a skin of <see cref="Settings.PolygonRadius"/>, and resting contacts sink
    /// <see cref="Settings.LinearSlop"/> into each other's skin. The polygon is inset by the skin less half the
    /// slop, so a block pushed against a wall rests exactly flush and boxes placed flush rest without pushing.
    /// </summary>
    private void Attach(Collider2D c, Body b, Vector2 center, float angle, float density)
    {
        var half = c.HalfSize(c.BuiltScale);
        float inset = Settings.PolygonRadius - Settings.LinearSlop * 0.5f;
        // The floor keeps a box thinner than the inset from getting a zero or negative size, which
        // would not make a valid polygon.
        var vertices = PolygonTools.CreateRectangle(MathF.Max(half.X - inset, 0.005f), MathF.Max(half.Y - inset, 0.005f), new AVec(center.X, center.Y), angle);
        var f = b.CreatePolygon(vertices, c.IsTrigger ? 0f : density);
        f.IsSensor = c.IsTrigger;
        // Triggers are found by our own overlap test; solver contacts with them would only cost (and allocate).
        if (c.IsTrigger) f.CollidesWith = Category.None;
        f.Tag = c;
        c.Fixture = f;
        c.Body = b;
        if (c.IsTrigger) _triggers.Add(c);
    }

    private void ForgetFixture(Collider2D c)
    {
        if (c.Fixture == null) return;
        // Asks the fixture, not the collider: IsSensor still tells how it was built if IsTrigger
        // has changed since, so the list entry is found.
        if (c.Fixture.IsSensor) _triggers.Remove(c);
        c.Fixture = null;
        c.Body = null;
    }

    private void RebuildFixtures(Rigidbody2D rb)
    {
        var b = rb.Body!;
        for (int i = 0; i < rb.Colliders.Count; i++)
        {
            var c = rb.Colliders[i];
            // A collider just added to the list has no fixture yet.
            if (c.Fixture == null) continue;
            b.Remove(c.Fixture);
            ForgetFixture(c);
        }
        var t = rb.Transform;
        var p = Xy(t.Position);
        float angle = AngleOf(t.Rotation);
        b.SetTransform(new AVec(p.X, p.Y), angle);
        b.BodyType = rb.SimulatedType;
        float area = 0f;
        for (int i = 0; i < rb.Colliders.Count; i++)
        {
            var c = rb.Colliders[i];
            c.BuiltScale = c.WorldScale;
            // Triggers are attached with zero density, so they take no share of the mass.
            if (!c.IsTrigger) area += c.Area(c.BuiltScale);
        }
        // Mass 6 over solid boxes of area 1 and 2 gives density 2. With no solid area the division
        // is avoided.
        float density = area > 0f ? rb.Mass / area : 1f;
        // Turns world offsets into the body's own axes. For a body at 90 degrees, a collider one
        // unit above it has d = (0, 1) and local = (1, 0).
        float cos = MathF.Cos(-angle), sin = MathF.Sin(-angle);
        for (int i = 0; i < rb.Colliders.Count; i++)
        {
            var c = rb.Colliders[i];
            var d = c.WorldCenter - p;
            var local = new Vector2(cos * d.X - sin * d.Y, sin * d.X + cos * d.Y);
            Attach(c, b, local, c.WorldAngle - angle, density);
        }
        // With triggers only, the fixtures weigh nothing, so the mass is set directly.
        if (b.BodyType == BodyType.Dynamic && area <= 0f) b.Mass = rb.Mass;
        ApplyConstraints(rb);
        rb.BuiltScale = Xy(Vector3.Abs(t.LossyScale));
        // Marks the transform as already applied, so SyncTransforms does not take it for a script
        // move.
        rb.WrittenVersion = t.Version;
        rb.FrozenAt = p;
        // Comes after the body type and FixedRotation are set, because they decide which stored
        // velocities are applied.
        rb.AdoptStoredVelocity();
    }

    /// <summary>
    /// Rotation freeze is Aether's fixed rotation. A single frozen axis also gets a slider joint on the free axis,
    /// so contacts cannot shove the body sideways; the coordinate is then held exactly after each step.
    /// </summary>
    private void ApplyConstraints(Rigidbody2D rb)
    {
        var b = rb.Body!;
        var c = rb.Constraints;
        bool dynamic = b.BodyType == BodyType.Dynamic;
        b.FixedRotation = (c & RigidbodyConstraints2D.FreezeRotation) != 0;
        b.IsBullet = dynamic;
        // The old joint goes before the early return below, or a lifted freeze would still hold
        // the body to its axis.
        if (rb.AxisJoint != null)
        {
            _world.Remove(rb.AxisJoint);
            rb.AxisJoint = null;
        }
        bool freezeX = (c & RigidbodyConstraints2D.FreezePositionX) != 0;
        bool freezeY = (c & RigidbodyConstraints2D.FreezePositionY) != 0;
        // Equal flags mean no frozen axis or two, and a dynamic body with both is simulated as
        // kinematic. A slider joint also prevents turning, so a body free to rotate goes without
        // it and relies on AfterStep to hold the coordinate.
        if (!dynamic || freezeX == freezeY || !b.FixedRotation) return;
        var axis = freezeX ? new AVec(0f, 1f) : new AVec(1f, 0f);
        var joint = new PrismaticJoint(_anchor, b, b.Position, b.Position, axis, useWorldCoordinates: true);
        _world.Add(joint);
        rb.AxisJoint = joint;
    }
}
