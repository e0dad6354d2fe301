using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.Selection;

/// <summary>Lights the classic level after the one last chosen.</summary>
public sealed class GlowScriptModern : LevelHighlight
{
    public List<GameObject> ModerGlow = new();

    protected override List<GameObject> Glows => ModerGlow;
    protected override IntPref Value => SavedKeys.ClassicLvl;
}
