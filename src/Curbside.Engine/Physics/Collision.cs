using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// A solid contact as seen from one of the two objects. The engine reuses the instance between calls, so read
/// what you need inside OnCollisionEnter rather than keeping it.
/// </summary>
public sealed class Collision : IContactReport<ContactView<Collider, Rigidbody, Vector3>>
{
    private ContactView<Collider, Rigidbody, Vector3> _view;

    /// <summary>The other object's collider.</summary>
    public Collider Collider => _view.Collider;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    /// <summary>The other object's body, or null for static scenery.</summary>
    public Rigidbody? Rigidbody => _view.Rigidbody;
    /// <summary>Velocity of the other object relative to this one at the contact, at impact.</summary>
    public Vector3 RelativeVelocity => _view.RelativeVelocity;
    public Vector3 Point => _view.Point;
    /// <summary>Points from the other object toward this one.</summary>
    public Vector3 Normal => _view.Normal;

    void IContactReport<ContactView<Collider, Rigidbody, Vector3>>.Fill(in ContactView<Collider, Rigidbody, Vector3> view) => _view = view;
}
