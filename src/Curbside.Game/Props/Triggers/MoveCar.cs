using Curbside.Engine;
using Curbside.Game.Driving;

namespace Curbside.Game.Props;

/// <summary>Takes the player's car out of physics so a prop can carry it, and gives it back.</summary>
public sealed class MoveCar : Behaviour
{
    private GameObject? car;

    public GameObject? Car => car;

    public void StartEvent()
    {
        car = GameObject.FindWithTag(Tags.Player);
        var body = car?.GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = true;
        else Log.Warning("MoveCar: no player car to carry.");
    }

    public void FinishEvent()
    {
        var body = car?.GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = false;
    }
}
