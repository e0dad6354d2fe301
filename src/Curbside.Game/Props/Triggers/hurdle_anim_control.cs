using Curbside.Engine;
using Curbside.Game.Driving;

namespace Curbside.Game.Props;

/// <summary>Sets the hurdle moving when a car comes: the player's, or the race rival.</summary>
public sealed class hurdle_anim_control : Behaviour
{
    public GameObject? hurdle;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PropTags.Is(other, Tags.Opponent) && !PropTags.Is(other, Tags.PlayerCar)) return;
        var animator = hurdle?.GetComponent<Animator>();
        if (animator != null) animator.Enabled = true;
    }
}
