using Curbside.Desktop.Tests.Support;
using Curbside.Engine;

namespace Curbside.Desktop.Tests;

/// <summary>Saved progress against the real executable: killed runs and two copies on one data folder.</summary>
public sealed class SavedProgressTests : IDisposable
{
    private const int LevelReward = 500;
    private readonly string _data = Path.Combine(Path.GetTempPath(), $"curbside-saves-{Guid.NewGuid():N}");

    [Fact]
    public void SecondCopy_OnTheSameDataFolder_SaysTheGameIsRunning_ExitsWith4_AndTouchesNothing()
    {
        Assert.Equal(0, new RunningGame(_data, "--play", "classic:1", "--autoplay").WaitForExit());
        // The first copy idles on a scene that saves nothing, so any change to the folder would be the second's.
        using var first = new RunningGame(_data, "--scene", "Showcase", "--quit-after", "100000");
        WaitUntilLocked();
        string before = SettledSnapshot();

        using var second = new RunningGame(_data, "--play", "classic:1", "--autoplay");
        Assert.Equal(4, second.WaitForExit());
        Assert.Contains("already running on the data folder " + _data, second.Stderr);
        Assert.Equal(before, Snapshot());
        Assert.False(first.HasExited);
    }

    [Fact]
    public void GameKilled_AtRandomMomentsAndJustAfterCompletions_NeverLosesACompletedLevelOrItsCoins()
    {
        var random = new Random(16);
        int savedCoins = 0, completions = 0;
        for (int round = 0; round < 12; round++)
        {
            using (var game = new RunningGame(_data, "--play", "classic:1", "--autoplay"))
            {
                // Odd rounds die the moment the frame that completed the level is over (the host prints it then, as
                // the player sees the completion panel); even ones at a random moment of the run.
                if (round % 2 == 1) WaitFor(game, "level complete");
                else Thread.Sleep(random.Next(100, 900));
                if (!game.HasExited) game.Kill();
                game.WaitForExit();
                if (game.Stdout.Contains("level complete", StringComparison.Ordinal)) completions++;
            }

            var log = new MemoryLogSink();
            Log.AddSink(log);
            try
            {
                using var store = new SqlitePrefsStore(_data);
                Assert.True(store.IsPersistent);
                // A game killed before its first save may leave an empty file, which is a warning; nothing is an error.
                // The log is the whole process's: only lines about this folder are this test's.
                Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(_data, StringComparison.Ordinal));
                int coins = store.GetInt("PrizeMoney");
                Assert.True(coins >= savedCoins && coins >= completions * LevelReward, $"round {round}: {coins} coins after {completions} completions, {savedCoins} saved before");
                if (completions > 0) Assert.True(store.GetInt("Unlocking") >= 1, $"round {round}: the completed level is not unlocked");
                savedCoins = coins;
            }
            finally
            {
                Log.RemoveSink(log);
            }
        }
        Assert.True(completions > 0, "no run got as far as completing its level before it was killed");
    }

    private static void WaitFor(RunningGame game, string text)
    {
        for (int i = 0; i < 6000 && !game.HasExited && !game.Stdout.Contains(text, StringComparison.Ordinal); i++) Thread.Sleep(1);
    }

    private void WaitUntilLocked()
    {
        string path = Path.Combine(_data, DataFolderLock.FileName);
        for (int i = 0; i < 200; i++)
        {
            using (var probe = DataFolderLock.Acquire(_data))
                if (probe.HeldElsewhere) return;
            Thread.Sleep(25);
        }
        Assert.Fail($"the first copy never locked {path}");
    }

    /// <summary>The folder once the first copy has finished opening its files there.</summary>
    private string SettledSnapshot()
    {
        // Settled: a full second with no file of the folder changing.
        string last = Snapshot();
        int same = 0;
        for (int i = 0; i < 80 && same < 4; i++)
        {
            Thread.Sleep(250);
            string now = Snapshot();
            same = now == last ? same + 1 : 0;
            last = now;
        }
        return last;
    }

    private string Snapshot() => string.Join("\n", Directory.GetFiles(_data).Order(StringComparer.Ordinal)
        .Select(f => $"{Path.GetFileName(f)} {new FileInfo(f).Length} {File.GetLastWriteTimeUtc(f).Ticks}"));

    public void Dispose()
    {
        foreach (var folder in new[] { _data, _data + "-config", _data + "-state" })
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
