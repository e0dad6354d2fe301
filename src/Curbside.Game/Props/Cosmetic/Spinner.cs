using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Props;

/// <summary>
/// Turns its own object about one of its local axes every frame: a fixed angle per frame (so it keeps turning
/// at time scale 0) or degrees per second of game time.
/// </summary>
public abstract class Spinner : Behaviour
{
    protected abstract Vector3 Axis { get; }
    protected abstract float Degrees { get; }
    protected virtual bool PerSecond => false;

    protected override void Update() => Transform.Rotate(Axis * (PerSecond ? Degrees * Time.DeltaTime : Degrees));
}
