using System.Numerics;

namespace Curbside.Game.Props;

/// <summary>Turns 1° a frame about its own up axis.</summary>
public sealed class Rotate1 : Spinner
{
    protected override Vector3 Axis => Vector3.UnitY;
    protected override float Degrees => 1f;
}
