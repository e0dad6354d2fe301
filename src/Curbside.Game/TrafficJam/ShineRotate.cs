using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.TrafficJam;

/// <summary>Spins a shine sprite in its own plane.</summary>
public sealed class ShineRotate : Behaviour
{
    public int Speed = 45;

    protected override void Update() => Transform.Rotate(new Vector3(0, 0, Speed * Time.DeltaTime));
}
