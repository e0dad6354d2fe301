using Curbside.Game.Shell;

namespace Curbside.Game.Selection;

/// <summary>Switches on the chosen city-parking level.</summary>
public sealed class CityLevel : VariantSwitch
{
    protected override IntPref LevelKey => SavedKeys.CityParkLvl;
}
