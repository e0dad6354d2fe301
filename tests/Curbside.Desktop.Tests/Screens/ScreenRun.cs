using Curbside.Desktop.Tests.Support;
using Xunit.Sdk;

namespace Curbside.Desktop.Tests.Screens;

/// <summary>
/// Runs the game in a window for a few seconds, optionally playing some input into it, and checks the last frame.
/// A screenshot that fails its checks is kept and its path given, so the picture can be looked at.
/// </summary>
public static class ScreenRun
{
    // The window shows before the scene is built; on a busy machine building the garage takes a while.
    public static readonly TimeSpan SettleBeforeInput = TimeSpan.FromSeconds(2);

    /// <param name="keepAs">Where to copy the screenshot for a developer to look at, whatever the checks find; null keeps no copy.</param>
    public static void Check(DisplayServer display, string name, IReadOnlyList<string> args, Action<string>? input, Action<Png> check, string? keepAs = null)
    {
        var shot = new TempShot(name);
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display.Display };
        var run = Task.Run(() => GameProcess.Run([.. args, "--screenshot", shot.Path], env));
        if (input != null)
        {
            bool shown = Xdotool.WaitForWindow(display.Display!, "Curbside", TimeSpan.FromSeconds(30));
            if (shown)
            {
                Thread.Sleep(SettleBeforeInput);
                input(display.Display!);
            }
            Assert.True(shown, $"The game window never appeared.\n{run.Result}");
        }
        var result = run.Result;
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.True(File.Exists(shot.Path), $"No screenshot at {shot.Path}.\n{result}");
        if (keepAs != null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(keepAs)!);
            File.Copy(shot.Path, keepAs, overwrite: true);
        }
        try
        {
            check(Png.Read(shot.Path));
        }
        catch (XunitException e)
        {
            throw new XunitException($"{e.Message}\nThe screenshot is kept at {shot.Path}.");
        }
        shot.Dispose();
    }
}
