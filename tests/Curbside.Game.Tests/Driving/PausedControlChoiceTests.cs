/*
 * Checks that picking a control scheme leaves the running or paused state of the game as it was.
 * Both tests load the scene directly, wait out the intro, open the control choice through the
 * manager and press a choice button. They then read the global time scale, which is what pausing
 * changes.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Driving;

/// <summary>Changing the controls from the pause panel: the game stays paused until Resume.</summary>
public class PausedControlChoiceTests
{
    [Theory]
    [InlineData("SteeringChoice")]
    [InlineData("ButtonsChoice")]
    [InlineData("TildChoice")]
    public void ControlChoice_WhilePaused_KeepsTheGamePaused_UntilResume(string choice)
    {
        using var h = new GameHarness();
        h.Load("scene5").Step();
        // A tenth of a second beyond the intro, so that the pause button is pressed during normal
        // play.
        h.StepSeconds(GameManager.IntroSeconds + 0.1f);
        h.Press("PauseButton");
        var gm = DrivingHarness.Manager;
        gm.ChangeControl();
        h.Step();
        h.Press(choice);
        Vector3 start = DrivingHarness.Car.Transform.Position;

        // Full throttle while paused: if the choice had restarted time, the car would drive away
        // from the start position taken above.
        h.Drive(Key.Up, 3f);

        Assert.Equal(GameManager.PausedTimeScale, Time.TimeScale);
        h.AssertShown("PausePanel");
        // The small tolerance allows for slight settling but not for three seconds of driving.
        Assert.True(Vector3.Distance(start, DrivingHarness.Car.Transform.Position) < 0.05f);
        h.Press("ResumeButton");
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void ControlChoice_WhileDriving_LetsTheGameRunOn()
    {
        // The counterpart without a pause: the same choice must leave time running at full speed.
        using var h = new GameHarness();
        h.Load("scene5").Step();
        h.StepSeconds(GameManager.IntroSeconds + 0.1f);
        DrivingHarness.Manager.ChangeControl();
        h.Step();
        h.Press("ButtonsChoice");
        Assert.Equal(1f, Time.TimeScale);
    }
}
