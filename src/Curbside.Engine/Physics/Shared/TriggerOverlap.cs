namespace Curbside.Engine;

/// <summary>
/// A collider inside a trigger. A rigid body counts once however many of its colliders are in, so two overlaps are
/// the same when their trigger and <see cref="Counted"/> (the body, or the collider itself when it has none) are.
/// <see cref="Other"/> is the collider that showed it.
/// </summary>
internal readonly record struct TriggerOverlap<TCollider>(TCollider Trigger, TCollider Other, object Counted) where TCollider : class
{
    public bool Equals(TriggerOverlap<TCollider> other) => Trigger == other.Trigger && Counted == other.Counted;
    public override int GetHashCode() => HashCode.Combine(Trigger, Counted);
}
