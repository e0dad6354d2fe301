namespace Curbside.Engine;

internal enum ContactKind { TriggerEnter, TriggerExit, CollisionEnter }

/// <summary>A contact found during a step, dispatched after it. Only a solid one has what each side is told.</summary>
internal readonly record struct ContactEvent<TCollider, TBody, TVector>(
    ContactKind Kind, TCollider A, TCollider B, TBody? BodyA, TBody? BodyB,
    ContactView<TCollider, TBody, TVector> SeenByA, ContactView<TCollider, TBody, TVector> SeenByB)
    where TBody : class;

/// <summary>
/// A solid contact as one of its two objects sees it: the other's collider and body, the normal pointing toward
/// this object, and the other's velocity relative to this one at the contact.
/// </summary>
internal readonly record struct ContactView<TCollider, TBody, TVector>(
    TCollider Collider, TBody? Rigidbody, TVector Point, TVector Normal, TVector RelativeVelocity)
    where TBody : class;
