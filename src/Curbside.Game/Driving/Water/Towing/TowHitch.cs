using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Driving.Water.Towing;

/// <summary>
/// Hooks the load's chain to whichever player car drives: before the first physics step it sets the load down
/// behind the car, then keeps the chain's far end on that car's tow ball.
/// </summary>
public sealed class TowHitch : Behaviour
{
    /// <summary>The load starts this share of the chain's length behind the car, so the chain hangs a little slack.</summary>
    public const float StartSlack = 0.85f;

    public ChainJoint? Chain;
    public float LoadHalfLength = 2f;
    private Rigidbody? _car;
    private bool _placed;

    /// <summary>The car the load hangs on, or null before the first step.</summary>
    public Rigidbody? Car => _car;

    protected override void FixedUpdate()
    {
        if (Chain == null) return;
        if (_car == null || !_car.GameObject.ActiveInHierarchy)
        {
            _car = GameObject.FindWithTag(Tags.Player)?.GetComponent<Rigidbody>();
            if (_car == null) return;
            Chain.ConnectedBody = _car;
            Chain.ConnectedAnchor = TowBall(_car);
        }
        if (_placed) return;
        _placed = true;
        var car = _car.Transform;
        var back = -car.Forward;
        back.Y = 0;
        back = Vector3.Normalize(back);
        var ball = car.TransformPoint(Chain.ConnectedAnchor);
        var at = ball + back * (Chain.MaxLength * StartSlack + LoadHalfLength);
        Transform.Position = new Vector3(at.X, car.Position.Y + 0.05f, at.Z);
        Transform.Rotation = car.Rotation;
    }

    /// <summary>The rear of the car's body at bumper height, where the chain hooks on.</summary>
    public static Vector3 TowBall(Rigidbody car)
    {
        var hull = car.GetComponentInChildren<BoxCollider>();
        if (hull == null) return new Vector3(0, 0.5f, 2.2f);
        return new Vector3(0, hull.Center.Y - hull.Size.Y * 0.25f, hull.Center.Z + hull.Size.Z / 2 + 0.05f);
    }
}
