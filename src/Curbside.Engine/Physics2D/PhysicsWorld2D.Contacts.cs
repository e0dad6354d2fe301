using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Curbside.Engine;

public sealed partial class PhysicsWorld2D
{
    private readonly QueryReportFixtureDelegate _queryFixture;
    private readonly List<Fixture> _candidates = new(32);
    private readonly List<ContactEvent2D> _events = new(32);
    private List<Collider2DPair> _touching = new(32), _wasTouching = new(32);
    private HashSet<Collider2DPair> _touchingSet = new(32), _wasTouchingSet = new(32);
    private List<TriggerOverlap<Collider2D>> _inside = new(16), _wasInside = new(16);
    private HashSet<TriggerKey> _insideSet = new(16), _wasInsideSet = new(16);
    private readonly Action<Component> _callTriggerEnter, _callTriggerExit, _callCollisionEnter;
    private readonly Collision2D _collision = new();
    private Collider2D? _callOther;

    private bool CollectFixture(Fixture f)
    {
        _candidates.Add(f);
        return true;
    }

    private static Vector2 V(AVec v) => new(v.X, v.Y);

    /// <summary>Solid pairs that started touching this step; pairs with a trigger are left to the overlap test.</summary>
    private void FindContacts()
    {
        (_touching, _wasTouching) = (_wasTouching, _touching);
        (_touchingSet, _wasTouchingSet) = (_wasTouchingSet, _touchingSet);
        _touching.Clear();
        _touchingSet.Clear();
        var head = _world.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            var fa = contact.FixtureA;
            var fb = contact.FixtureB;
            if (fa.IsSensor || fb.IsSensor || fa.Tag is not Collider2D a || fb.Tag is not Collider2D b) continue;
            var pair = Collider2DPair.Of(a, b);
            if (!_touchingSet.Add(pair)) continue;
            _touching.Add(pair);
            if (_wasTouchingSet.Contains(pair)) continue;
            contact.GetWorldManifold(out var n, out FixedArray2<AVec> points);
            var normal = V(n);
            if (pair.A != a) normal = -normal;
            var point = points[0];
            var va = V(pair.A.Body!.GetLinearVelocityFromWorldPoint(point));
            var vb = V(pair.B.Body!.GetLinearVelocityFromWorldPoint(point));
            _events.Add(new ContactEvent2D(ContactKind.CollisionEnter, pair.A, pair.B, pair.A.Attached, pair.B.Attached, V(point), normal, vb - va));
        }
    }

    /// <summary>
    /// Overlap test on the true boxes after the step, for any body type: kinematic bodies entering static triggers
    /// count too, and flush neighbours do not.
    /// </summary>
    private void FindTriggerOverlaps()
    {
        (_inside, _wasInside) = (_wasInside, _inside);
        (_insideSet, _wasInsideSet) = (_wasInsideSet, _insideSet);
        _inside.Clear();
        _insideSet.Clear();
        for (int i = 0; i < _triggers.Count; i++)
        {
            var trigger = _triggers[i];
            trigger.Fixture!.GetAABB(out var box, 0);
            _candidates.Clear();
            _world.QueryAABB(_queryFixture, ref box);
            for (int j = 0; j < _candidates.Count; j++)
            {
                if (_candidates[j].Tag is not Collider2D other || other == trigger || other.Body == trigger.Body) continue;
                if (other.IsTrigger && other.Id < trigger.Id) continue;
                if (trigger.Attached == null && other.Attached == null) continue;
                if (!Collider2D.Overlaps(trigger, other, Settings.LinearSlop)) continue;
                var key = new TriggerKey(trigger, (object?)other.Attached ?? other);
                if (_insideSet.Add(key)) _inside.Add(new TriggerOverlap<Collider2D>(trigger, other, key));
            }
        }
        _candidates.Clear();
        for (int i = 0; i < _wasInside.Count; i++)
        {
            var p = _wasInside[i];
            if (!_insideSet.Contains(p.Key)) _events.Add(new ContactEvent2D(ContactKind.TriggerExit, p.Trigger, p.Other, p.Trigger.Attached, p.Other.Attached, default, default, default));
        }
        for (int i = 0; i < _inside.Count; i++)
        {
            var p = _inside[i];
            if (!_wasInsideSet.Contains(p.Key)) _events.Add(new ContactEvent2D(ContactKind.TriggerEnter, p.Trigger, p.Other, p.Trigger.Attached, p.Other.Attached, default, default, default));
        }
    }

    internal bool IsTouching(Rigidbody2D rb, Collider2D other)
    {
        for (int i = 0; i < _touching.Count; i++)
        {
            var p = _touching[i];
            if (Links(p.A, p.B, rb, other) || Links(p.B, p.A, rb, other)) return true;
        }
        for (int i = 0; i < _inside.Count; i++)
        {
            var p = _inside[i];
            if (Links(p.Trigger, p.Other, rb, other) || Links(p.Other, p.Trigger, rb, other)) return true;
        }
        return false;
    }

    private static bool Links(Collider2D mine, Collider2D theirs, Rigidbody2D rb, Collider2D other) =>
        theirs == other && mine.Attached == rb && mine.InWorld;

    public void DispatchContacts()
    {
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

    private static bool Live(Collider2D c) => !c.Destroyed && c.GameObject.ActiveInHierarchy;

    private void SetCollision(Collider2D other, Rigidbody2D? otherBody, Vector2 point, Vector2 normal, Vector2 relativeVelocity)
    {
        _collision.Collider = other;
        _collision.Rigidbody = otherBody;
        _collision.Point = point;
        _collision.Normal = normal;
        _collision.RelativeVelocity = relativeVelocity;
    }

    private void CallBoth(Collider2D self, Rigidbody2D? body, Collider2D? other, Action<Component> call)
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
