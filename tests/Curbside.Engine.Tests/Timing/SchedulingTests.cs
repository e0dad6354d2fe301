/*
 * Checks the engine's timing: delayed calls, coroutines, the time scale, fixed steps and the frame
 * delta. Small behaviours count what happens while a TestWorld runs frames of a chosen length.
 * Scene puts the timer it creates into a static field, and each load replaces it, so a test has to
 * load before it reads the field and must keep its own reference to an earlier timer.
 */
using System.Collections;
using Curbside.Engine.Tests.Support;

namespace Curbside.Engine.Tests.Timing;

public class SchedulingTests
{
    private sealed class Timer : Behaviour
    {
        public int Calls;
        public int SequenceSteps;
        public void Ping() => Calls++;

        /// <summary>
        /// Never ends by itself, so only the scheduler can stop it. The count rises after the
        /// yield, so a step means one finished wait, and the same wait object has to work again on
        /// each round.
        /// </summary>
        public IEnumerator Ticks(object wait)
        {
            while (true)
            {
                yield return wait;
                SequenceSteps++;
            }
        }
    }

    private static Timer? _timer;
    private static void Scene(SceneContext _) => _timer = new GameObject("timer").AddComponent<Timer>();

    [Fact]
    public void DelayedCall_SurvivesDeactivation_WhileTimedSequenceStops()
    {
        using var world = new TestWorld(Scene);
        world.Load().Step();
        _timer!.Invoke(_timer.Ping, 0.5f);
        _timer.StartCoroutine(_timer.Ticks(new WaitForSeconds(0.1f)));
        // Both are started while the object is active, then it is switched off before another
        // frame runs. The call is due at 0.5 s, inside the inactive second.
        _timer.GameObject.SetActive(false);
        world.StepSeconds(1f);
        // A second with the object active again has room for about ten waits, so a count of zero
        // shows that the sequence was ended and not merely paused.
        _timer.GameObject.SetActive(true);
        world.StepSeconds(1f);

        Assert.Equal(1, _timer.Calls);
        Assert.Equal(0, _timer.SequenceSteps);
    }

    [Fact]
    public void SceneLoad_EndsBothDelayedCallsAndSequences()
    {
        using var world = new TestWorld(Scene);
        world.Load().Step();
        // The second load runs Scene again and overwrites _timer; without this reference the
        // assertions would read the new timer, which was never given any work.
        var old = _timer!;
        old.Invoke(old.Ping, 0.5f);
        old.StartCoroutine(old.Ticks(new WaitForSeconds(0.1f)));
        world.Load().StepSeconds(1f);

        Assert.Equal(0, old.Calls);
        Assert.Equal(0, old.SequenceSteps);
        // The counters show that nothing ran; these totals show that nothing is left waiting
        // either.
        Assert.Equal(0, world.Engine.Scheduler.PendingCalls);
        Assert.Equal(0, world.Engine.Scheduler.RunningRoutines);
    }

    [Theory]
    [InlineData(1f, 10, 10)]       // normal speed: a 0.1 s wait ends ten times a second
    [InlineData(0f, 0, 10)]        // stopped time: scaled waits stand still, real-time waits run on
    [InlineData(0.001f, 0, 10)]    // pause speed: 1 s of real time is 1 ms of game time
    public void Waits_FollowOrIgnoreTheTimeScale(float scale, int scaledSteps, int realSteps)
    {
        using var world = new TestWorld(Scene);
        world.Load().Step();
        var scaled = _timer!;
        var real = new GameObject("real").AddComponent<Timer>();
        world.Step();
        scaled.StartCoroutine(scaled.Ticks(new WaitForSeconds(0.1f)));
        real.StartCoroutine(real.Ticks(new WaitForSecondsRealtime(0.1f)));
        world.Engine.Time.TimeScale = scale;
        // 1.02 s comes to 61 frames, just over ten waits of six frames each.
        world.StepSeconds(1.02f);

        // Waits end on frame boundaries, so one step fewer is accepted. Where 0 is expected the
        // range is -1 to 0, which for a count means exactly 0.
        Assert.InRange(scaled.SequenceSteps, scaledSteps - 1, scaledSteps);
        Assert.InRange(real.SequenceSteps, realSteps - 1, realSteps);
    }

    [Fact]
    public void PauseSpeed_SlowsAScaledWaitAThousandfold()
    {
        using var world = new TestWorld(Scene);
        world.Load().Step();
        world.Engine.Time.TimeScale = 0.001f;
        // At a scale of 0.001 a delay of 0.002 s takes 2 s of real time: not yet due after 1.9 s,
        // past due after 2.1 s.
        _timer!.Invoke(_timer.Ping, 0.002f);
        world.StepSeconds(1.9f);
        Assert.Equal(0, _timer.Calls);
        world.StepSeconds(0.2f);
        Assert.Equal(1, _timer.Calls);
    }

    [Theory]
    [InlineData(1f / 60f, 60, 50)]  // 60 fps for a second: fifty 0.02 s steps
    [InlineData(0.02f, 10, 10)]
    [InlineData(0.1f, 10, 50)]      // five steps in one slow frame
    [InlineData(0.5f, 4, 20)]       // frames capped at 1/3 s and at five steps; the backlog is dropped
    public void FixedSteps_ComeFromAnAccumulatorWithACap(float frame, int frames, int expectedSteps)
    {
        int steps = 0;
        using var world = new TestWorld(_ => new GameObject("counter").AddComponent<StepCounter>().OnStep = () => steps++);
        // A frame of zero length gets the scene going without adding time, so the counted frames
        // start with nothing accumulated.
        world.Load().Step(1, 0f);
        world.Step(frames, frame);
        // Summing float frame times can leave the last step just short of due, so one fewer is
        // accepted.
        Assert.InRange(steps, expectedSteps - 1, expectedSteps);
    }

    /// <summary>
    /// The cap comes before the scale: 0.5 s at half speed gives 1/3 * 0.5 = 1/6, not 0.25. The
    /// unscaled delta takes the cap alone.
    /// </summary>
    [Theory]
    // Real frame time, time scale: the frame's delta and the real one, each capped at a third of a second.
    [InlineData(0.5f, 1f, 1f / 3f, 1f / 3f)]
    [InlineData(0.5f, 0.5f, 1f / 6f, 1f / 3f)]
    [InlineData(0.25f, 1f, 0.25f, 0.25f)]
    [InlineData(2f, 0.001f, 1f / 3000f, 1f / 3f)]
    public void FrameDelta_IsTheRealFrameTime_CappedAtAThird_TimesTheScale(float real, float scale, float delta, float unscaled)
    {
        using var world = new TestWorld(_ => { });
        world.Load().Step(1, 0f);
        world.Engine.Time.TimeScale = scale;
        double before = world.Engine.Time.Time;
        world.Step(1, real);
        Assert.Equal(delta, world.Engine.Time.DeltaTime, 5);
        Assert.Equal(unscaled, world.Engine.Time.UnscaledDeltaTime, 5);
        // Time is a running total, so its growth over the one frame is compared with the delta.
        Assert.Equal(delta, world.Engine.Time.Time - before, 5);
    }

    private sealed class StepCounter : Behaviour
    {
        public Action? OnStep;
        protected override void FixedUpdate() => OnStep?.Invoke();
    }
}
