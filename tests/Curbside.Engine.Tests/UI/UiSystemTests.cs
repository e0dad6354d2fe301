/*
 * Checks how buttons, a slider and a text field react to pointer and keyboard input over whole
 * engine frames. Scene builds the canvas, keeps the widgets in static fields and resets the click
 * counters, so a test must load its world before it touches them. The tests then set the input
 * state, step a frame so that the UI handles it, and read the result.
 */
using System.Numerics;
using Curbside.Engine.Tests.Support;

namespace Curbside.Engine.Tests.UI;

public class UiSystemTests
{
    private static UiButton _back = null!;
    private static UiSlider _slider = null!;
    private static UiTextField _field = null!;
    private static int _backClicks, _frontClicks;

    private static void Scene(SceneContext _)
    {
        // Static counters outlive a test, so each scene build starts them again from zero.
        _backClicks = _frontClicks = 0;
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        // Positions are corners: this button covers x 100 to 200 and the next one 150 to 250, so
        // they overlap from 150 to 200. The creation order matters, as the later sibling lies on
        // top.
        _back = Button(canvas.Transform, "back", new Vector2(100, 100), () => _backClicks++);
        Button(canvas.Transform, "front", new Vector2(150, 100), () => _frontClicks++);
        var s = new GameObject("slider", canvas.Transform);
        s.AddComponent<UiRect>().At(Vector2.Zero, new Vector2(100, 400), new Vector2(200, 20));
        _slider = s.AddComponent<UiSlider>();
        var f = new GameObject("field", canvas.Transform);
        f.AddComponent<UiRect>().At(Vector2.Zero, new Vector2(100, 500), new Vector2(200, 40));
        _field = f.AddComponent<UiTextField>();
        _field.CharacterLimit = 4;
    }

    private static UiButton Button(Transform parent, string name, Vector2 at, Action onClick)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UiRect>().At(Vector2.Zero, at, new Vector2(100, 50));
        go.AddComponent<UiImage>();
        var b = go.AddComponent<UiButton>();
        b.Clicked += onClick;
        return b;
    }

    /// <summary>
    /// Press and release each get a frame of their own; without the step between them no frame
    /// would see the pointer down.
    /// </summary>
    private static void Tap(TestWorld world, Vector2 at)
    {
        world.Engine.Input.SetPointer(0, true, at);
        world.Step();
        world.Engine.Input.SetPointer(0, false, at);
        world.Step();
    }

    [Theory]
    [InlineData(120f, 1, 0)]   // only the back button is under the pointer
    [InlineData(170f, 0, 1)]   // both overlap here: the later sibling is on top and takes it
    [InlineData(400f, 0, 0)]   // empty canvas
    public void Tap_ClicksTheTopmostButtonUnderThePointer(float x, int back, int front)
    {
        using var world = new TestWorld(Scene);
        world.Load().Step();
        Tap(world, new Vector2(x, 120));
        Assert.Equal((back, front), (_backClicks, _frontClicks));
    }

    [Fact]
    public void PressThenReleaseElsewhere_IsNoClick_AndLockedButtonsIgnoreTaps()
    {
        using var world = new TestWorld(Scene);
        world.Load().Step();
        world.Engine.Input.SetPointer(0, true, new Vector2(120, 120));
        world.Step();
        // (600, 600) lies outside all the widgets, so the button that was pressed is not the place
        // of release.
        world.Engine.Input.SetPointer(0, false, new Vector2(600, 600));
        world.Step();
        // The same spot is tapped again with the button locked. One count at the end covers both
        // halves of the test.
        _back.Interactable = false;
        Tap(world, new Vector2(120, 120));
        Assert.Equal(0, _backClicks);
    }

    [Fact]
    public void CanvasScales_WithTheWindow()
    {
        using var world = new TestWorld(Scene);
        world.Engine.Input.SetScreenSize(2560, 1440);
        world.Load().Step();
        // At the unscaled size no widget lies under (240, 240), so a click here proves that the
        // layout has grown.
        Tap(world, new Vector2(240, 240));   // (120, 120) at twice the size
        Assert.Equal(1, _backClicks);
    }

    [Fact]
    public void SliderDrag_SetsTheValueAcrossItsWidth()
    {
        using var world = new TestWorld(Scene);
        world.Load().Step();
        // The slider spans x 100 to 300. The press lands inside it, and the pointer stays down as
        // it moves to 250, which is (250 - 100) / 200 = 0.75 of the width.
        world.Engine.Input.SetPointer(0, true, new Vector2(110, 410));
        world.Step();
        world.Engine.Input.SetPointer(0, true, new Vector2(250, 410));
        world.Step();
        Assert.Equal(0.75f, _slider.Value, 3);
    }

    [Fact]
    public void TextField_TakesTypedCharsUpToItsLimit_AndEnterEndsTheEdit()
    {
        string? ended = null;
        using var world = new TestWorld(Scene);
        world.Load().Step();
        _field.EndEdit += t => ended = t;
        // The tap gives the field focus, which it needs before it is sent any characters.
        Tap(world, new Vector2(150, 520));
        Assert.True(_field.Focused);
        // All six characters arrive before a single frame, so the limit of 4 has to hold within
        // one batch: "e" and "f" are dropped.
        foreach (char c in "abcdef") world.Engine.Input.AddTypedChar(c);
        world.Step();
        world.Engine.Input.SetKey(Key.Enter, true);
        world.Step();

        Assert.Equal("abcd", _field.Text);
        // The event must carry the final text, already cut to the limit.
        Assert.Equal("abcd", ended);
        Assert.False(_field.Focused);
    }
}
