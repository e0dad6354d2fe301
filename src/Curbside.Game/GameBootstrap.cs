using System.Globalization;
using Curbside.Game.Shell;
using Curbside.Engine;
using Curbside.Game.Ads;
using Curbside.Game.Scenes;
using Curbside.Services.Ads;

namespace Curbside.Game;

/// <summary>Creates an engine that runs this game, for the desktop host, the tests and the benchmark.</summary>
public static class GameBootstrap
{
    /// <summary>Set by an autopilot when it finishes; the host prints it and exits.</summary>
    public static AutoplayOutcome Outcome { get; set; }

    public const int DefaultSeed = 12345;

    public static GameEngine CreateEngine(IPrefsStore prefs, IPlatform platform, GameSettings? settings = null, int seed = DefaultSeed,
        Func<DateTime>? utcClock = null, PlayerSettings? player = null)
    {
        // A new engine is a fresh app start: statics that outlive scenes go back to their start values.
        ResetOnAppStartAttribute.ResetAll(typeof(GameBootstrap).Assembly);
        Outcome = AutoplayOutcome.Running;
        settings ??= GameSettings.Defaults;
        AdsMediation.Use(new HouseAdService(settings) { IsPlaying = PlayState.IsPlaying });
        return new GameEngine(new EngineServices
        {
            Scenes = SceneCatalog.Build(),
            Prefs = prefs,
            Platform = platform,
            Settings = settings,
            PlayerSettings = player ?? new PlayerSettings(),
            Seed = seed,
            UtcClock = utcClock ?? EngineServices.SystemUtcClock,
        });
    }

    /// <summary>Opens the first scene the options ask for; false (with a log line) when they name nothing known.</summary>
    public static bool Start(GameEngine engine, LaunchOptions options)
    {
        AdsMediation.Service.NoAds = options.NoAds;
        Driving.Autopilot.Enabled = options.Autoplay;
        Driving.Autopilot.StartWait = options.AutoplayWait;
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
