/*
 * Rereads the race unlock counter every frame and lights the element at that index: counter 3
 * lights element 3.
 */
using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.Selection;

/// <summary>Lights the highest open race level.</summary>
public sealed class MultiGlow : LiveLevelHighlight
{
    public List<GameObject> MultisGlow = new();

    protected override List<GameObject> Glows => MultisGlow;
    protected override IntPref Value => SavedKeys.UnlockingMulti;
}
