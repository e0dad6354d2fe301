using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.Selection;

/// <summary>
/// Sits on a level-complete display: each time the display is switched on, the list's unlock counter takes its
/// step for the level just completed.
/// </summary>
public abstract class UnlockStep : Behaviour
{
    /// <summary>The list just played, whose counter and level key the step uses, or null when this step has none.</summary>
    protected abstract LevelList? List { get; }

    protected override void OnEnable()
    {
        if (List is { Counter: { } counter, LevelKey: { } levelKey }) LevelLocks.RunUnlockStep(counter, levelKey);
    }
}
