#pragma warning disable CS8981 // the prop keeps its lower-case name
using Curbside.Engine;

namespace Curbside.Game.Props;

/// <summary>An arrow of three images lit one after another, a → b → c → a, one step a second.</summary>
public sealed class arrowscrpt : Behaviour
{
    public const float StepSeconds = 1f;

    public GameObject? a, b, c;

    private Action? _step;

    // A delayed call outlives the object's switching off, so the cycle runs as long as the object exists.
    protected override void Start() => Invoke(_step ??= Step, StepSeconds);

    /// <summary>The first image that shows goes dark and its successor lights; with none showing nothing changes.</summary>
    private void Step()
    {
        Invoke(_step!, StepSeconds);
        if (Shown(a)) Swap(a!, b);
        else if (Shown(b)) Swap(b!, c);
        else if (Shown(c)) Swap(c!, a);
    }

    private static bool Shown(GameObject? image) => image != null && image.ActiveInHierarchy;

    private static void Swap(GameObject off, GameObject? on)
    {
        off.SetActive(false);
        on?.SetActive(true);
    }
}
