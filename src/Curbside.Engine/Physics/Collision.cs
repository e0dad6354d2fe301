using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// A solid contact as seen from one of the two objects. The engine reuses the instance between calls, so read
/// what you need inside OnCollisionEnter rather than keeping it.
/// </summary>
public sealed class Collision
{
    /// <summary>The other object's collider.</summary>
    public Collider Collider { get; internal set; } = null!;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    /// <summary>The other object's body, or null for static scenery.</summary>
    public Rigidbody? Rigidbody { get; internal set; }
    /// <summary>Velocity of the other object relative to this one at the contact, at impact.</summary>
    public Vector3 RelativeVelocity { get; internal set; }
    public Vector3 Point { get; internal set; }
    /// <summary>Points from the other object toward this one.</summary>
    public Vector3 Normal { get; internal set; }
}
