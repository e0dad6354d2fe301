using Curbside.Engine;
using Curbside.Game.Driving;

namespace Curbside.Game.Props;

/// <summary>A barrier whose arms start moving when the player's car drives into its volume.</summary>
public sealed class BarrierTrigger : Behaviour
{
    public Animator? AnimCubes;

    protected override void OnTriggerEnter(Collider other)
    {
        if (AnimCubes != null && (PropTags.Is(other, Tags.PlayerCar) || PropTags.Is(other, Tags.Player))) AnimCubes.Enabled = true;
    }
}
