using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.Selection;

/// <summary>Lights the difficult level after the one last chosen.</summary>
public sealed class DifcultGlow : LevelHighlight
{
    public List<GameObject> diffult = new();

    protected override List<GameObject> Glows => diffult;
    protected override IntPref Value => SavedKeys.DifficultLvl;
}
