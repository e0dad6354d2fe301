using Curbside.Engine;

namespace Curbside.Game.Driving.Missions;

/// <summary>One mission marker's trigger: tells its route when the player's car drives in.</summary>
public sealed class MissionMarker : Behaviour
{
    public MissionMarkers? Route;

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        if (go.CompareTag(Tags.PlayerCar) || go.CompareTag(Tags.Player)) Route?.Pass(this);
    }
}
