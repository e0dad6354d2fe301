/*
 * Gathers solid contacts and trigger overlaps into one contact book and hands them to game code
 * later. OnBeginCollide records solid contacts while the solver is stepping, and
 * FindTriggerOverlaps tests the triggers once the step is over. DispatchContacts then delivers
 * what the book holds, so game callbacks do not run from inside the solver's own callback.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Curbside.Engine;

public sealed partial class PhysicsWorld
{
    private readonly Action<Arbiter> _onBeginCollide;
    private readonly HashSet<Arbiter> _begun = new(64);
    private readonly ContactBook<Collider, Rigidbody, Vector3, Collision> _contacts;
    private readonly List<IDynamicTreeProxy> _overlapQuery = new(64);

    /// <summary>Jitter raises this on both bodies of a new pair, during the step.</summary>
    private void OnBeginCollide(Arbiter arbiter)
    {
        // Both bodies raise the event for the same arbiter, so only the first call gets past the
        // set.
        if (!_begun.Add(arbiter)) return;
        ref var data = ref arbiter.Handle.Data;
        if (!_byShapeId.TryGetValue(data.Key.Key1, out var a) || !_byShapeId.TryGetValue(data.Key.Key2, out var b)) return;
        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        ref var contact = ref data.Contact0;
        // Slot 0 can be empty while slot 1 is in use; reading it then would give a point that is
        // not part of this contact.
        if ((data.UsageMask & ContactData.MaskContact1) != 0 && (data.UsageMask & ContactData.MaskContact0) == 0) contact = ref data.Contact1;
        var point = (Vector3)(body1.Position + contact.RelativePosition1);
        var normal = (Vector3)contact.Normal;
        // The normal runs from body 1 to body 2; keep it from A to B.
        if (a.Body != body1) normal = -normal;
        var va = PointVelocity(a.Body ?? body1, point);
        var vb = PointVelocity(b.Body ?? body2, point);
        // Each side sees the other's collider, with the normal pointing back at itself. If A lands
        // on B, the A-to-B normal is (0, -1, 0), so A is given (0, 1, 0) and B (0, -1, 0).
        _contacts.AddCollisionEnter(a, b,
            seenByA: new(b, b.Attached, point, -normal, vb - va),
            seenByB: new(a, a.Attached, point, normal, va - vb));
    }

    /// <summary>
    /// Adds the spin's share at the point, so a body turning in place still has speed at its rim.
    /// </summary>
    private static Vector3 PointVelocity(JBody body, Vector3 point) =>
        (Vector3)body.Velocity + Vector3.Cross(body.AngularVelocity, point - (Vector3)body.Position);

    /// <summary>Overlap test after the step, so bodies asleep or frozen inside a trigger stay inside.</summary>
    private void FindTriggerOverlaps()
    {
        // Overlaps are all reported afresh between BeginOverlaps and EndOverlaps, including those
        // that have lasted many steps.
        _contacts.BeginOverlaps();
        var tree = _world.DynamicTree;
        for (int i = 0; i < _triggers.Count; i++)
        {
            var trigger = _triggers[i];
            if (trigger.Parked) continue;
            var ts = trigger.Shape!;
            var tb = trigger.Body!;
            _overlapQuery.Clear();
            var box = ts.WorldBoundingBox;
            tree.Query(_overlapQuery, box);
            for (int j = 0; j < _overlapQuery.Count; j++)
            {
                if (_overlapQuery[j] is not ColliderShape os) continue;
                var other = os.Owner;
                // Shapes on the trigger's own body would overlap it constantly, so they are left
                // out.
                if (other == trigger || other.Body == tb || other.Parked) continue;
                // Two triggers find each other twice; keep one.
                if (os.IsTrigger && other.Id < trigger.Id) continue;
                // At least one side needs a Rigidbody; a trigger resting in static scenery reports
                // nothing.
                if (trigger.Attached == null && other.Attached == null) continue;
                var ob = other.Body!;
                JQuaternion tq = tb.Orientation, oq = ob.Orientation;
                JVector tp = tb.Position, op = ob.Position;
                // The tree query compares only bounding boxes, so the exact shapes are tested
                // before the pair counts.
                if (!NarrowPhase.Overlap(ts, os, tq, oq, tp, op)) continue;
                _contacts.AddOverlap(trigger, other);
            }
        }
        _contacts.EndOverlaps();
    }

    public void DispatchContacts() => _contacts.Dispatch();
}
