namespace Curbside.Game;

/// <summary>What the command line asks the game to open and how.</summary>
public sealed record LaunchOptions
{
    /// <summary>A build index or scene name to open instead of the start-up scene.</summary>
    public string? Scene { get; init; }
    /// <summary>A list name (classic, puzzle, ...) and level number to open as if its button was pressed.</summary>
    public string? PlayList { get; init; }
    public int PlayLevel { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>Seconds the autopilot stands still after the start before it drives, as a slow starter would.</summary>
    public float AutoplayWait { get; init; }
    /// <summary>The car that drives (1..11), also in scenes that draw one at random; 0 leaves the choice as saved.</summary>
    public int Car { get; init; }
    public bool NoAds { get; init; }
}
