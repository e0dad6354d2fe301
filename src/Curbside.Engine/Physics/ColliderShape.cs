using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Curbside.Engine;

/// <summary>A collider's shape placed in its body's frame, knowing which collider it stands for.</summary>
internal sealed class ColliderShape(RigidBodyShape inner, JVector offset, JMatrix rotation, Collider owner)
    : TransformedShape(inner, offset, rotation)
{
    public readonly Collider Owner = owner;
    public readonly bool IsTrigger = owner.IsTrigger;
}
