using Curbside.Engine;

namespace Curbside.Game.Props;

/// <summary>
/// How the props tell who touched them. A car's box sits on a child of the car ("PlayerCar" on the player's hull)
/// while the car itself carries "Player", so a collider counts as tagged when its own object or its body's object is.
/// </summary>
public static class PropTags
{
    public static bool Is(Collider other, string tag) =>
        other.GameObject.CompareTag(tag) || other.AttachedRigidbody?.GameObject.CompareTag(tag) == true;

    public static bool Is(Collision contact, string tag) =>
        contact.GameObject.CompareTag(tag) || contact.Rigidbody?.GameObject.CompareTag(tag) == true;
}
