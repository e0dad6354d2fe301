/*
 * Drives a small test world frame by frame to pin down when scene changes take effect and which
 * objects live through them. Each scene is a builder delegate, addressed by its position, that
 * runs again on every load. Load requests only take hold as the world is stepped, so tests
 * request, step and then look for objects by name.
 */
using Curbside.Engine.Tests.Support;

namespace Curbside.Engine.Tests.Scenes;

public class SceneLoadTests
{
    private sealed class Counter : Behaviour
    {
        public int Value;
        public Action? DuringUpdate;
        protected override void Update() { Value++; DuringUpdate?.Invoke(); }
    }

    [Fact]
    public void LoadRequestedMidFrame_HappensAtTheEndOfThatFrame()
    {
        // Set with |= inside the callback, so a sighting in any update is kept.
        bool sawSecondSceneInSameFrame = false;
        using var world = new TestWorld(
            _ => new GameObject("first").AddComponent<Counter>().DuringUpdate = () =>
            {
                SceneManager.LoadScene(1);
                sawSecondSceneInSameFrame |= GameObject.Find("second") != null;
            },
            _ => new GameObject("second"));
        world.Load().Step();

        Assert.False(sawSecondSceneInSameFrame);
        Assert.Equal(1, SceneManager.ActiveSceneIndex);
        Assert.Null(GameObject.Find("first"));
        Assert.NotNull(GameObject.Find("second"));
    }

    [Fact]
    public void SurvivingObject_KeepsItsState_OthersAreReplaced()
    {
        Counter? keeper = null;
        using var world = new TestWorld(_ =>
        {
            // The builder runs again on reload; without this check it would make a second keeper
            // beside the surviving one.
            if (keeper == null) { keeper = new GameObject("keeper").AddComponent<Counter>(); keeper.GameObject.DontDestroyOnLoad(); }
            new GameObject("local");
        });
        world.Load().Step(5);
        SceneManager.ReloadActiveScene();
        world.Step(2);

        Assert.Same(keeper, GameObject.Find("keeper")!.GetComponent<Counter>());
        // Five steps before the reload and two after it: a count of at least 6 is only possible if
        // the counter went on from its old value instead of restarting.
        Assert.True(keeper!.Value >= 6);
        Assert.Single(world.Engine.Objects, o => o.Name == "local");
    }

    [Fact]
    public void Reload_BuildsTheSceneAnew()
    {
        using var world = new TestWorld(_ => new GameObject("thing").AddComponent<Counter>());
        world.Load().Step(10);
        var before = GameObject.Find("thing")!.GetComponent<Counter>()!;
        SceneManager.ReloadActiveScene();
        world.Step();
        var after = GameObject.Find("thing")!.GetComponent<Counter>()!;

        Assert.NotSame(before, after);
        Assert.True(before.GameObject.IsDestroyed);
        // The reload happens at the end of the stepped frame, after the updates, so the new
        // counter has not run yet, while the old one had ten frames behind it.
        Assert.Equal(0, after.Value);
    }

    [Fact]
    public void BackgroundLoad_CompletesOverLaterFrames_AndReportsDone()
    {
        using var world = new TestWorld(_ => new GameObject("first"), _ => new GameObject("second"));
        world.Load().Step();
        var op = SceneManager.LoadSceneAsync(1);
        bool reported = false;
        op.Completed += _ => reported = true;
        world.Step();
        // One frame is not enough for a background load, and the old scene stays in place until it
        // completes.
        Assert.False(op.IsDone);
        Assert.NotNull(GameObject.Find("first"));
        world.Step(5);

        Assert.True(op.IsDone && reported);
        Assert.Equal(1f, op.Progress);
        Assert.NotNull(GameObject.Find("second"));
    }

    [Fact]
    public void UnknownScene_IsLoggedAndIgnored()
    {
        using var world = new TestWorld(_ => new GameObject("first"));
        world.Load().Step();
        SceneManager.LoadScene(99);
        SceneManager.LoadScene("nowhere");
        world.Step();

        // Neither the unknown index nor the unknown name may unload the running scene.
        Assert.NotNull(GameObject.Find("first"));
        Assert.True(world.LogLines.Contains(LogLevel.Error, "99"));
    }
}
