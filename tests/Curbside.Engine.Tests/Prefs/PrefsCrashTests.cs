using System.Diagnostics;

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
        var reported = new List<int>();
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(ProbePath());
        start.ArgumentList.Add(_folder.Path);

        using (var probe = Process.Start(start)!)
        {
            var errors = probe.StandardError.ReadToEndAsync();
            string? line;
            while ((line = await probe.StandardOutput.ReadLineAsync()) != null)
            {
                reported.Add(int.Parse(line, System.Globalization.CultureInfo.InvariantCulture));
                // SIGKILL on Unix: no handler, no flush, no close of the database.
                if (reported.Count == WritesBeforeKill) probe.Kill();
            }
            await probe.WaitForExitAsync();
            Assert.True(reported.Count >= WritesBeforeKill, $"the probe stopped after {reported.Count} writes: {await errors}");
            Assert.Equal(137, probe.ExitCode);
        }

        using var store = new SqlitePrefsStore(_folder.Path);
        Assert.True(store.IsPersistent);
        foreach (int n in reported)
        {
            Assert.Equal(n, store.GetInt("key" + n));
            Assert.Equal("value " + n, store.GetString("text" + n));
            Assert.Equal(n + 0.5f, store.GetFloat("float" + n));
        }
        Assert.Equal(0, _log.Count(LogLevel.Error));
    }

    /// <summary>The probe is built next to this test project with the same configuration.</summary>
    private static string ProbePath()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = output.Name;
        string configuration = output.Parent!.Name;
        string tests = output.Parent.Parent!.Parent!.Parent!.FullName;
        string path = Path.Combine(tests, "Curbside.PrefsProbe", "bin", configuration, framework, "Curbside.PrefsProbe.dll");
        Assert.True(File.Exists(path), $"the probe was not built at {path}");
        return path;
    }

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }
}
