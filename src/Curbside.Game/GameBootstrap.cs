using System.Globalization;
using Curbside.Game.Shell;
using Curbside.Engine;
using Curbside.Game.Scenes;

namespace Curbside.Game;

/// <summary>Creates an engine that runs this game, for the desktop host, the tests and the benchmark.</summary>
public static class GameBootstrap
{
    /// <summary>Set by an autopilot when it finishes; the host prints it and exits.</summary>
    public static AutoplayOutcome Outcome { get; set; }

    public static GameEngine CreateEngine(IPrefsStore prefs, IPlatform platform, GameSettings? settings = null, int seed = 12345)
    {
        // A new engine is a fresh app start: statics that outlive scenes go back to their start values.
        ResetOnAppStartAttribute.ResetAll(typeof(GameBootstrap).Assembly);
        Outcome = AutoplayOutcome.Running;
        return new GameEngine(new EngineServices
        {
            Scenes = SceneCatalog.Build(),
            Prefs = prefs,
            Platform = platform,
            Settings = settings ?? GameSettings.Defaults,
            Seed = seed,
        });
    }

    /// <summary>Opens the first scene the options ask for; false (with a log line) when they name nothing known.</summary>
    public static bool Start(GameEngine engine, LaunchOptions options)
    {
        Driving.Autopilot.Enabled = options.Autoplay;
        TrafficJam.PuzzleAutoplay.Enabled = options.Autoplay;
        if (options.PlayList != null) return PlayLauncher.Launch(engine, options);
        if (options.Scene == null) { engine.LoadSceneNow(SceneIds.StartUp); return true; }
        var table = engine.Services.Scenes;
        var entry = int.TryParse(options.Scene, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index)
            ? table.Find(index) : table.Find(options.Scene);
        if (entry == null) { Log.Error($"No scene '{options.Scene}' to open."); return false; }
        if (entry.BuildIndex >= 0) engine.LoadSceneNow(entry.BuildIndex);
        else engine.LoadSceneNow(entry.Name);
        return true;
    }
}
