/*
 * Runs the game as a separate process without a display and judges it only by exit code and
 * captured output. Each test passes its command line and the shared NoDisplay environment to
 * GameProcess.Run, then checks the result. Success is exit 0; a failed level or a scene that can't
 * be opened is exit 1.
 */
using Curbside.Desktop.Tests.Support;

namespace Curbside.Desktop.Tests;

public class HeadlessRunTests
{
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null };

    [Fact]
    public void Headless_RunsWithoutADisplay_AndQuitsWhenTimeIsUp()
    {
        var result = GameProcess.Run(["--headless", "--scene", "Showcase", "--quit-after", "1"], NoDisplay);
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains("alloc.bytes_per_frame:", result.Stdout);
        // The match is case-sensitive and covers both "level complete" and "level failed": a run
        // without --autoplay must print neither.
        Assert.DoesNotContain("level", result.Stdout);
    }

    [Fact]
    public void Autoplay_ThatNeverFinishes_ReportsLevelFailedWhenTimeRunsOut()
    {
        // Half a second is too short for the autopilot to finish, so the time limit decides the
        // outcome and turns the exit code to 1.
        var result = GameProcess.Run(["--headless", "--scene", "Showcase", "--autoplay", "--quit-after", "0.5"], NoDisplay);
        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.Contains("level failed", result.Stdout);
    }

    [Fact]
    public void Autoplay_OfAPuzzleBoard_ReportsLevelCompleteAndExits0()
    {
        var result = GameProcess.Run(["--headless", "--play", "puzzle:1", "--autoplay", "--quit-after", "120"], NoDisplay);
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains("level complete", result.Stdout);
        Assert.DoesNotContain("level failed", result.Stdout);
    }

    [Theory]
    [InlineData("--scene", "NoSuchScene")]
    [InlineData("--scene", "999")]
    public void UnknownScene_ExitsWith1_AndSaysItCouldNotOpenIt(string option, string value)
    {
        var result = GameProcess.Run(["--headless", option, value, "--quit-after", "1"], NoDisplay);
        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.Contains("could not open", result.Stderr);
    }
}
