using System.Numerics;

namespace Curbside.Engine;

/// <summary>What a ray met first: where, facing which way, how far along, and which collider.</summary>
public struct RaycastHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public Collider Collider;
    public Rigidbody? Rigidbody;
    public Transform Transform;
}
