/*
 * Tests the timed checkpoint runs of the water surfer and tow chain modes. A handler holds the
 * remaining time on its instance and the remaining checkpoints in a static counter, while a
 * separate static counter counts the gates passed. The tests overwrite these values after starting
 * a level, step the game, and read the labels, panels and log. Because the counters are static,
 * they have to be set after Play, which loads the level's own numbers.
 */
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Driving.Water.Checkpoints;
using Curbside.Game.Shell;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Driving.Water;

public class TimedRunTests
{
    // The level table of the timed runs: seconds and checkpoints of each level, water surfer then tow chain.
    [Theory]
    [InlineData(1, 120, 4, 150, 4)]
    [InlineData(2, 150, 5, 150, 5)]
    [InlineData(3, 180, 6, 180, 6)]
    [InlineData(4, 190, 7, 190, 7)]
    [InlineData(5, 240, 7, 240, 7)]
    [InlineData(6, 280, 8, 280, 8)]
    [InlineData(7, 300, 7, 300, 6)]
    [InlineData(8, 280, 9, 280, 6)]
    [InlineData(9, 300, 9, 300, 6)]
    [InlineData(10, 320, 10, 240, 6)]
    public void Handlers_TakeTimeAndCheckpoints_FromTheLevelTable(int level, float surfSeconds, int surfGates, float towSeconds, int towGates)
    {
        Assert.Equal((surfSeconds, surfGates), GameHandlerr.Table(level));
        Assert.Equal((towSeconds, towGates), GameHandlerr_TC.Table(level));
    }

    /// <summary>
    /// 0 and 11 lie just outside the table, which runs from 1 to 10.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    public void ALevelOutsideTheTable_KeepsThePreviousValues(int level)
    {
        using var h = new GameHarness();
        h.Play("watersurfer", 1);
        var run = WaterHarness.Handler<GameHandlerr>();
        // 77 and 3 differ from level 1's 120 seconds and 4 checkpoints, so a reload of the table
        // would show.
        run.TimeCounter = 77f;
        GameHandlerr.ChkpointCounter = 3;
        SavedKeys.Waterlevel.Set(level);
        // Switching the object off and on makes the handler start up again, now with the
        // out-of-range level saved.
        run.GameObject.SetActive(false);
        run.GameObject.SetActive(true);
        Assert.Equal(77f, run.TimeCounter);
        Assert.Equal(3, GameHandlerr.ChkpointCounter);
    }

    [Fact]
    public void WaterSurferLevelOne_StartsAtTwoMinutes_WithFourCheckpoints()
    {
        using var h = new GameHarness();
        h.Play("watersurfer", 1);
        Assert.Equal("02:00", h.Label("Timetext").Text);
        Assert.Equal("4", h.Label("Chkpointtext").Text);
        Assert.Equal(4, GameHandlerr.ChkpointCounter);
        // Passed gates count up from 0 while the handler's counter runs down from 4.
        Assert.Equal(0, checkpoints.CheckpointCounter);
    }

    /// <summary>
    /// Part seconds are cut off, not rounded: 59.99 shows 00:59. After one step 125 still shows
    /// 02:05, so the text gives the time as it stood before that frame was taken off.
    /// </summary>
    [Theory]
    [InlineData(125f, "02:05")]
    [InlineData(59.99f, "00:59")]
    [InlineData(0.4f, "00:00")]
    [InlineData(600f, "10:00")]
    public void TheClock_ShowsMinutesAndSeconds_TwoDigitsEach(float seconds, string shown)
    {
        using var h = new GameHarness();
        h.Play("watersurfer", 1);
        WaterHarness.Handler<GameHandlerr>().TimeCounter = seconds;
        h.Step();
        Assert.Equal(shown, h.Label("Timetext").Text);
    }

    [Fact]
    public void WithTimeRunningOut_TheLevelFails_OnTheFirstFrameAtZeroOrBelow()
    {
        using var h = new GameHarness();
        h.Play("watersurfer", 1);
        var run = WaterHarness.Handler<GameHandlerr>();
        run.TimeCounter = 0.4f;
        int frames = 0;
        // While time remains, the fail panel must be hidden. At 60 frames a second 0.4 s lasts
        // about 24 frames, so the limit of 60 just stops an endless loop when the clock stands
        // still.
        while (run.TimeCounter > 0)
        {
            Assert.False(WaterHarness.Shown(DrivingHarness.Manager.failpanel), $"failed early, {run.TimeCounter} s left");
            h.Step();
            frames++;
            Assert.True(frames < 60, "the clock never ran out");
        }
        Assert.Equal("00:00", h.Label("Timetext").Text);
        Assert.True(WaterHarness.Shown(DrivingHarness.Manager.failpanel));
        // The failed run switches its own handler off, which ends the countdown.
        Assert.False(run.GameObject.ActiveSelf);
        Assert.True(h.LogLines.Contains(LogLevel.Info, "Level failed: mode 6, level 1."));
    }

    [Fact]
    public void AnEmptyHealthBar_FailsTheLevel_WithOneLogLine()
    {
        using var h = new GameHarness();
        h.Play("watersurfer", 3);
        DrivingHarness.Manager.Healthbar!.FillAmount = 0;
        // Ten frames with an empty bar give a repeated failure the chance to log again; the count
        // below must stay at one.
        h.Step(10);
        Assert.True(WaterHarness.Shown(DrivingHarness.Manager.failpanel));
        Assert.Equal(1, h.LogLines.Lines.Count(l => l.Message == "Level failed: mode 6, level 3."));
    }

