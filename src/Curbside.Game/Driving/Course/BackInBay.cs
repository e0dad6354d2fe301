using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Driving.Course;

/// <summary>
/// Sits on the finish zone of a bay that must be backed into: a car that arrives nose first is not parked and is
/// told to come back tail first, so a reverse level cannot be won by driving in forwards.
/// </summary>
public sealed class BackInBay : Behaviour
{
    /// <summary>The direction a car travels on its way into the bay, on the ground.</summary>
    public Vector2 Inward;

    /// <summary>The hint shown while a car that came in nose first is in the zone; may be null.</summary>
    public GameObject? Hint;

    /// <summary>True when <paramref name="car"/> faces out of the bay, so it came in backwards.</summary>
    public bool Admits(Transform car)
    {
        var f = car.Forward;
        return f.X * Inward.X + f.Z * Inward.Y < 0;
    }

    public void Refuse()
    {
        Log.Info("The car drove into a back-in bay nose first; it has to reverse in.");
        Hint?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player) || other.GameObject.CompareTag(Tags.PlayerCar)) Hint?.SetActive(false);
    }
}
