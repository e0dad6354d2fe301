/*
 * Plays a level by autoplay in the real game, then reads the ghost file it leaves behind. The file
 * is then damaged and the level played again in the same folder, which must still succeed, warn
 * once and leave a readable ghost.
 */
using Curbside.Desktop.Tests.Support;
using Curbside.Game.Driving.Ghost;

namespace Curbside.Desktop.Tests;

/// <summary>The best run's ghost against the real executable: kept in the data folder across starts, a damaged one let go.</summary>
public sealed class GhostFileTests : IDisposable
{
    /// <summary>
    /// A fresh name per test instance keeps earlier ghosts out of the run.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), $"curbside-ghost-{Guid.NewGuid():N}");

    private string GhostFile => Path.Combine(_data, GhostFiles.FolderName, "classic-01.ghost");

    private int Play(out string stderr)
    {
        using var game = new RunningGame(_data, "--play", "classic:1", "--autoplay");
        int exit = game.WaitForExit();
        stderr = game.Stderr;
        return exit;
    }

    [Fact]
    public void ACompletedRun_IsKeptInTheDataFolder_AndADamagedOneIsReplacedAfterOneWarning()
    {
        Assert.Equal(0, Play(out _));
        var kept = GhostFiles.Parse(File.ReadAllBytes(GhostFile), out string fault);
        Assert.True(kept != null, fault);

        // Cutting off the last 40 bytes leaves a truncated file.
        File.WriteAllBytes(GhostFile, File.ReadAllBytes(GhostFile)[..^40]);
        Assert.Equal(0, Play(out string stderr));
        var warning = Assert.Single(stderr.Split('\n'), l => l.Contains("ghost", StringComparison.OrdinalIgnoreCase));
        Assert.Contains(GhostFile, warning);
        // With nothing usable kept, the completed run is the best one.
        var again = GhostFiles.Parse(File.ReadAllBytes(GhostFile), out fault);
        Assert.True(again != null, fault);
        // Two runs may differ by a tenth: 1000 steps allow 900 to 1100.
        Assert.InRange(again.Steps, kept.Steps * 9 / 10, kept.Steps * 11 / 10);
    }

    public void Dispose()
    {
        // The two sibling folders are removed as well, if present.
        foreach (var folder in new[] { _data, _data + "-config", _data + "-state" })
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
