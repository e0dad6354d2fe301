using Curbside.Engine;

namespace Curbside.Game.Props;

/// <summary>A trigger volume that hides one arrow for good when the player's car drives into it.</summary>
public abstract class ArrowHider : Behaviour
{
    protected abstract GameObject? Hidden { get; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (PropTags.Is(other, Driving.Tags.Player)) Hidden?.SetActive(false);
    }
}
