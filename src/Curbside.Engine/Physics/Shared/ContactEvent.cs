namespace Curbside.Engine;

internal enum ContactKind { TriggerEnter, TriggerExit, CollisionEnter }

/// <summary>A contact found during a step, dispatched after it. Only a solid one has what each side is told.</summary>
internal readonly record struct ContactEvent<TCollider, TBody, TVector>(
    ContactKind Kind, TCollider A, TCollider B, TBody? BodyA, TBody? BodyB,
    ContactView<TCollider, TBody, TVector> SeenByA, ContactView<TCollider, TBody, TVector> SeenByB)
    where TBody : class;
