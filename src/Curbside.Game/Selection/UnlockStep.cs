using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.Selection;

/// <summary>
/// Sits on a level-complete display: each time the display is switched on, the list's unlock counter takes its
/// step for the level just completed.
/// </summary>
public abstract class UnlockStep : Behaviour
{
    /// <summary>The counter and level key of the list just played, or null when this step has none.</summary>
    protected abstract (IntPref Counter, IntPref LevelKey)? Keys { get; }

    protected override void OnEnable()
    {
        if (Keys is var (counter, levelKey)) LevelLocks.RunUnlockStep(counter, levelKey);
    }
}
