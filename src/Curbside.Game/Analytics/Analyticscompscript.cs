using Curbside.Game.Shell;

namespace Curbside.Game.Analytics;

/// <summary>Switches on the object of the classic level being played.</summary>
public sealed class Analyticscompscript : PerLevelObjects
{
    protected override IntPref LevelKey => SavedKeys.ClassicLvl;
}
