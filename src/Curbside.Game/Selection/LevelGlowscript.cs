using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.Selection;

/// <summary>Lights the level scene after the one last completed.</summary>
public sealed class LevelGlowscript : LiveLevelHighlight
{
    public List<GameObject> levelsGlow = new();

    protected override List<GameObject> Glows => levelsGlow;
    protected override IntPref Value => SavedKeys.Plaza;
}
