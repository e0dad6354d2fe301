using Curbside.Engine;
using Curbside.Game.Selection;
using Curbside.Game.Shell;

namespace Curbside.Game.Analytics;

/// <summary>One object per level of a mode, in level order: the one of the stored level is on, every other off.</summary>
public abstract class PerLevelObjects : Behaviour
{
    public List<GameObject> levels = new();

    protected abstract IntPref LevelKey { get; }

    protected override void Start() => LevelVariants.ShowOnly(levels, LevelKey.Get());
}
