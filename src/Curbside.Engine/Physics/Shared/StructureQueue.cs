namespace Curbside.Engine;

/// <summary>
/// Structure changes of one physics world (bodies and colliders switched on or off, shapes changed), gathered as
/// they happen and applied together before a step: bodies first, then colliders, then the bodies whose shapes
/// changed. The world does the library work through the callbacks it hands in.
/// </summary>
/// <param name="createBody">Puts a body in the world, without shapes.</param>
/// <param name="removeBody">Takes a body and its shapes out; its colliders are to be marked dirty.</param>
/// <param name="rebuildBody">Places every shape of a body anew.</param>
/// <param name="addStatic">Puts a collider without a body in the world as static scenery.</param>
/// <param name="removeCollider">Takes a collider's shape out of its body or the world.</param>
/// <param name="park">Offered a collider switched off: true when it stays in the world, out of every contact.</param>
/// <param name="unpark">A collider kept in the world is wanted again.</param>
internal sealed class StructureQueue<TBody, TCollider>(Action<TBody> createBody, Action<TBody> removeBody,
    Action<TBody> rebuildBody, Action<TCollider> addStatic, Action<TCollider> removeCollider,
    Func<TCollider, bool>? park = null, Action<TCollider>? unpark = null)
    where TBody : Component, IPhysicsBody<TCollider>
    where TCollider : Component, IPhysicsCollider<TBody>
{
    private readonly List<TBody> _dirtyBodies = new(16);
    private readonly List<TCollider> _dirtyColliders = new(64);
    // Membership of the two lists, so queueing thousands of objects at a scene change stays linear.
    private readonly HashSet<TBody> _queuedBodies = new();
    private readonly HashSet<TCollider> _queuedColliders = new();
    private readonly List<TCollider> _childColliders = new(16);
    private bool _dirty;

    public void MarkDirty(TCollider c)
    {
        if (_queuedColliders.Add(c)) _dirtyColliders.Add(c);
        _dirty = true;
    }

    public void MarkDirty(TBody rb)
    {
        if (_queuedBodies.Add(rb)) _dirtyBodies.Add(rb);
        _dirty = true;
    }

    /// <summary>The body's shapes are placed anew (centre of mass, scale or collider set changed).</summary>
    public void MarkRebuild(TBody rb)
    {
        rb.NeedsRebuild = true;
        MarkDirty(rb);
    }

    private static bool Wanted(Component c) => c.EnabledCalled && !c.Destroyed;

    public void Apply()
    {
        if (!_dirty) return;
        _dirty = false;
        for (int i = 0; i < _dirtyBodies.Count; i++)
        {
            var rb = _dirtyBodies[i];
            bool want = Wanted(rb);
            if (!want && rb.InWorld) removeBody(rb);
            else if (want && !rb.InWorld) CreateBody(rb);
        }
        for (int i = 0; i < _dirtyColliders.Count; i++) ApplyCollider(_dirtyColliders[i]);
        _dirtyColliders.Clear();
        _queuedColliders.Clear();
        for (int i = 0; i < _dirtyBodies.Count; i++)
        {
            var rb = _dirtyBodies[i];
            if (rb.InWorld && rb.NeedsRebuild) rebuildBody(rb);
            rb.NeedsRebuild = false;
        }
        _dirtyBodies.Clear();
        _queuedBodies.Clear();
    }

    private void CreateBody(TBody rb)
    {
        createBody(rb);
        rb.NeedsRebuild = true;
        // Colliders that were static, or waiting, now belong to this body.
        _childColliders.Clear();
        rb.GameObject.GetComponentsInChildren(_childColliders, includeInactive: true);
        for (int i = 0; i < _childColliders.Count; i++) MarkDirty(_childColliders[i]);
        _childColliders.Clear();
    }

    private void ApplyCollider(TCollider c)
    {
        bool want = Wanted(c);
        var target = want ? FindBody(c) : null;
        if (c.InWorld && (!want || c.ShapeDirty || c.Attached != target))
        {
            if (!want && !c.Destroyed && park != null && park(c)) return;
            removeCollider(c);
        }
        c.ShapeDirty = false;
        if (!want) return;
        if (c.InWorld)
        {
            unpark?.Invoke(c);
            return;
        }
        if (target != null)
        {
            // The body places the shape when it rebuilds, below.
            c.Attached = target;
            target.Colliders.Add(c);
            MarkRebuild(target);
        }
        else addStatic(c);
    }

    /// <summary>The nearest simulated body on the collider's object or a parent.</summary>
    private static TBody? FindBody(TCollider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<TBody>();
            if (rb != null && rb.InWorld) return rb;
        }
        return null;
    }
}
