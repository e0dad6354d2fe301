/*
 * Plays a level whose file cannot be parsed and checks the refusal screen, the autopilot's outcome
 * and the way back to the selection. xUnit builds a new instance for each test, so the constructor
 * breaks the real classic-01 file before the test body runs and Dispose restores it afterwards.
 * The harness has to start after the constructor's write, because the level is read from disk.
 */
using Curbside.Engine;
using Curbside.Game.Content;
using Curbside.Game.Driving;
using Curbside.Game.Scenes;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Driving;

/// <summary>A level file the parser refuses is not played: the player is told and sent back, the autopilot fails.</summary>
public sealed class RefusedLevelTests : IDisposable
{
    private readonly string _file = Path.Combine(LevelLibrary.Folder, "classic-01.level");
    private readonly string _original;
    private readonly MemoryLogSink _log = new();

    public RefusedLevelTests()
    {
        // Read before the overwrite, because Dispose writes this text back.
        _original = File.ReadAllText(_file);
        // A bad third line: the parser stops there.
        File.WriteAllText(_file, "# Classic 1\ntitle Classic 1\nstart zero 16.5 yaw 0\n");
        Log.AddSink(_log);
    }

    [Fact]
    public void RefusedLevel_ShowsAMessageNamingIt_StopsTheCar_AndTheAutopilotFails()
    {
        using var h = new GameHarness();
        h.Play("classic", 1, autoplay: true).StepSeconds(2f);

        Assert.Equal(AutoplayOutcome.Failed, GameBootstrap.Outcome);
        h.AssertShown(RefusedLevel.PanelName);
        Assert.Contains("classic-01", h.Get<UiText>("RefusedLevelText").Text);
        Assert.Null(GameObject.FindWithTag(Tags.Player));
        h.AssertHidden("DrivingCanvas");
        // The logged position ends in 3 because the comment and the title take up the first two
        // lines.
        Assert.True(_log.Contains(LogLevel.Error, "classic-01.level:3"), string.Join("\n", _log.Lines));
    }

    [Fact]
    public void RefusedLevel_BackButton_ReturnsToTheSelection_WithTimeRunningAgain()
    {
        using var h = new GameHarness();
        h.Play("classic", 1).Step(2);
        h.Press(RefusedLevel.BackButtonName).Step(2);
        Assert.Equal("Selection", h.SceneName);
        Assert.Equal(1f, Time.TimeScale);
    }

    public void Dispose()
    {
        Log.RemoveSink(_log);
        File.WriteAllText(_file, _original);
    }
}
