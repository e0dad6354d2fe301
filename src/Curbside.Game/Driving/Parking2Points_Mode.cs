/*
 * A car entering the trigger is frozen by OnTriggerEnter, which remembers it in car and schedules
 * Release to free it and swap the first bay for the second.
 */
using Curbside.Engine;

namespace Curbside.Game.Driving;

/// <summary>The first bay of a two-point level: holds the car there for two seconds, then opens the second bay.</summary>
public sealed class Parking2Points_Mode : Behaviour
{
    public const float HoldSeconds = 2f;

    public GameObject? NPI;
    public GameObject? parking1;
    public GameObject? parking2;
    public GameObject? Finish1stArrow;
    public GameObject? car;
    private bool _holding;

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        if (_holding || !(go.CompareTag(Tags.PlayerCar) || go.CompareTag(Tags.Player))) return;
        // Not cleared by Release, so the hold runs once and later contacts are ignored.
        _holding = true;
        NPI?.SetActive(true);
        // The collider touched may sit on a child of the car, so the body is looked up through its
        // parents.
        var body = go.GetComponentInParent<Rigidbody>();
        if (body != null) body.Constraints = RigidbodyConstraints.FreezeAll;
        car = go;
        Invoke(Release, HoldSeconds);
    }

    private void Release()
    {
        var body = car?.GetComponentInParent<Rigidbody>();
        if (body != null) body.Constraints = RigidbodyConstraints.None;
        if (parking1 != null) GameObject.Destroy(parking1);
        NPI?.SetActive(false);
        parking2?.SetActive(true);
        Finish1stArrow?.SetActive(false);
    }
}
