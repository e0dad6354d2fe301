using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.Selection;

/// <summary>Lights one level button of a list: element i shows exactly when i equals the stored value.</summary>
public abstract class LevelHighlight : Behaviour
{
    protected abstract List<GameObject> Glows { get; }
    protected abstract IntPref Value { get; }

    protected override void Start() => Apply();

    protected void Apply() => LevelLocks.Highlight(Glows, Value.Get());
}
