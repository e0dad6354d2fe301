/*
 * Picks one entry of a fixed tip array as the behaviour starts and writes it into the label once;
 * nothing here changes it afterwards.
 */
using Curbside.Engine;

namespace Curbside.Game.Shell;

/// <summary>Shows one driving tip on the loading screen, picked from the engine's random source.</summary>
public sealed class LoadingHint : Behaviour
{
    public static readonly string[] Hints =
    [
        "Tip: every obstacle you hit costs a quarter of your health bar.",
        "Tip: stop inside the parking bay and wait until the bar is full.",
        "Tip: every coin on the course adds 50 coins to your balance.",
        "Tip: a completed level pays 500 coins and opens the next one.",
        "Tip: switch the camera view to judge tight corners.",
        "Tip: brake early; reversing into a bay is easier slowly.",
        "Tip: spend your coins in the garage on faster cars.",
        "Tip: on water, follow the checkpoints before the clock runs out.",
    ];

    public UiText? label;

    protected override void Start()
    {
        // The bound follows the array's length, so tips can be added or removed without a change
        // here; with no label, no random number is drawn.
        if (label != null) label.Text = Hints[GameEngine.Current!.Random.Range(0, Hints.Length)];
    }
}
