using System.ComponentModel;
using System.Diagnostics;

namespace Curbside.Engine;

/// <summary>
/// Hands an address to the desktop's opener program (xdg-open) as its one argument, started directly and never
/// through a shell, so nothing in the address can become a command.
/// </summary>
public sealed class UrlLauncher(string program = "xdg-open")
{
    public string Program { get; } = program;

    /// <summary>Starts the opener without waiting for it; false (with a warning) when it cannot be started.</summary>
    public bool Launch(string url)
    {
        var start = new ProcessStartInfo(Program) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Win32Exception e)
        {
            Log.Warning($"Could not open '{url}': {Program} cannot be started ({e.Message}). Is xdg-utils installed?");
            return false;
        }
    }
}
