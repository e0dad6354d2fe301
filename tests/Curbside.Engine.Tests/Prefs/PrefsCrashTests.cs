/*
 * Kills a separate process in the middle of writing preferences and checks what the store still
 * holds. WriteUntilKilled starts the probe, collects the write and checkpoint numbers it prints,
 * and kills it at a fixed count; the test then opens the same folder, and AssertHolds looks for
 * each reported write. The probe must have exited before the folder is opened.
 */
using System.Globalization;

namespace Curbside.Engine.Tests.Prefs;

/// <summary>A game killed in the middle of saving keeps every write that had returned.</summary>
public sealed class PrefsCrashTests : IDisposable
{
    private const int WritesBeforeKill = 200;
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    [Fact]
    public async Task ProcessKilledMidBurst_LeavesAReadableStore_HoldingEveryReportedWrite()
    {
        var (written, _) = await WriteUntilKilled(checkpointEvery: 0);

        using var store = new SqlitePrefsStore(_folder.Path);
        Assert.True(store.IsPersistent);
        AssertHolds(store, written);
        Assert.Equal(0, _log.Count(LogLevel.Error));
    }

    [Fact]
    public async Task ProcessKilledAfterCheckpoints_ThenItsWalLost_KeepsEverythingUpToTheLastCheckpoint()
    {
        var (_, checkpointed) = await WriteUntilKilled(checkpointEvery: 30);
        Assert.True(checkpointed.Count > 0);
        // With both companion files gone, only what checkpoints moved into the main file is left.
        File.Delete(_folder.File("prefs.db-wal"));
        File.Delete(_folder.File("prefs.db-shm"));

        using var store = new SqlitePrefsStore(_folder.Path);
        Assert.True(store.IsPersistent);
        // Numbers start at 0, so the count is the last one plus one: a last checkpoint of 179
        // means checking 0 to 179.
        AssertHolds(store, Enumerable.Range(0, checkpointed[^1] + 1));
    }

    /// <summary>Runs the probe until it has reported <see cref="WritesBeforeKill"/> writes, then kills it with SIGKILL.</summary>
    private async Task<(List<int> Written, List<int> Checkpointed)> WriteUntilKilled(int checkpointEvery)
    {
        var written = new List<int>();
        var checkpointed = new List<int>();
        using var probe = System.Diagnostics.Process.Start(PrefsProbe.StartInfo(["write", _folder.Path, checkpointEvery.ToString(CultureInfo.InvariantCulture)]))!;
        // Read alongside standard output, so that a full error pipe can't block the probe.
        var errors = probe.StandardError.ReadToEndAsync();
        string? line;
        while ((line = await probe.StandardOutput.ReadLineAsync()) != null)
        {
            if (line.StartsWith("checkpoint ", StringComparison.Ordinal))
            {
                // 11 is the length of "checkpoint " with its space; the rest of the line is the
                // number.
                checkpointed.Add(int.Parse(line.AsSpan(11), CultureInfo.InvariantCulture));
                continue;
            }
            written.Add(int.Parse(line, CultureInfo.InvariantCulture));
            // SIGKILL on Unix: no handler, no flush, no close of the database.
            if (written.Count == WritesBeforeKill) probe.Kill();
        }
        await probe.WaitForExitAsync();
        Assert.True(written.Count >= WritesBeforeKill, $"the probe stopped after {written.Count} writes: {await errors}");
        // .NET reports death by a signal as 128 plus its number, and SIGKILL is 9. Any other code
        // means the probe ended by itself.
        Assert.Equal(137, probe.ExitCode);
        return (written, checkpointed);
    }

    private static void AssertHolds(SqlitePrefsStore store, IEnumerable<int> written)
    {
        foreach (int n in written)
        {
            Assert.Equal(n, store.GetInt("key" + n));
            Assert.Equal("value " + n, store.GetString("text" + n));
            // Halves are exact in binary, so the float can be compared without a tolerance.
            Assert.Equal(n + 0.5f, store.GetFloat("float" + n));
        }
    }

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }
}
