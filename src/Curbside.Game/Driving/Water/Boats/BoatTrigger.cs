using System.Collections;
using Curbside.Engine;
using Curbside.Vehicle;

namespace Curbside.Game.Driving.Water.Boats;

/// <summary>
/// Where the car drives onto a boat: freezes the car, fades the screen, swaps the car for the car-on-boat object
/// and reframes the chase camera as the level asks, then lifts the fade and removes itself. One boarding each.
/// </summary>
public abstract class BoatTrigger : Behaviour
{
    public const float FadeSeconds = 1f;
    public const float SwapSeconds = 2.6f;
    public const float BoatCameraDistance = 10f;
    public const float BoatCameraHeight = 3.6f;

    public GameObject? fadeScreen;
    public GameObject? car2;
    /// <summary>The car that boarded (not wired).</summary>
    public GameObject? car;
    private bool _boarding;

    /// <summary>The chase camera to reframe, or null where the level keeps it as it is.</summary>
    protected virtual ChaseCamera? Framing => null;
    /// <summary>This level's own part of the swap: obstacles removed or the boat's animation started.</summary>
    protected abstract void Swap();

    protected override void OnTriggerEnter(Collider other)
    {
        if (_boarding) return;
        var body = other.AttachedRigidbody;
        if (body == null || !body.GameObject.CompareTag(Tags.Player)) return;
        _boarding = true;
        body.Constraints = RigidbodyConstraints.FreezeAll;
        car = body.GameObject;
        StartCoroutine(Board());
    }

    private IEnumerator Board()
    {
        fadeScreen?.SetActive(true);
        yield return new WaitForSeconds(FadeSeconds);
        car?.SetActive(false);
        Swap();
        car2?.SetActive(true);
        if (Framing is { } chase)
        {
            chase.Distance = BoatCameraDistance;
            chase.Height = BoatCameraHeight;
        }
        yield return new WaitForSeconds(SwapSeconds);
        fadeScreen?.SetActive(false);
        GameObject.Destroy(GameObject);
    }
}
