using System.Numerics;

namespace Curbside.Game.Props;

/// <summary>A coin turning 2° a frame about its own up axis.</summary>
public sealed class RotateCoin : Spinner
{
    protected override Vector3 Axis => Vector3.UnitY;
    protected override float Degrees => 2f;
}
