using Curbside.Engine;
using Curbside.Vehicle;

namespace Curbside.Game.Driving.Water.Boats;

/// <summary>The boarding of water-surfer level 9: the boat's animation starts and the camera pulls back.</summary>
public sealed class BoattriggerLvl_9 : BoatTrigger
{
    public Animator? boat;
    public ChaseCamera? config;

    protected override ChaseCamera? Framing => config;

    protected override void Swap()
    {
        if (boat != null) boat.Enabled = true;
    }
}
