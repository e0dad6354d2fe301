/*
 * Finds out after each solver step which colliders met, and answers touch tests from the result.
 * FindContacts walks the solver's contact list for solid pairs, and FindTriggerOverlaps then tests
 * each trigger's box against its neighbours. Both record into _contacts, and DispatchContacts
 * delivers the callbacks later, outside the step. IsTouching reads the pairs those passes left
 * behind, so it describes the last step. _candidates is scratch space shared with the queries.
 */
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
    private readonly ContactBook<Collider2D, Rigidbody2D, Vector2, Collision2D> _contacts;
    private readonly StepPairs<Collider2DPair> _touching = new(32);

    private bool CollectFixture(Fixture f)
    {
        _candidates.Add(f);
        return true;
    }

    private static Vector2 V(AVec v) => new(v.X, v.Y);

    /// <summary>Solid pairs that started touching this step; pairs with a trigger are left to the overlap test.</summary>
    private void FindContacts()
    {
        _touching.NextStep();
        var head = _world.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            var fa = contact.FixtureA;
            var fb = contact.FixtureB;
            if (fa.IsSensor || fb.IsSensor || fa.Tag is not Collider2D a || fb.Tag is not Collider2D b) continue;
            var pair = Collider2DPair.Of(a, b);
            // Add runs first so that a pair still in contact is recorded for this step even when
            // WasBefore then stops a repeated enter event.
            if (!_touching.Add(pair) || _touching.WasBefore(pair)) continue;
            contact.GetWorldManifold(out var n, out FixedArray2<AVec> points);
            var normal = V(n);
            // The manifold normal runs from fixture A to fixture B, but the pair is sorted by id.
            // With a.Id 7 and b.Id 3 the pair is swapped, so (1, 0) becomes (-1, 0).
            if (pair.A != a) normal = -normal;
            var point = points[0];
            // Velocity is taken at the contact point, so a spinning body's surface speed counts
            // too.
            var va = V(pair.A.Body!.GetLinearVelocityFromWorldPoint(point));
            var vb = V(pair.B.Body!.GetLinearVelocityFromWorldPoint(point));
            var at = V(point);
            _contacts.AddCollisionEnter(pair.A, pair.B,
                seenByA: new(pair.B, pair.B.Attached, at, -normal, vb - va),
                seenByB: new(pair.A, pair.A.Attached, at, normal, va - vb));
        }
    }

    /// <summary>
    /// Overlap test on the true boxes after the step, for any body type: kinematic bodies entering static triggers
    /// count too, and flush neighbours do not.
    /// </summary>
    private void FindTriggerOverlaps()
    {
        _contacts.BeginOverlaps();
        for (int i = 0; i < _triggers.Count; i++)
        {
            var trigger = _triggers[i];
            trigger.Fixture!.GetAABB(out var box, 0);
            _candidates.Clear();
            _world.QueryAABB(_queryFixture, ref box);
            for (int j = 0; j < _candidates.Count; j++)
            {
                if (_candidates[j].Tag is not Collider2D other || other == trigger || other.Body == trigger.Body) continue;
                // Two overlapping triggers find each other, so only the pass of the one with the
                // lower id goes on to report the pair.
                if (other.IsTrigger && other.Id < trigger.Id) continue;
                if (trigger.Attached == null && other.Attached == null) continue;
                if (!Collider2D.Overlaps(trigger, other, Settings.LinearSlop)) continue;
                _contacts.AddOverlap(trigger, other);
            }
        }
        _candidates.Clear();
        _contacts.EndOverlaps();
    }

    internal bool IsTouching(Rigidbody2D rb, Collider2D other)
    {
        var touching = _touching.Now;
        for (int i = 0; i < touching.Count; i++)
        {
            var p = touching[i];
            // Pairs are stored in id order, not by who asks, so both directions are tried.
            if (Links(p.A, p.B, rb, other) || Links(p.B, p.A, rb, other)) return true;
        }
        var inside = _contacts.Inside;
        for (int i = 0; i < inside.Count; i++)
        {
            var p = inside[i];
            if (Links(p.Trigger, p.Other, rb, other) || Links(p.Other, p.Trigger, rb, other)) return true;
        }
        return false;
    }

    /// <summary>
    /// InWorld rules out a pair from the last step whose collider has left the world since.
    /// </summary>
    private static bool Links(Collider2D mine, Collider2D theirs, Rigidbody2D rb, Collider2D other) =>
        theirs == other && mine.Attached == rb && mine.InWorld;

    public void DispatchContacts() => _contacts.Dispatch();
}
