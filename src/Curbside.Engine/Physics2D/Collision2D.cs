using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// A 2D contact as seen from one of the two objects. The engine reuses the instance between calls, so read what
/// you need inside OnCollisionEnter2D rather than keeping it.
/// </summary>
public sealed class Collision2D : IContactReport<ContactView<Collider2D, Rigidbody2D, Vector2>>
{
    private ContactView<Collider2D, Rigidbody2D, Vector2> _view;

    /// <summary>The other object's collider.</summary>
    public Collider2D Collider => _view.Collider;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody2D? Rigidbody => _view.Rigidbody;
    /// <summary>Velocity of the other object relative to this one at the contact.</summary>
    public Vector2 RelativeVelocity => _view.RelativeVelocity;
    public Vector2 Point => _view.Point;
    /// <summary>Points from the other object toward this one.</summary>
    public Vector2 Normal => _view.Normal;

    void IContactReport<ContactView<Collider2D, Rigidbody2D, Vector2>>.Fill(in ContactView<Collider2D, Rigidbody2D, Vector2> view) => _view = view;
}
