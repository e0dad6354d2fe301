/*
 * Runs the game through a whole level with a screenshot path that can never be created, then
 * checks the exit code and the printed text to show that the failed write costs only a warning.
 */
using Curbside.Desktop.Tests.Support;

namespace Curbside.Desktop.Tests;

/// <summary>A screenshot that cannot be written is a warning: the run keeps the status the game gave it.</summary>
[Collection(DisplayCollection.Name)]
public class ScreenshotFailureTests(DisplayServer display)
{
    [DisplayFact]
    public void ScreenshotIntoAFolderThatCannotBeMade_Warns_AndTheCompletedLevelStillExits0()
    {
        // An ordinary file stands where a parent folder is needed, so creating the folder fails
        // whatever permissions the user has; the GUID keeps parallel runs apart.
        string blocker = Path.Combine(Path.GetTempPath(), $"curbside-blocker-{Guid.NewGuid():N}");
        File.WriteAllText(blocker, "a file where the screenshot's folder should be");
        try
        {
            string shot = Path.Combine(blocker, "shots", "end.png");
            var result = GameProcess.Run(["--play", "classic:1", "--autoplay", "--quit-after", "60", "--screenshot", shot],
                new Dictionary<string, string?> { ["DISPLAY"] = display.Display });

            // Passing the whole result as the message puts the game's output in the failure
            // report.
            Assert.True(result.ExitCode == 0, result.ToString());
            Assert.Contains("level complete", result.Stdout);
            Assert.Contains("warning The screenshot could not be written to " + shot, result.Stderr);
            Assert.DoesNotContain("unexpected error", result.Stderr);
        }
        finally
        {
            File.Delete(blocker);
        }
    }
}
