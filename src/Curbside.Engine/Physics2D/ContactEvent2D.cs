using System.Numerics;

namespace Curbside.Engine;

/// <summary>A 2D contact found during a step, dispatched after it. Normal points from A toward B.</summary>
internal readonly record struct ContactEvent2D(
    ContactKind Kind, Collider2D A, Collider2D B, Rigidbody2D? BodyA, Rigidbody2D? BodyB, Vector2 Point, Vector2 Normal, Vector2 RelativeVelocity);
