using Curbside.Game.Shell;

namespace Curbside.Game.Selection;

/// <summary>Switches on the chosen mission level.</summary>
public sealed class Missionlevels : VariantSwitch
{
    protected override IntPref LevelKey => SavedKeys.Mission;
}
