/*
 * Runs the Monkey against an engine held by GameHarness and checks its fault counters, its report
 * and its repeatability. Each turn of a run has two halves in a fixed order: Engine.Frame advances
 * the game, then AfterFrame gets the same time step and a frame cost in milliseconds. The cost is
 * passed in rather than measured, so a slow test machine cannot add slow frames.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Diagnostics;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Diagnostics;

/// <summary>The monkey notices each kind of fault it promises to, and its run replays from its seed.</summary>
public class MonkeyTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// These names are also the keys of the switch below; "slow frame" has no case there because it
    /// is injected through the cost given to AfterFrame.
    /// </summary>
    public static TheoryData<string> Faults => new() { "throwing behaviour", "NaN position", "infinite velocity", "slow frame" };

    [Theory, MemberData(nameof(Faults))]
    public void EachKindOfFault_IsCounted_AndMakesTheRunFaulty(string fault)
    {
        using var h = new GameHarness();
        h.Load("Showcase").Step();
        var monkey = new Monkey(h.Engine, seed: 3, seconds: 1);
        var target = new GameObject("Target");
        switch (fault)
        {
            case "throwing behaviour": target.AddComponent<Thrower>(); break;
            case "NaN position": target.Transform.LocalPosition = new Vector3(float.NaN, 0, 0); break;
            case "infinite velocity":
                target.AddComponent<BoxCollider>();
                target.AddComponent<Rigidbody>().Velocity = new Vector3(0, float.PositiveInfinity, 0);
                break;
        }
        h.Engine.Frame(Frame);
        monkey.AfterFrame(Frame, fault == "slow frame" ? Monkey.SlowFrameMs + 1 : 1);

        Assert.True(monkey.Faulty);
        // Exactly one counter may rise per fault, so a fault counted under two headings fails as
        // well.
        Assert.Equal(fault == "throwing behaviour" ? 1 : 0, monkey.Exceptions);
        Assert.Equal(fault is "NaN position" or "infinite velocity" ? 1 : 0, monkey.InvalidTransforms);
        Assert.Equal(fault == "slow frame" ? 1 : 0, monkey.SlowFrames);
    }

    [Fact]
    public void CleanRun_CountsNoFault_AndReportsTheFiveFigures()
    {
        using var h = new GameHarness();
        h.Load("Showcase").Step();
        var monkey = Run(h, seed: 5, frames: 120);

        Assert.False(monkey.Faulty);
        // Over 120 frames this asks for more than one event per frame on average.
        Assert.True(monkey.Events > 120);
        var report = new StringWriter();
        monkey.Report(report);
        Assert.Equal(
            ["monkey.events", "monkey.scenes", "monkey.exceptions", "monkey.invalid_transforms", "monkey.slow_frames"],
            report.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l[..l.IndexOf(':')]));
    }

    [Fact]
    public void SameSeed_ReplaysTheSameRun()
    {
        // Each call builds its own harness, so two runs have only the seed and the start scene in
        // common.
        string Trace(int seed)
        {
            using var h = new GameHarness();
            h.Load("MainMenu").Step();
            var monkey = Run(h, seed, frames: 600);
            return $"{monkey.Events} {monkey.Scenes} {h.SceneName}";
        }
        Assert.Equal(Trace(11), Trace(11));
        Assert.NotEqual(Trace(11), Trace(12));
    }

    /// <summary>
    /// The length is given to the monkey in seconds: 120 frames become 2 s, and Done ends the loop.
    /// </summary>
    private static Monkey Run(GameHarness h, int seed, int frames)
    {
        var monkey = new Monkey(h.Engine, seed, frames * Frame);
        while (!monkey.Done)
        {
            h.Engine.Frame(Frame);
            monkey.AfterFrame(Frame, 1);
        }
        return monkey;
    }

    private sealed class Thrower : Behaviour
    {
        /// <summary>
        /// Throws on each update, but the test runs one frame, hence an exception count of 1.
        /// </summary>
        protected override void Update() => throw new InvalidOperationException("a fault for the monkey to find");
    }
}
