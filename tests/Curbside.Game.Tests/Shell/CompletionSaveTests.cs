/*
 * Checks that rewards and level completion are written through to the SQLite main file while the
 * store is still open. Each test plays to a win on a real store, copies only the main file to a
 * second folder and reads the result from that copy. The copy must be taken before prefs is
 * disposed, since closing a SQLite database can itself move the -wal content into the main file.
 */
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Tests.Harness;
using Curbside.Game.Tests.TrafficJam;

namespace Curbside.Game.Tests.Shell;

/// <summary>A completed level is in the store's main file at once, not only in its -wal until the game quits.</summary>
public sealed class CompletionSaveTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the tests never share these folders.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"curbside-completion-{Guid.NewGuid():N}");
    private readonly string _copy = Path.Combine(Path.GetTempPath(), $"curbside-completion-copy-{Guid.NewGuid():N}");

    [Fact]
    public void DrivingLevelCompletion_ReachesTheMainFile_WithItsRewardAndLevelKey()
    {
        using var prefs = new SqlitePrefsStore(_folder);
        using (var h = new GameHarness(prefs))
        {
            h.Load("scene5").Step();
            GameManager.Triggered = true;
            h.StepSeconds(3.5f);
            Assert.True(GameManager.levelcomplete);
        }

        using var mainFileOnly = MainFileOnly();
        Assert.Equal(500, mainFileOnly.GetInt("PrizeMoney"));
        Assert.Equal(1, mainFileOnly.GetInt("Level05"));
    }

    [Fact]
    public void PuzzleReward_ReachesTheMainFile()
    {
        using var prefs = new SqlitePrefsStore(_folder);
        using (var p = new PuzzleFixture(1, prefs, autoplay: true))
        {
            p.Game.StepUntil(() => p.Game.IsShown("NextButton"), 30, "the next button after the win");
            p.Game.Press("NextButton").Step();
        }

        using var mainFileOnly = MainFileOnly();
        Assert.Equal(100, mainFileOnly.GetInt("Coins"));
    }

    /// <summary>What a lost -wal leaves while the game still runs: a copy of prefs.db alone.</summary>
    private SqlitePrefsStore MainFileOnly()
    {
        Directory.CreateDirectory(_copy);
        // File.Copy throws if the target exists, so this can run only once per test.
        File.Copy(Path.Combine(_folder, SqlitePrefsStore.FileName), Path.Combine(_copy, SqlitePrefsStore.FileName));
        return new SqlitePrefsStore(_copy);
    }

    public void Dispose()
    {
        // The copy folder is missing when a test fails before MainFileOnly, hence the check.
        foreach (var folder in new[] { _folder, _copy })
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
