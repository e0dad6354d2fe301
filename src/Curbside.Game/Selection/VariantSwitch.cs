using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.Selection;

/// <summary>
/// A play scene's list of level variants: when the scene is created, the variant of the stored level is switched
/// on and every other one off, before any behaviour of the scene starts.
/// </summary>
public abstract class VariantSwitch : Behaviour
{
    public List<GameObject> Levels = new();

    protected abstract IntPref LevelKey { get; }

    /// <summary>Whether the switch runs at all in this visit of the scene.</summary>
    protected virtual bool Applies => true;

    protected override void Awake()
    {
        if (!Applies) return;
        LevelVariants.ShowOnly(Levels, LevelKey.Get());
        Switched();
    }

    protected virtual void Switched() { }
}
