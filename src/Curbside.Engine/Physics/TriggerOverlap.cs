namespace Curbside.Engine;

/// <summary>
/// What is inside a trigger: a rigid body counts once however many of its colliders are in, so the key is the
/// trigger and the body (or the collider itself when it has none). <see cref="Other"/> is the collider that showed it.
/// </summary>
internal readonly record struct TriggerKey(object Trigger, object Other);

internal readonly record struct TriggerOverlap<TCollider>(TCollider Trigger, TCollider Other, TriggerKey Key) where TCollider : class;
