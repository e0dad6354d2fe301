/*
 * Seeds a temp data folder through a real store, removes write permission from it, then runs the
 * probe on it as a child process and compares the probe's output and the folder's state. The child
 * runs unprivileged because file permissions do not bind root. The order matters: seed, set the
 * modes, take a snapshot, probe, take a second snapshot. Dispose must give the write bit back
 * before the folder can be deleted.
 */
using System.Diagnostics;

namespace Curbside.Engine.Tests.Prefs;

/// <summary>A data folder the game may read but not write: the progress is shown, and the player is told it will not be saved.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class PrefsReadOnlyTests : IDisposable
{
    /// <summary>
    /// The execute bits stay on because a Unix folder without them cannot be entered, so its files
    /// could not be opened even for reading.
    /// </summary>
    private const UnixFileMode ReadOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead
        | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
    private const UnixFileMode ReadOnlyFile = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    private const UnixFileMode WritableFile = ReadOnlyFile | UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;

    private readonly TempFolder _folder = new();

    /// <summary>What is in the folder → where the shown progress comes from.</summary>
    public static TheoryData<string, string> Folders => new()
    {
        { "read-only files", "prefs.db" },
        { "writable files", "prefs.db" },
        { "zero-byte prefs.db", "prefs.backup.db" },
    };

    [Theory, MemberData(nameof(Folders))]
    public void ReadOnlyFolder_ShowsTheSavedProgress_WithOneWarning_AndChangesNothing(string contents, string source)
    {
        using (var store = new SqlitePrefsStore(_folder.Path))
        {
            store.SetInt("PrizeMoney", 500);
            store.SetInt("Unlocking", 4);
        }
        // With the main file emptied, the expected 500 and 4 can only come from the backup written
        // while the store above was in use.
        if (contents == "zero-byte prefs.db") File.WriteAllBytes(_folder.File("prefs.db"), []);
        foreach (var file in Directory.GetFiles(_folder.Path)) File.SetUnixFileMode(file, contents == "writable files" ? WritableFile : ReadOnlyFile);
        File.SetUnixFileMode(_folder.Path, ReadOnlyFolder);
        var before = Snapshot();

        var (output, errors) = RunProbe("read", _folder.Path, "PrizeMoney", "Unlocking");

        Assert.Equal(["PrizeMoney=500", "Unlocking=4", "persistent=False"], output);
        var warning = Assert.Single(errors, l => l.Contains("warning", StringComparison.OrdinalIgnoreCase) || l.Contains("error", StringComparison.OrdinalIgnoreCase));
        Assert.Contains("progress will not be saved this time", warning);
        Assert.Contains(_folder.File(source), warning);
        Assert.Equal(before, Snapshot());
    }

    private (string[] Output, string[] Errors) RunProbe(params string[] args)
    {
        using var probe = Process.Start(PrefsProbe.StartInfo(args, unprivileged: true))!;
        // Standard error is drained in the background while standard output is read; reading them
        // in turn could deadlock once the child fills the pipe nobody is reading.
        var errors = probe.StandardError.ReadToEndAsync();
        string output = probe.StandardOutput.ReadToEnd();
        probe.WaitForExit();
        Assert.True(probe.ExitCode == 0, $"the probe exited {probe.ExitCode}: {errors.Result}");
        return (Lines(output), Lines(errors.Result));
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// Name, content hash and write time go in for each file, so an added file, a changed byte or a
    /// rewrite with the same bytes makes two snapshots differ.
    /// </summary>
    private string Snapshot() => string.Join("\n", Directory.GetFiles(_folder.Path).Order(StringComparer.Ordinal)
        .Select(f => $"{Path.GetFileName(f)} {Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f)))} {File.GetLastWriteTimeUtc(f).Ticks}"));

    public void Dispose()
    {
        // On Unix, deleting a file needs write permission on its folder, not on the file, so the
        // files' own modes can stay as they are.
        File.SetUnixFileMode(_folder.Path, ReadOnlyFolder | UnixFileMode.UserWrite);
        _folder.Dispose();
    }
}
