using Curbside.Game.Shell;

namespace Curbside.Game.Analytics;

/// <summary>Switches on the object of the race level being played.</summary>
public sealed class Analyticscompletescript : PerLevelObjects
{
    protected override IntPref LevelKey => SavedKeys.MultiLvl;
}
