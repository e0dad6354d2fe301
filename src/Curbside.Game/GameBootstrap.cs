using Curbside.Engine;
using Curbside.Game.Scenes;

namespace Curbside.Game;

/// <summary>Creates an engine that runs this game, for the desktop host, the tests and the benchmark.</summary>
public static class GameBootstrap
{
    public static GameEngine CreateEngine(IPrefsStore prefs, IPlatform platform, GameSettings? settings = null, int seed = 12345) =>
        new(new EngineServices
        {
            Scenes = SceneCatalog.Build(),
            Prefs = prefs,
            Platform = platform,
            Settings = settings ?? GameSettings.Defaults,
            Seed = seed,
        });
}
