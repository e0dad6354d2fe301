/*
 * Starts the built game as a child process through dotnet, waits for it to end and returns its
 * exit code with both output streams. The path to the game is worked out from where the test
 * assembly sits: the search upward finds the repository, and the assembly's own build
 * configuration picks the matching game build. Each run gets a throwaway home folder, which is
 * removed however the run ends.
 */
using System.Diagnostics;

namespace Curbside.Desktop.Tests.Support;

/// <summary>Runs the built game executable with arguments and an environment, and collects what it printed.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr)
    {
        public override string ToString() => $"exit {ExitCode}\n--- stdout ---\n{Stdout}\n--- stderr ---\n{Stderr}";
    }

    /// <summary>The repository's folder: the nearest one above this test assembly holding Curbside.slnx.</summary>
    public static string RepoRoot
    {
        get
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            var root = here;
            while (root != null && !File.Exists(Path.Combine(root.FullName, "Curbside.slnx"))) root = root.Parent;
            return root?.FullName ?? throw new InvalidOperationException($"No Curbside.slnx above {here.FullName}.");
        }
    }

    /// <summary>The game's Curbside.dll, built beside this test assembly's configuration.</summary>
    public static string GameDll
    {
        get
        {
            // This assembly lives in tests/Curbside.Desktop.Tests/bin/<config>/net10.0/.
            string config = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent!.Name;
            // A test assembly in bin/Debug/net10.0 gives the configuration Debug, so Debug tests
            // run the Debug game and need it built first.
            string dll = Path.Combine(RepoRoot, "src", "Curbside", "bin", config, "net10.0", "linux-x64", "Curbside.dll");
            if (!File.Exists(dll)) throw new FileNotFoundException($"The game is not built at {dll}.", dll);
            return dll;
        }
    }

    /// <summary>
    /// Blocks until the game exits. A nonzero exit code is returned, not thrown; running past the
    /// timeout kills the game and throws. Files the game saves under the default folders are gone
    /// on return, so a test that inspects them must point the game at a folder of its own.
    /// </summary>
    public static Result Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? env = null, int timeoutSeconds = 90)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetTempPath(),
        };
        info.ArgumentList.Add(GameDll);
        foreach (string a in args) info.ArgumentList.Add(a);
        // Each run keeps its saved progress, settings and log in a folder of its own, never the user's.
        string home = Path.Combine(Path.GetTempPath(), $"curbside-run-{Guid.NewGuid():N}");
        info.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        info.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        info.Environment["XDG_STATE_HOME"] = Path.Combine(home, "state");
        if (env != null)
            foreach (var (key, value) in env)
            {
                // The caller's entries are applied last, so they can replace the folders set
                // above; a null value removes a variable the child would otherwise inherit.
                if (value == null) info.Environment.Remove(key);
                else info.Environment[key] = value;
            }
        try
        {
            using var process = Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start.");
            // Both reads start before the wait, because a child that fills an unread pipe would
            // block and never exit.
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(timeoutSeconds * 1000))
            {
                // Killing the whole tree also ends any processes the game has started.
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"The game ran longer than {timeoutSeconds} s: {string.Join(' ', args)}");
            }
            process.WaitForExit();
            return new Result(process.ExitCode, stdout.Result, stderr.Result);
        }
        finally
        {
            // The folder exists only if the game wrote something there, hence the check.
            if (Directory.Exists(home)) Directory.Delete(home, recursive: true);
        }
    }
}
