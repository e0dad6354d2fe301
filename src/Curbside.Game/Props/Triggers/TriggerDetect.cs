using Curbside.Engine;
using Curbside.Game.Driving;

namespace Curbside.Game.Props;

/// <summary>Starts <see cref="barrier"/> when the player's car drives into its volume.</summary>
public sealed class TriggerDetect : Behaviour
{
    public Animator? barrier;

    protected override void OnTriggerEnter(Collider other)
    {
        if (barrier != null && PropTags.Is(other, Tags.Player)) barrier.Enabled = true;
    }
}
