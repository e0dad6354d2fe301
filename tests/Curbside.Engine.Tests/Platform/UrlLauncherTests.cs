/*
 * Checks that UrlLauncher starts its opener program with the address as one unchanged argument,
 * and that a missing opener is reported. A small shell script plays the opener and records what it
 * received; the test then waits for that record, since the script runs in its own process.
 */
using Curbside.Engine.Tests.Prefs;

namespace Curbside.Engine.Tests.Platform;

// xdg-open and the stand-in opener script exist on Linux only.
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class UrlLauncherTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    [Theory]
    [InlineData("https://play.example.com/store/apps/details?id=com.curbside.parking")]
    [InlineData("https://play.example.com/a b?x=1&y=$(touch pwned);`id`|cat \"q\" 'r'")]
    [InlineData("https://play.example.com/?q=%20*\n--help")]
    public async Task Address_ReachesTheOpenerAsItsOneArgument_Verbatim(string url)
    {
        string record = _folder.File("args");
        string opener = FakeOpener(record);

        Assert.True(new UrlLauncher(opener).Launch(url));

        string[] lines = await ReadWhenWritten(record);
        Assert.Equal("1", lines[0]);
        // The third address contains a line break, so it was split as well and has to be joined
        // again before comparing.
        Assert.Equal(url, string.Join("\n", lines[1..]));
        // If a shell had interpreted the address, its touch command would have left this file in
        // the working directory, so both likely places are checked.
        Assert.False(File.Exists(Path.Combine(_folder.Path, "pwned")));
        Assert.False(File.Exists("pwned"));
    }

    [Fact]
    public void MissingOpener_GivesFalseAndAWarning()
    {
        string missing = _folder.File("no-such-opener");

        Assert.False(new UrlLauncher(missing).Launch("https://play.example.com"));

        Assert.True(_log.Lines.Contains(LogLevel.Warning, missing));
    }

    /// <summary>A stand-in opener that writes its argument count, then its arguments, to a file.</summary>
    private string FakeOpener(string record)
    {
        string path = _folder.File("fake-open");
        // The record is written under a ".part" name and then renamed, so the waiting test can't
        // see a half-written file.
        File.WriteAllText(path, $"#!/bin/sh\n{{ echo \"$#\"; printf '%s' \"$1\"; }} > '{record}.part'\nmv '{record}.part' '{record}'\n");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    private static async Task<string[]> ReadWhenWritten(string path)
    {
        // Polls for at most 200 × 25 ms, 5 s, so an opener that never starts fails the test
        // instead of hanging it.
        for (int i = 0; i < 200 && !File.Exists(path); i++) await Task.Delay(25);
        Assert.True(File.Exists(path), "the opener never ran");
        return (await File.ReadAllTextAsync(path)).Split('\n');
    }

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }
}
