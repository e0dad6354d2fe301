using Curbside.Game;

namespace Curbside.CommandLine;

/// <summary>Everything the command line sets: what the game opens and how the desktop host runs it.</summary>
public sealed record HostOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public LaunchOptions Launch { get; init; } = new();
    public string? DataDir { get; init; }
    /// <summary>Seconds of game running time after which the host quits; null runs until closed.</summary>
    public float? QuitAfter { get; init; }
    public string? Screenshot { get; init; }
    public bool Offline { get; init; }
    public int WindowWidth { get; init; } = DefaultWidth;
    public int WindowHeight { get; init; } = DefaultHeight;
    /// <summary>True when --window set the size: it wins over the size the player left the window at.</summary>
    public bool WindowSet { get; init; }
    public bool Fullscreen { get; init; }
    public bool Headless { get; init; }
    /// <summary>Seconds of running time for a monkey run (random input over every scene); null for a normal run.</summary>
    public float? MonkeySeconds { get; init; }
    /// <summary>The monkey's random seed; the same seed replays the same run.</summary>
    public int? Seed { get; init; }
    public bool Help { get; init; }
}
