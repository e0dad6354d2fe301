/*
 * Lets the autopilot play 35 levels, 20 challenging and 15 classic, and requires it to complete
 * them. A run steps frame by frame until the outcome leaves Running or the frame limit is reached,
 * and writes a trace to the test output to show where a drive went wrong.
 */
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Tests.Harness;
using Curbside.Vehicle;
using Xunit.Abstractions;

namespace Curbside.Game.Tests.Driving;

public class ScratchTests(ITestOutputHelper output)
{
    public static TheoryData<string, int> All()
    {
        var d = new TheoryData<string, int>();
        for (int i = 1; i <= 20; i++) d.Add("challenging", i);
        for (int i = 1; i <= 15; i++) d.Add("classic", i);
        return d;
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Scratch(string list, int level)
    {
        using var h = new GameHarness();
        Assert.True(GameBootstrap.Start(h.Engine, new LaunchOptions { PlayList = list, PlayLevel = level, Autoplay = true }));
        // The limit is 5400 frames, or 90 seconds at 60 frames a second; a level still Running
        // then fails the final assertion.
        for (int i = 0; i < 60 * 90; i++)
        {
            h.Step();
            if (i % 60 == 0)
            {
                // Looked up afresh for each trace line and read through null-conditional access,
                // so a missing car leaves blanks instead of throwing.
                var car = GameObject.FindWithTag("Player");
                var cc = car?.GetComponent<CarController>();
                output.WriteLine($"{i / 60f:0.0}s pos {car?.Transform.Position} kmh {cc?.ForwardSpeed * 3.6f:0.0} in {cc?.Input.Throttle:0.00}/{cc?.Input.Brake:0.00}/{cc?.Input.Steer:0.00} park {GameManager.Instance?.Parkingbar?.FillAmount:0.00} hp {GameManager.Instance?.Healthbar?.FillAmount} outcome {GameBootstrap.Outcome}");
            }
            if (GameBootstrap.Outcome != AutoplayOutcome.Running) break;
        }
        output.WriteLine($"end {h.Engine.Time.Time:0.0}s outcome {GameBootstrap.Outcome}");
        foreach (var l in h.LogLines.Lines) output.WriteLine(l.ToString());
        Assert.Equal(AutoplayOutcome.Complete, GameBootstrap.Outcome);
    }
}
