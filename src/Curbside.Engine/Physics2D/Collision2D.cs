using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// A 2D contact as seen from one of the two objects. The engine reuses the instance between calls, so read what
/// you need inside OnCollisionEnter2D rather than keeping it.
/// </summary>
public sealed class Collision2D
{
    /// <summary>The other object's collider.</summary>
    public Collider2D Collider { get; internal set; } = null!;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody2D? Rigidbody { get; internal set; }
    /// <summary>Velocity of the other object relative to this one at the contact.</summary>
    public Vector2 RelativeVelocity { get; internal set; }
    public Vector2 Point { get; internal set; }
    /// <summary>Points from the other object toward this one.</summary>
    public Vector2 Normal { get; internal set; }
}