    [Fact]
    public void CompletionAndFailureInOneFrame_BothRun_CompletionFirst()
    {
        using var h = new GameHarness();
        h.Play("watersurfer", 1);
        var run = WaterHarness.Handler<GameHandlerr>();
        // No checkpoints left means completion, and 0.01 s is less than one frame, about 0.017 s,
        // so both conditions come true in the same step.
        GameHandlerr.ChkpointCounter = 0;
        run.TimeCounter = 0.01f;
        h.Step();
        var gm = DrivingHarness.Manager;
        Assert.True(WaterHarness.Shown(gm.completepanel));
        Assert.True(WaterHarness.Shown(gm.failpanel));
        int complete = h.LogLines.IndexOf("Level complete: mode 6, level 1.");
        int failed = h.LogLines.IndexOf("Level failed: mode 6, level 1.");
        // IndexOf gives a negative number for a missing line, so a found completion followed by a
        // larger failure index proves that both were logged and in which order.
        Assert.True(complete >= 0 && failed > complete, $"complete at {complete}, failed at {failed}");
    }

    [Fact]
    public void ACheckpointTouchedTwice_CountsOnce()
    {
        using var h = new GameHarness();
        h.Play("watersurfer", 1);
        var first = h.Get("Checkpoint 1");
        // Gates are numbered from 0 here, while the objects' names start at 1, so gate 0 is
        // Checkpoint 1.
        h.ThroughGate(0);
        Assert.Equal(1, checkpoints.CheckpointCounter);
        Assert.Equal(3, GameHandlerr.ChkpointCounter);
        Assert.False(first.ActiveSelf);
        Assert.True(h.Get("Checkpoint 2").ActiveSelf);
        Assert.True(h.LogLines.Contains(LogLevel.Info, "Counter VAlue is : 1"));

        // Even switched on again, a passed gate counts nothing more.
        DrivingHarness.Teleport(new System.Numerics.Vector2(0, 30), 0);
        h.Step(3);
        // The car has been moved away first, so driving through again is a fresh touch of the gate
        // and not a contact that never ended.
        first.SetActive(true);
        h.ThroughGate(0);
        Assert.Equal(1, checkpoints.CheckpointCounter);
        Assert.Equal(3, GameHandlerr.ChkpointCounter);
    }

    [Fact]
    public void TheLastCheckpoint_SwitchesOnNothingFurther_AndCompletesTheRun()
    {
        using var h = new GameHarness();
        h.Play("watersurfer", 1);
        // Four gates, the number level 1 has in the table, passed in order because passing one
        // switches on the next.
        for (int i = 0; i < 4; i++) h.ThroughGate(i);
        Assert.Equal(4, checkpoints.CheckpointCounter);
        Assert.Null(GameObject.FindWithTag(Tags.CheckPoint));
        Assert.True(WaterHarness.Shown(DrivingHarness.Manager.completepanel));
        Assert.True(h.LogLines.Contains(LogLevel.Info, "Level complete: mode 6, level 1."));
    }

    [Fact]
    public void TheFreeRide_KeepsTheRunIdle_AndTheTextAsItWas()
    {
        using var h = new GameHarness();
        h.Play("freewater", 1);
        var run = WaterHarness.Handler<GameHandlerr>();
        // The starting time is compared with itself, so the test doesn't depend on its value, only
        // on the clock standing still for three seconds.
        float before = run.TimeCounter;
        h.StepSeconds(3);
        Assert.Equal(before, run.TimeCounter);
        Assert.Equal("00:00", h.Label("Timetext").Text);
        Assert.True(run.GameObject.ActiveSelf);
        Assert.False(WaterHarness.Shown(DrivingHarness.Manager.failpanel));
        Assert.False(h.Get("Pointer").ActiveSelf);
    }

    [Fact]
    public void ACheckpointOfTheTowChain_CountsDownTheTowChainHandlerOnly()
    {
        using var h = new GameHarness();
        h.Play("towchain", 1);
        // A marker value that must survive: both handlers keep a static counter, and a gate here
        // may change just the tow chain's, from 4 to 3.
        GameHandlerr.ChkpointCounter = 9;
        h.ThroughGate(0);
        Assert.Equal(3, GameHandlerr_TC.ChkpointCounter);
        Assert.Equal(9, GameHandlerr.ChkpointCounter);
    }

    [Fact]
    public void ThePointer_TurnsTowardTheNextCheckpoint_AndMovesOnWhenItIsPassed()
    {
        using var h = new GameHarness();
        h.Play("watersurfer", 1);
        h.Step(2);
        var pointer = h.Get("Pointer").GetComponent<lookscript>()!;
        Assert.Same(h.Get("Checkpoint 1").Transform, pointer.target);
        // The extra step gives the pointer a frame to take up its new target and turn to it.
        h.ThroughGate(0).Step();
        Assert.Same(h.Get("Checkpoint 2").Transform, pointer.target);
        var toGate = pointer.target!.Position - pointer.Transform.Position;
        // The dot product of two unit vectors is the cosine of the angle between them, so above
        // 0.99 the pointer is within about 8 degrees of the gate.
        Assert.True(System.Numerics.Vector3.Dot(System.Numerics.Vector3.Normalize(toGate), pointer.Transform.Forward) > 0.99f);
    }
}
