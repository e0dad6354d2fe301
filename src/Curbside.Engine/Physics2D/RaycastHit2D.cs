using System.Numerics;

namespace Curbside.Engine;

/// <summary>What a 2D ray met first; <see cref="Collider"/> is null when it met nothing.</summary>
public struct RaycastHit2D
{
    public Collider2D? Collider;
    public Vector2 Point;
    public Vector2 Normal;
    public float Distance;
    /// <summary>Distance as a fraction of the ray's length.</summary>
    public float Fraction;

    public readonly Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;
    public readonly Transform? Transform => Collider?.Transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider != null;
}
