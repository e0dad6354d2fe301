using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.Selection;

/// <summary>Lights the modern-advance level after the one last chosen.</summary>
public sealed class ModerAdvanceGlow : LevelHighlight
{
    public List<GameObject> diffult = new();

    protected override List<GameObject> Glows => diffult;
    protected override IntPref Value => SavedKeys.ModernAdvanceLvl;
}
