using System.Numerics;

namespace Curbside.Engine;

internal enum ContactKind { TriggerEnter, TriggerExit, CollisionEnter }

/// <summary>A contact found during a step, dispatched after it. Normal points from A toward B.</summary>
internal readonly record struct ContactEvent(
    ContactKind Kind, Collider A, Collider B, Rigidbody? BodyA, Rigidbody? BodyB, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
