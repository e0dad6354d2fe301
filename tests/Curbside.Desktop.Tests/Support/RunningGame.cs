using System.Diagnostics;
using System.Text;

namespace Curbside.Desktop.Tests.Support;

/// <summary>The game started in the background on a given data folder, for tests that kill it or run a second copy beside it.</summary>
public sealed class RunningGame : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _stdout = new(), _stderr = new();

    public RunningGame(string dataDir, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetTempPath(),
        };
        info.ArgumentList.Add(GameProcess.GameDll);
        foreach (var arg in new[] { "--headless", "--data-dir", dataDir }.Concat(args)) info.ArgumentList.Add(arg);
        // The log and settings go beside the data folder, never into the user's.
        info.Environment["XDG_CONFIG_HOME"] = dataDir + "-config";
        info.Environment["XDG_STATE_HOME"] = dataDir + "-state";
        _process = Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start.");
        _process.OutputDataReceived += (_, e) => Append(_stdout, e.Data);
        _process.ErrorDataReceived += (_, e) => Append(_stderr, e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string Stdout { get { lock (_stdout) return _stdout.ToString(); } }
    public string Stderr { get { lock (_stderr) return _stderr.ToString(); } }
    public bool HasExited => _process.HasExited;

    /// <summary>SIGKILL: no handler runs, nothing is flushed or closed.</summary>
    public void Kill() => _process.Kill();

    public int WaitForExit(int timeoutSeconds = 60)
    {
        if (!_process.WaitForExit(timeoutSeconds * 1000))
        {
            _process.Kill();
            throw new TimeoutException($"The game ran longer than {timeoutSeconds} s.\n{Stderr}");
        }
        _process.WaitForExit();
        return _process.ExitCode;
    }

    private static void Append(StringBuilder text, string? line)
    {
        if (line == null) return;
        lock (text) text.AppendLine(line);
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.Dispose();
    }
}
