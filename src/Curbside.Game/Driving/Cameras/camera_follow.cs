#pragma warning disable CS8981 // the follower keeps its lower-case name
using Curbside.Engine;

namespace Curbside.Game.Driving.Cameras;

/// <summary>Keeps its object on the player's car (the object tagged "PlayerCar"); child cameras keep their offsets.</summary>
public sealed class camera_follow : Behaviour
{
    protected override void Update()
    {
        var car = GameObject.FindWithTag(Tags.PlayerCar);
        if (car != null) Transform.Position = car.Transform.Position;
    }
}
