using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.Selection;

/// <summary>Lights the tow-chain level after the one last chosen.</summary>
public sealed class Glow_TC : LevelHighlight
{
    public List<GameObject> diffult = new();

    protected override List<GameObject> Glows => diffult;
    protected override IntPref Value => SavedKeys.WaterlevelTC;
}
