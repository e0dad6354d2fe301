/*
 * Checks two progress displays on objects the tests build by hand inside the loaded puzzle
 * selection scene. The loading bar is driven by seconds and the progress line by frames, so one
 * test steps the harness by time and the other by frame count. AddBar wires up the loading bar for
 * both of its tests.
 */
using Curbside.Game.Shell;
using Curbside.Engine;
using Curbside.Game.Scenes;
using Curbside.Game.Tests.Harness;
using Curbside.Game.TrafficJam;

namespace Curbside.Game.Tests.TrafficJam;

public class ScreenPartsTests
{
    [Fact]
    public void LoadingBar_AtFiftyPercentASecond_IsHalfFullAfterOneSecond_AndDoneAfterTwo()
    {
        using var game = new GameHarness();
        game.Load(SceneIds.PuzzleSelectionName).Step();
        var (image, text) = AddBar(speed: 50);

        game.StepSeconds(1f);
        Assert.Equal("50%", text.Text);
        Assert.Equal(0.5f, image.FillAmount, 0.01f);
        game.StepSeconds(1f);
        // Two seconds at speed 50 fill the bar, but the text may only change during the two frames
        // that follow.
        Assert.NotEqual("DONE!", text.Text);
        game.Step(2);
        Assert.Equal("DONE!", text.Text);
        Assert.Equal(1f, image.FillAmount);
    }

    [Fact]
    public void LoadingBar_WhenShown_RestoresTheTimeScaleAndWritesTheSoundKeys()
    {
        using var game = new GameHarness();
        game.Load(SceneIds.PuzzleSelectionName).Step();
        // Time is almost stopped beforehand, so a scale of 1 afterwards must come from the bar.
        Time.TimeScale = 0.001f;
        AddBar(speed: 50);
        game.Step();
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, game.Prefs.GetInt("Sounds"));
        Assert.Equal(1, game.Prefs.GetInt("Musics"));
    }

    private static (UiImage Image, UiText Text) AddBar(float speed)
    {
        var go = new GameObject("Bar");
        var image = go.AddComponent<UiImage>();
        image.FillAmount = 0;
        var text = new GameObject("Text", go.Transform).AddComponent<UiText>();
        var splash = go.AddComponent<CarEscapeLoadingSplash>();
        // The parts are assigned after the component is added but before any frame is stepped.
        splash.loadingbar = image;
        splash.textindicator = text;
        splash.currentamount = 0;
        splash.speed = speed;
        return (image, text);
    }

    [Theory]
    [InlineData(99, false)]
    [InlineData(101, true)]
    public void Progressline_FillsAHundredthAFrame_AndShowsDoneWhenFull(int frames, bool done)
    {
        using var game = new GameHarness();
        game.Load(SceneIds.PuzzleSelectionName).Step();
        var go = new GameObject("Line");
        var image = go.AddComponent<UiImage>();
        image.FillAmount = 0;
        var doneObject = new GameObject("Done");
        go.AddComponent<Progressline>().Done = doneObject;
        // The test never hides the done object itself; the component must have done so by the
        // first frame.
        game.Step(1);
        Assert.False(doneObject.ActiveSelf);
        game.Step(frames - 1);
        Assert.Equal(done, doneObject.ActiveSelf);
        // 99 frames give 0.99, while 101 would give 1.01 and are capped at 1.
        Assert.Equal(MathF.Min(1f, frames * 0.01f), image.FillAmount, 0.001f);
    }
}
