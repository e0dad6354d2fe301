/*
 * Pins down the order and number of lifecycle calls the engine makes on a component. Each test
 * builds its scene in the TestWorld callback, where Add attaches a Recorder that writes to a
 * journal list held by the test. The test then loads the world, steps frames and compares the
 * journal's "label.Call" entries. No test clears its journal, so later expectations repeat the
 * earlier calls at their head.
 */
using Curbside.Engine.Tests.Support;

namespace Curbside.Engine.Tests.Lifecycle;

public class LifecycleOrderTests
{
    private static Recorder Add(string label, List<string> journal, bool active = true, GameObject? parent = null)
    {
        var go = new GameObject(label, parent?.Transform);
        go.SetActive(active);
        var r = go.AddComponent<Recorder>();
        // Label and Journal are set after AddComponent, so the expected "a.Awake" entry depends on
        // Awake running later than these assignments.
        r.Label = label;
        r.Journal = journal;
        return r;
    }

    [Fact]
    public void SceneLoad_RunsEveryAwakeBeforeAnyStart_ThenStartBeforeFirstUpdate()
    {
        var journal = new List<string>();
        using var world = new TestWorld(_ => { Add("a", journal); Add("b", journal); });
        world.Load().Step();

        // Awake and OnEnable come as a pair per object, while Start and then Update go through
        // both objects in turn.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update" }, journal);
    }

    [Fact]
    public void InactiveObject_AwakesAtFirstActivation_AndStartsBeforeItsFirstUpdate()
    {
        var journal = new List<string>();
        Recorder? late = null;
        using var world = new TestWorld(_ => late = Add("late", journal, active: false));
        world.Load().Step(3);
        Assert.Empty(journal);

        late!.GameObject.SetActive(true);
        // No frame has run since the activation, so these two calls must happen inside SetActive
        // itself; Start waits for the step below.
        Assert.Equal(new[] { "late.Awake", "late.OnEnable" }, journal);
        world.Step();
        Assert.Equal(new[] { "late.Awake", "late.OnEnable", "late.Start", "late.Update" }, journal);
    }

    [Fact]
    public void Reactivation_CallsOnEnableEachTime_ButStartOnlyOnce()
    {
        var journal = new List<string>();
        Recorder? r = null;
        using var world = new TestWorld(_ => r = Add("r", journal));
        world.Load().Step();
        for (int i = 0; i < 3; i++)
        {
            r!.GameObject.SetActive(false);
            world.Step();
            r.GameObject.SetActive(true);
            world.Step();
        }

        Assert.Equal(1, journal.Count(e => e == "r.Start"));
        Assert.Equal(1, journal.Count(e => e == "r.Awake"));
        // One OnEnable at load plus one for each of the three reactivations makes 4; OnDisable has
        // no call at load, hence 3.
        Assert.Equal(4, journal.Count(e => e == "r.OnEnable"));
        Assert.Equal(3, journal.Count(e => e == "r.OnDisable"));
    }

    [Fact]
    public void ChildOfInactiveParent_IsInactive_UntilTheParentTurnsOn()
    {
        var journal = new List<string>();
        GameObject? parent = null;
        using var world = new TestWorld(_ =>
        {
            parent = new GameObject("parent");
            // The child keeps its own active flag on, so its silence can come from the parent
            // alone.
            parent.SetActive(false);
            Add("child", journal, parent: parent);
        });
        world.Load().Step();
        Assert.Empty(journal);
        Assert.Null(GameObject.Find("child"));

        parent!.SetActive(true);
        world.Step();
        Assert.Equal(new[] { "child.Awake", "child.OnEnable", "child.Start", "child.Update" }, journal);
        Assert.NotNull(GameObject.Find("child"));
    }

    [Fact]
    public void DisabledBehaviour_GetsNoUpdate_AndItsStartWaitsUntilEnabled()
    {
        var journal = new List<string>();
        Recorder? r = null;
        using var world = new TestWorld(_ => { r = Add("r", journal); r.Enabled = false; });
        world.Load().Step(2);
        // Enabled holds back OnEnable, Start and Update but not Awake, which needs just an active
        // object.
        Assert.Equal(new[] { "r.Awake" }, journal);

        r!.Enabled = true;
        world.Step();
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update" }, journal);
    }

    [Fact]
    public void Destroy_HappensAtEndOfFrame_WithDisableAndDestroyCalls_AndFindStopsSeeingIt()
    {
        var journal = new List<string>();
        Recorder? r = null;
        using var world = new TestWorld(_ => { r = Add("r", journal); r.GameObject.Tag = "coin"; });
        world.Load().Step();
        GameObject.Destroy(r!.GameObject);
        // Lookups lose the object as soon as Destroy is called, although it still gets one more
        // Update before OnDisable and OnDestroy.
        Assert.Null(GameObject.FindWithTag("coin"));
        world.Step();

        // The destroy waits for the end of the next frame, so that frame still updates the object.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.Update", "r.OnDisable", "r.OnDestroy" }, journal);
        Assert.True(r.GameObject.IsDestroyed);
    }

    [Fact]
    public void FaultyBehaviour_IsLogged_AndTheOthersStillRun()
    {
        var journal = new List<string>();
        using var world = new TestWorld(_ =>
        {
            var bad = Add("bad", journal);
            // The faulty object is added before the good one, so an exception that escaped its
            // Start would also cost the good one its calls.
            bad.OnStart = () => throw new InvalidOperationException("boom");
            Add("good", journal);
        });
        world.Load().Step();

        Assert.Contains("good.Update", journal);
        Assert.True(world.LogLines.Contains(LogLevel.Error, "boom"));
    }
}
