#pragma warning disable CS8981 // the completion orbit keeps its lower-case name
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Driving.Cameras;

/// <summary>The completion camera: once the level is complete it circles the car by half a degree each frame.</summary>
public sealed class camerarotation : Behaviour
{
    public const float DegreesPerFrame = 0.5f;

    public Transform? car;

    /// <summary>Each time the orbit starts it frames the car from behind and above, wherever the car stopped.</summary>
    protected override void OnEnable()
    {
        if (car == null) return;
        Transform.Position = car.Position - car.Forward * 7f + car.Right * 4f + new Vector3(0, 3.5f, 0);
        Transform.LookAt(car.Position + new Vector3(0, 0.8f, 0));
    }

    protected override void Update()
    {
        if (!GameManager.levelcomplete || car == null) return;
        Transform.RotateAround(car.Position, Vector3.UnitY, DegreesPerFrame);
    }
}
