using Curbside.Engine;

namespace Curbside.Game.Driving.Water.Boats;

/// <summary>The boarding of water-surfer level 5: the obstacles go; the camera keeps its framing.</summary>
public sealed class BoattriggerLvl_5 : BoatTrigger
{
    public GameObject? hurdlesOff;

    protected override void Swap() => hurdlesOff?.SetActive(false);
}
