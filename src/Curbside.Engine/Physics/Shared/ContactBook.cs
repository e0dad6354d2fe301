namespace Curbside.Engine;

/// <summary>
/// The contact calls of one physics world. The world reports what its step found (trigger overlaps after the step,
/// solid first touches) and <see cref="Dispatch"/> makes the calls afterwards: on each collider's object and on its
/// rigid body's object when that is another one. Enters of colliders destroyed or switched off meanwhile are
/// dropped; leaves are always told.
/// </summary>
internal sealed class ContactBook<TCollider, TBody, TVector, TCollision>
    where TCollider : Component, IPhysicsCollider<TBody>
    where TBody : Component
    where TCollision : class, IContactReport<ContactView<TCollider, TBody, TVector>>
    where TVector : struct
{
    private readonly GameEngine _engine;
    private readonly TCollision _collision;
    private readonly List<ContactEvent<TCollider, TBody, TVector>> _events;
    private readonly StepPairs<TriggerOverlap<TCollider>> _inside;
    private readonly Action<Component> _callTriggerEnter, _callTriggerExit, _callCollisionEnter;
    private TCollider? _callOther;

    public ContactBook(GameEngine engine, TCollision collision, int capacity, Action<Component, TCollider> onTriggerEnter,
        Action<Component, TCollider> onTriggerExit, Action<Component, TCollision> onCollisionEnter)
    {
        _engine = engine;
        _collision = collision;
        _events = new(capacity);
        _inside = new(capacity);
        _callTriggerEnter = c => onTriggerEnter(c, _callOther!);
        _callTriggerExit = c => onTriggerExit(c, _callOther!);
        _callCollisionEnter = c => onCollisionEnter(c, _collision);
    }

    /// <summary>What is inside each trigger after the last step.</summary>
    public List<TriggerOverlap<TCollider>> Inside => _inside.Now;

    /// <summary>Starts the step's trigger overlap test.</summary>
    public void BeginOverlaps() => _inside.NextStep();

    public void AddOverlap(TCollider trigger, TCollider other) =>
        _inside.Add(new TriggerOverlap<TCollider>(trigger, other, (object?)other.Attached ?? other));

    /// <summary>Ends the step's trigger overlap test: leaves are told before enters.</summary>
    public void EndOverlaps()
    {
        var before = _inside.Before;
        for (int i = 0; i < before.Count; i++)
        {
            if (!_inside.IsNow(before[i])) AddTriggerEvent(ContactKind.TriggerExit, before[i]);
        }
        var now = _inside.Now;
        for (int i = 0; i < now.Count; i++)
        {
            if (!_inside.WasBefore(now[i])) AddTriggerEvent(ContactKind.TriggerEnter, now[i]);
        }
    }

    private void AddTriggerEvent(ContactKind kind, TriggerOverlap<TCollider> p) =>
        _events.Add(new(kind, p.Trigger, p.Other, p.Trigger.Attached, p.Other.Attached, default, default));

    /// <summary>Two solid colliders started touching.</summary>
    public void AddCollisionEnter(TCollider a, TCollider b, in ContactView<TCollider, TBody, TVector> seenByA,
        in ContactView<TCollider, TBody, TVector> seenByB) =>
        _events.Add(new(ContactKind.CollisionEnter, a, b, a.Attached, b.Attached, seenByA, seenByB));

    public void Dispatch()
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
                    _collision.Fill(e.SeenByA);
                    CallBoth(e.A, e.BodyA, null, _callCollisionEnter);
                    _collision.Fill(e.SeenByB);
                    CallBoth(e.B, e.BodyB, null, _callCollisionEnter);
                    break;
            }
        }
        _events.Clear();
        _callOther = null;
    }

    private static bool Live(TCollider c) => !c.Destroyed && c.GameObject.ActiveInHierarchy;

    private void CallBoth(TCollider self, TBody? body, TCollider? other, Action<Component> call)
    {
        _callOther = other;
        _engine.CallContact(self.GameObject, call);
        if (body != null && body.GameObject != self.GameObject)
        {
            _callOther = other;
            _engine.CallContact(body.GameObject, call);
        }
    }
}
