#pragma warning disable CS8981 // the completion orbit keeps its lower-case name
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Driving.Cameras;

/// <summary>The completion camera: once the level is complete it circles the car by half a degree each frame.</summary>
public sealed class camerarotation : Behaviour
{
    public const float DegreesPerFrame = 0.5f;

    public Transform? car;

    protected override void Update()
    {
        if (!GameManager.levelcomplete || car == null) return;
        Transform.RotateAround(car.Position, Vector3.UnitY, DegreesPerFrame);
    }
}
