using Curbside.Engine;
using Curbside.Game.Driving;

namespace Curbside.Game.Props;

/// <summary>A pair of barriers, each started by its own marker: "open" the first, "open2" the second.</summary>
public sealed class Animationscript : Behaviour
{
    public GameObject? animationbarrier, animationbarrier1;

    protected override void Start()
    {
        Switch(animationbarrier, false);
        Switch(animationbarrier1, false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (PropTags.Is(other, Tags.Open)) Switch(animationbarrier, true);
        else if (PropTags.Is(other, Tags.Open2)) Switch(animationbarrier1, true);
    }

    private static void Switch(GameObject? barrier, bool on)
    {
        var animator = barrier?.GetComponent<Animator>();
        if (animator != null) animator.Enabled = on;
    }
}
