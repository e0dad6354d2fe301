using System.Numerics;

namespace Curbside.Game.Props;

/// <summary>Turns 1° a frame about its own z axis.</summary>
public sealed class Rotate : Spinner
{
    protected override Vector3 Axis => Vector3.UnitZ;
    protected override float Degrees => 1f;
}
