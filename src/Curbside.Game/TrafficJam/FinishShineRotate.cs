using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.TrafficJam;

/// <summary>Tilts the exit's shine about its own X axis, so it flashes as it turns.</summary>
public sealed class FinishShineRotate : Behaviour
{
    public int Speed = 90;

    protected override void Update() => Transform.Rotate(new Vector3(Speed * Time.DeltaTime, 0, 0));
}
