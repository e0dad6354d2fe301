namespace Curbside.Engine;

/// <summary>
/// A solid contact as one of its two objects sees it: the other's collider and body, the normal pointing toward
/// this object, and the other's velocity relative to this one at the contact.
/// </summary>
internal readonly record struct ContactView<TCollider, TBody, TVector>(
    TCollider Collider, TBody? Rigidbody, TVector Point, TVector Normal, TVector RelativeVelocity)
    where TBody : class;
