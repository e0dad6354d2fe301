using System.Numerics;

namespace Curbside.Game.Props;

/// <summary>Turns −30° a second of game time about its own z axis, standing still when time does.</summary>
public sealed class Rotatecircle : Spinner
{
    protected override Vector3 Axis => Vector3.UnitZ;
    protected override float Degrees => -30f;
    protected override bool PerSecond => true;
}
