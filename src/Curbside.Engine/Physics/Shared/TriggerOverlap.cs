namespace Curbside.Engine;

/// <summary>
/// A collider inside a trigger. A rigid body counts once however many of its colliders are in, so two overlaps are
/// the same when their trigger and body (or the collider itself when it has none) are. <see cref="Other"/> is the
/// collider that showed it.
/// </summary>
internal readonly struct TriggerOverlap<TCollider> : IEquatable<TriggerOverlap<TCollider>> where TCollider : class
{
    private readonly object _counted;

    public TriggerOverlap(TCollider trigger, TCollider other, object counted)
    {
        Trigger = trigger;
        Other = other;
        _counted = counted;
    }

    public TCollider Trigger { get; }
    public TCollider Other { get; }

    public bool Equals(TriggerOverlap<TCollider> other) => Trigger == other.Trigger && _counted == other._counted;
    public override bool Equals(object? obj) => obj is TriggerOverlap<TCollider> o && Equals(o);
    public override int GetHashCode() => HashCode.Combine(Trigger, _counted);
}
