using System.Diagnostics;

namespace Curbside.Desktop.Tests.Support;

/// <summary>Moves and clicks the X pointer the way a player would, holding the button long enough to be seen.</summary>
public static class Xdotool
{
    public static bool Installed =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, "xdotool")));

    public static bool WaitForWindow(string display, string title, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            if (Run(display, "search", "--name", title) == 0)
            {
                // The window shows before the first frames are drawn; give the loop a moment.
                Thread.Sleep(1000);
                return true;
            }
            Thread.Sleep(200);
        }
        return false;
    }

    public static void Click(string display, int x, int y)
    {
        Run(display, "mousemove", x.ToString(), y.ToString());
        Thread.Sleep(300);
        Run(display, "mousedown", "1");
        // A press and release inside one frame is missed by the game's input, as with a real finger.
        Thread.Sleep(150);
        Run(display, "mouseup", "1");
    }

    public static void Key(string display, string key)
    {
        Run(display, "keydown", key);
        Thread.Sleep(150);
        Run(display, "keyup", key);
    }

    private static int Run(string display, params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var process = Process.Start(info)!;
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode;
    }
}
