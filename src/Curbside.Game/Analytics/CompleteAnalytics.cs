using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.Analytics;

/// <summary>
/// Sits on a level-complete display and works out which level of which mode was finished each time the display
/// shows. Completion is not reported as an event; the developer log gets one line.
/// </summary>
public sealed class CompleteAnalytics : Behaviour
{
    /// <summary>The mode and level worked out at the last showing; level 0 when the mode keeps no level.</summary>
    public int Mode { get; private set; }
    public int Level { get; private set; }

    /// <summary>The level of the given mode: the stored level key, or for one-scene-per-level the scene to load.</summary>
    public static int LevelOf(int currentMode) => LevelLists.WithCurrentMode(currentMode) switch
    {
        { ButtonPassesScene: true } => loading.leveltoload,
        { LevelKey: { } key } => key.Get(),
        _ => 0,
    };

    protected override void OnEnable()
    {
        Mode = SavedKeys.CurrentMode.Get();
        Level = LevelOf(Mode);
        Log.Info($"Level complete: mode {Mode}, level {Level}.");
    }
}
