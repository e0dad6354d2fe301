using Curbside.Engine;
using Curbside.Vehicle;

namespace Curbside.Game.Garage;

/// <summary>
/// A car of the stand wakes its wheels only when it first comes on show; this then has them show the camber
/// the look already set, which they would otherwise skip until the next change.
/// </summary>
public sealed class StandCamber : Behaviour
{
    protected override void Start() => CarWheel.Current?.ApplyCamber();
}
