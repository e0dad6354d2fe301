using Curbside.Engine;
using Curbside.Vehicle;

namespace Curbside.Game.Driving.Water.Boats;

/// <summary>The boarding of water-surfer level 2: the obstacles go and the camera pulls back for the boat.</summary>
public sealed class BoattriggerLvl_2 : BoatTrigger
{
    public GameObject? hurdlesOff;
    public ChaseCamera? config;

    protected override ChaseCamera? Framing => config;
    protected override void Swap() => hurdlesOff?.SetActive(false);
}
