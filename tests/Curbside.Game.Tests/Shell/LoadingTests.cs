/*
 * Covers the loading scene, which waits five seconds and then opens the build index held in the
 * static loading.leveltoload, or the main menu when nothing was written. Further tests place the
 * Load timer and the LoadingSplash1 bar on bare objects in the Showcase scene to check them alone.
 * Tests that need a target write it after creating the harness and before the stepping that uses
 * it.
 */
using Curbside.Engine;
using Curbside.Game.Scenes;
using Curbside.Game.Shell;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Shell;

public class LoadingTests
{
    [Fact]
    public void NothingWritten_LoadsTheMainMenuAfterFiveSeconds()
    {
        using var game = new GameHarness();
        game.Load(SceneIds.Loading).Step();
        // 4.9 seconds stays just short of the change and the next 0.2 goes past it, which pins the
        // wait to about five seconds.
        game.StepSeconds(4.9f);
        Assert.Equal(SceneIds.Loading, game.SceneIndex);
        game.StepSeconds(0.2f);
        Assert.Equal(SceneIds.MainMenu, game.SceneIndex);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(25)]
    [InlineData(32)]
    public void StoredTarget_IsLoaded(int target)
    {
        using var game = new GameHarness();
        loading.leveltoload = target;
        game.Load(SceneIds.Loading).StepSeconds(5.1f);
        Assert.Equal(target, game.SceneIndex);
    }

    [Fact]
    public void Target_IsRequestedExactlyOnce()
    {
        // A target that names no scene keeps the loading scene up, so every further request would log again.
        using var game = new GameHarness();
        loading.leveltoload = 99;
        game.Load(SceneIds.Loading).StepSeconds(8);
        Assert.Single(game.LogLines.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("build index 99"));
    }

    [Fact]
    public void LoadTimer_RepeatsItsRequest_AndSwitchesTheAdOnAfterOneSecond()
    {
        using var game = new GameHarness();
        game.Load("Showcase");
        loading.leveltoload = 99;
        var ad = new GameObject("Ad");
        ad.SetActive(false);
        var load = new GameObject("Load").AddComponent<Load>();
        load.ad = ad;
        game.StepSeconds(0.9f);
        Assert.False(ad.ActiveSelf);
        game.StepSeconds(0.2f);
        Assert.True(ad.ActiveSelf);
        // Unlike the loading scene, this timer keeps asking, so the missing index is logged more
        // than once.
        game.StepSeconds(5);
        Assert.True(game.LogLines.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("build index 99")) > 1);
    }

    [Fact]
    public void ComingFromAPausedLevel_TheTimerStillRuns()
    {
        using var game = new GameHarness();
        // At this scale 5.1 real seconds are only 0.0051 scaled ones, so the scene would never
        // change if the wait ran on the paused level's time.
        Time.TimeScale = 0.001f;
        game.Load(SceneIds.Loading).StepSeconds(5.1f);
        Assert.Equal(SceneIds.MainMenu, game.SceneIndex);
    }

    [Fact]
    public void ProgressBar_FillsOverTheFiveSeconds_AndAHintShows()
    {
        using var game = new GameHarness();
        game.Load(SceneIds.Loading).Step();
        var bar = game.Get<UiImage>("LoadingBarFill");
        game.StepSeconds(2.5f);
        // Half of five seconds gives about 0.5, and 4.8 seconds below gives about 0.96. The ranges
        // leave room for the extra first frame.
        Assert.InRange(bar.FillAmount, 0.45f, 0.55f);
        game.StepSeconds(2.3f);
        Assert.InRange(bar.FillAmount, 0.95f, 1f);
        Assert.Contains(game.Get<UiText>("HintText").Text, LoadingHint.Hints);
    }

    /// <summary>
    /// Start amount, amount after ten frames, and fill. The amount itself is not clamped, so 250
    /// stays 250, but the fill is kept between 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, 1f)]
    [InlineData(250f, 250f, 1f)]
    [InlineData(-20f, -20f, 0f)]
    public void ProgressBar_AtOrPastFull_StaysAsItIs(float start, float after, float fill)
    {
        using var game = new GameHarness();
        game.Load("Showcase");
        var bar = new GameObject("Bar").AddComponent<UiImage>();
        var splash = new GameObject("Splash").AddComponent<LoadingSplash1>();
        splash.loadingbar = bar.GameObject;
        splash.currentamount = start;
        // Zero speed holds the negative amount still, so that row tests only the lower limit of
        // the fill. The other rows use a speed that would show any growth past full.
        splash.speed = start < 0 ? 0 : 50;
        game.Step(10);
        Assert.Equal(after, splash.currentamount);
        Assert.Equal(fill, bar.FillAmount);
    }
}
