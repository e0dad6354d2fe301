using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Driving.Water.Checkpoints;

/// <summary>Carries the checkpoint pointer above whichever player car is being driven.</summary>
public sealed class PointerFollow : Behaviour
{
    public const float Height = 2.9f;
    private Transform? _car;

    protected override void LateUpdate()
    {
        if (_car == null || !_car.GameObject.ActiveInHierarchy) _car = GameObject.FindWithTag(Tags.Player)?.Transform;
        if (_car != null) Transform.Position = _car.Position + new Vector3(0, Height, 0);
    }
}
