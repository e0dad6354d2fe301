using System.Diagnostics;

namespace Curbside.Engine.Tests.Prefs;

/// <summary>Runs the preferences probe, a child process that uses a store the way the game does.</summary>
public static class PrefsProbe
{
    /// <param name="unprivileged">
    /// Run as a plain user, so that file permissions hold: as root the probe runs as "nobody" through setpriv.
    /// </param>
    public static ProcessStartInfo StartInfo(IEnumerable<string> args, bool unprivileged = false)
    {
        bool drop = unprivileged && Environment.IsPrivilegedProcess;
        var start = new ProcessStartInfo(drop ? "setpriv" : "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (drop)
        {
            foreach (var arg in new[] { "--reuid=65534", "--regid=65534", "--clear-groups", "dotnet" }) start.ArgumentList.Add(arg);
            // nobody's home does not exist; the runtime only needs somewhere to look.
            start.Environment["HOME"] = System.IO.Path.GetTempPath();
            start.Environment["DOTNET_CLI_HOME"] = System.IO.Path.GetTempPath();
        }
        start.ArgumentList.Add(Path());
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return start;
    }

    /// <summary>The probe is built next to this test project with the same configuration.</summary>
    private static string Path()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(System.IO.Path.DirectorySeparatorChar));
        string framework = output.Name;
        string configuration = output.Parent!.Name;
        string tests = output.Parent.Parent!.Parent!.Parent!.FullName;
        string path = System.IO.Path.Combine(tests, "Curbside.PrefsProbe", "bin", configuration, framework, "Curbside.PrefsProbe.dll");
        Assert.True(File.Exists(path), $"the probe was not built at {path}");
        return path;
    }
}
