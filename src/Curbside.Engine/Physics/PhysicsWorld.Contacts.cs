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
    private readonly List<ContactEvent> _events = new(64);
    private readonly List<IDynamicTreeProxy> _overlapQuery = new(64);
    private List<TriggerOverlap<Collider>> _inside = new(32), _wasInside = new(32);
    private HashSet<TriggerKey> _insideSet = new(32), _wasInsideSet = new(32);
    private readonly Action<Component> _callTriggerEnter, _callTriggerExit, _callCollisionEnter;
    private readonly Collision _collision = new();
    private Collider? _callOther;

    /// <summary>Jitter raises this on both bodies of a new pair, during the step.</summary>
    private void OnBeginCollide(Arbiter arbiter)
    {
        if (!_begun.Add(arbiter)) return;
        ref var data = ref arbiter.Handle.Data;
        if (!_byShapeId.TryGetValue(data.Key.Key1, out var a) || !_byShapeId.TryGetValue(data.Key.Key2, out var b)) return;
        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        ref var contact = ref data.Contact0;
        if ((data.UsageMask & ContactData.MaskContact1) != 0 && (data.UsageMask & ContactData.MaskContact0) == 0) contact = ref data.Contact1;
        var point = (Vector3)(body1.Position + contact.RelativePosition1);
        var normal = (Vector3)contact.Normal;
        // The normal runs from body 1 to body 2; keep it from A to B.
        if (a.Body != body1) normal = -normal;
        var va = PointVelocity(a.Body ?? body1, point);
        var vb = PointVelocity(b.Body ?? body2, point);
        _events.Add(new ContactEvent(ContactKind.CollisionEnter, a, b, a.Attached, b.Attached, point, normal, vb - va));
    }

    private static Vector3 PointVelocity(JBody body, Vector3 point) =>
        (Vector3)body.Velocity + Vector3.Cross(body.AngularVelocity, point - (Vector3)body.Position);

    /// <summary>Overlap test after the step, so bodies asleep or frozen inside a trigger stay inside.</summary>
    private void FindTriggerOverlaps()
    {
        (_inside, _wasInside) = (_wasInside, _inside);
        (_insideSet, _wasInsideSet) = (_wasInsideSet, _insideSet);
        _inside.Clear();
        _insideSet.Clear();
        var tree = _world.DynamicTree;
        for (int i = 0; i < _triggers.Count; i++)
        {
            var trigger = _triggers[i];
            var ts = trigger.Shape!;
            var tb = trigger.Body!;
            _overlapQuery.Clear();
            var box = ts.WorldBoundingBox;
            tree.Query(_overlapQuery, box);
            for (int j = 0; j < _overlapQuery.Count; j++)
            {
                if (_overlapQuery[j] is not ColliderShape os) continue;
                var other = os.Owner;
                if (other == trigger || other.Body == tb) continue;
                // Two triggers find each other twice; keep one.
                if (os.IsTrigger && other.Id < trigger.Id) continue;
                if (trigger.Attached == null && other.Attached == null) continue;
                var ob = other.Body!;
                JQuaternion tq = tb.Orientation, oq = ob.Orientation;
                JVector tp = tb.Position, op = ob.Position;
                if (!NarrowPhase.Overlap(ts, os, tq, oq, tp, op)) continue;
                var key = new TriggerKey(trigger, (object?)other.Attached ?? other);
                if (_insideSet.Add(key)) _inside.Add(new TriggerOverlap<Collider>(trigger, other, key));
            }
        }
        for (int i = 0; i < _wasInside.Count; i++)
        {
            var p = _wasInside[i];
            if (!_insideSet.Contains(p.Key)) _events.Add(new ContactEvent(ContactKind.TriggerExit, p.Trigger, p.Other, p.Trigger.Attached, p.Other.Attached, default, default, default));
        }
        for (int i = 0; i < _inside.Count; i++)
        {
            var p = _inside[i];
            if (!_wasInsideSet.Contains(p.Key)) _events.Add(new ContactEvent(ContactKind.TriggerEnter, p.Trigger, p.Other, p.Trigger.Attached, p.Other.Attached, default, default, default));
        }
    }

    public void DispatchContacts()
    {
        // Handlers may cause more contacts (a leave when they switch something off), so the count is read each pass.
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            switch (e.Kind)
            {
                case ContactKind.TriggerEnter:
                    if (!Live(e.A) || !Live(e.B)) break;
                    CallBoth(e.A, e.BodyA, e.B, _callTriggerEnter);
                    CallBoth(e.B, e.BodyB, e.A, _callTriggerEnter);
                    break;
                case ContactKind.TriggerExit:
                    CallBoth(e.A, e.BodyA, e.B, _callTriggerExit);
                    CallBoth(e.B, e.BodyB, e.A, _callTriggerExit);
                    break;
                case ContactKind.CollisionEnter:
                    if (!Live(e.A) || !Live(e.B)) break;
                    SetCollision(e.B, e.BodyB, e.Point, -e.Normal, e.RelativeVelocity);
                    CallBoth(e.A, e.BodyA, null, _callCollisionEnter);
                    SetCollision(e.A, e.BodyA, e.Point, e.Normal, -e.RelativeVelocity);
                    CallBoth(e.B, e.BodyB, null, _callCollisionEnter);
                    break;
            }
        }
        _events.Clear();
        _callOther = null;
    }

    private static bool Live(Collider c) => !c.Destroyed && c.GameObject.ActiveInHierarchy;

    private void SetCollision(Collider other, Rigidbody? otherBody, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        _collision.Collider = other;
        _collision.Rigidbody = otherBody;
        _collision.Point = point;
        _collision.Normal = normal;
        _collision.RelativeVelocity = relativeVelocity;
    }

    /// <summary>Calls the collider's object, and the object of its rigid body when that is another one.</summary>
    private void CallBoth(Collider self, Rigidbody? body, Collider? other, Action<Component> call)
    {
        _callOther = other;
        Engine.CallContact(self.GameObject, call);
        if (body != null && body.GameObject != self.GameObject)
        {
            _callOther = other;
            Engine.CallContact(body.GameObject, call);
        }
    }
}
