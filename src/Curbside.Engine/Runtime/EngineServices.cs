namespace Curbside.Engine;

/// <summary>What a host hands the engine: the scene table, the stores and the platform it runs on.</summary>
public sealed class EngineServices
{
    public required SceneTable Scenes { get; init; }
    public required IPrefsStore Prefs { get; init; }
    public required IPlatform Platform { get; init; }
    public GameSettings Settings { get; init; } = GameSettings.Defaults;
    /// <summary>The player's own settings, read live by the engine and the game.</summary>
    public PlayerSettings PlayerSettings { get; init; } = new();
    public int Seed { get; init; } = 12345;
    /// <summary>The machine's UTC wall clock, the default of <see cref="UtcClock"/>.</summary>
    public static readonly Func<DateTime> SystemUtcClock = static () => DateTime.UtcNow;

    /// <summary>The UTC wall clock, for timestamps only (game timing uses the engine's clocks).</summary>
    public Func<DateTime> UtcClock { get; init; } = SystemUtcClock;
}
