/*
 * Checks the text a player puts on the car's rear window, from typing it to seeing it on the
 * glass. Some tests type into the panel's text field through the engine's input; others hand a
 * string straight to ReadStings. Either way the text ends up in the "Windowname" pref and on the
 * label of the car on show, which ShownLook finds. The last two tests step frames while the stand
 * turns, since the label is active only when the rear window faces the camera.
 */
using Curbside.Engine;
using Curbside.Game.Garage;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Garage;

public class WindowTextTests
{
    /// <summary>
    /// Clicks the field with raw pointer input because Press accepts only objects with a UiButton.
    /// The focus check matters: the tests type next, and their characters are meant for this field.
    /// </summary>
    private static UiTextField OpenTextPanel(GameHarness h)
    {
        h.OpenGarage();
        h.Press("WINDOWTEXTButton");
        var field = h.Get<UiTextField>("WindowTextField");
        var centre = field.GetComponent<UiRect>()!.ScreenRect.Center;
        h.Pointer(true, centre).Step().Pointer(false, centre).Step();
        Assert.True(field.Focused);
        return field;
    }

    /// <summary>
    /// Queues all the characters and then runs a single frame, so the field has to take the whole
    /// string at once.
    /// </summary>
    private static void Type(GameHarness h, string text)
    {
        foreach (char c in text) h.Engine.Input.AddTypedChar(c);
        h.Step();
    }

    [Fact]
    public void TextField_Keeps16Characters_AndRefusesThe17th()
    {
        using var h = new GameHarness();
        var field = OpenTextPanel(h);
        Type(h, "ABCDEFGHIJKLMNOP");
        Assert.Equal("ABCDEFGHIJKLMNOP", field.Text);
        Type(h, "Q");
        Assert.Equal("ABCDEFGHIJKLMNOP", field.Text);
        // The pref, the label on the car and the counter all follow the typing itself; Enter has
        // not been pressed.
        Assert.Equal("ABCDEFGHIJKLMNOP", h.Prefs.GetString("Windowname"));
        Assert.Equal("ABCDEFGHIJKLMNOP", h.ShownLook().test!.Text);
        Assert.Equal("16 / 16", h.Get<UiText>("Count").Text);
    }

    [Fact]
    public void EnterEndsTyping_WithoutChoosingTheCar_AndEscapeThenClosesThePanel()
    {
        using var h = new GameHarness();
        var field = OpenTextPanel(h);
        Type(h, "GO");
        // Enter may only take the focus away. The scene check after it would fail if the same key
        // press also confirmed the car.
        h.Key(Key.Enter, true).Step().Key(Key.Enter, false).Step();
        Assert.False(field.Focused);
        Assert.Equal("car_selection", h.SceneName);
        Assert.Equal("GO", h.Prefs.GetString("Windowname"));
        // With the field no longer focused, Escape closes the panel but must not leave the garage
        // as well.
        h.Key(Key.Escape, true).Step().Key(Key.Escape, false).Step();
        h.AssertHidden("Text_Pannal");
        h.AssertShown("Main_Bottom_Bar");
        Assert.Equal("car_selection", h.SceneName);
    }

    [Fact]
    public void ReadStings_WithTooLongAText_StoresOnlyTheFirst16()
    {
        using var h = new GameHarness();
        h.OpenGarage();
        // This call goes round the field's own limit, so ReadStings has to cut the text itself: of
        // 17 digits the final 7 is dropped, and a warning is logged.
        h.Custom().ReadStings("12345678901234567");
        Assert.Equal("1234567890123456", h.Prefs.GetString("Windowname"));
        Assert.Contains(h.LogLines.Lines, l => l.Level == LogLevel.Warning);
    }

    /// <summary>
    /// Each case pairs the typed text with what is seen. The unknown tag in "&lt;u&gt;go&lt;/u&gt;"
    /// stays visible in full, while the valid pair in "&lt;b&gt;ok&lt;/b&gt;" disappears and leaves
    /// "ok".
    /// </summary>
    [Theory]
    [InlineData("</b>hi", "</b>hi")]
    [InlineData("<b hi", "<b hi")]
    [InlineData("<u>go</u>", "<u>go</u>")]
    [InlineData("a<size=>b", "a<size=>b")]
    [InlineData("<b>ok</b>", "ok")]
    public void WindowText_BrokenOrUnknownTags_ShowAsPlainText(string typed, string seen)
    {
        using var h = new GameHarness();
        h.OpenGarage();
        h.Custom().ReadStings(typed);
        h.Step();
        var label = h.ShownLook().test!;
        Assert.True(label.Rich);
        Assert.Equal(typed, label.Text);
        // The label keeps the raw text, so the visible text is worked out by parsing it and
        // joining the runs.
        var runs = RichText.Parse(label.Text, label.FontSize);
        Assert.Equal(seen, string.Concat(runs.Select(r => r.Text)));
        Assert.DoesNotContain(h.LogLines.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void WindowText_SitsOnTheRearWindow_AndAnOversizedSizeTagStaysInsideIt()
    {
        using var h = new GameHarness();
        h.OpenGarage();
        h.Custom().ReadStings("<size=900>HUGE</size>");
        // The stand turns; step until the rear window faces the camera.
        var window = h.ShownLook().test!;
        // Index 0 relies on a fresh start showing the first car, so that this follower and the
        // label above belong to the same car.
        var follower = h.Selection().playercars[0]!.GetComponentInChildren<WindowTextLabel>()!;
        h.StepUntil(() => window.GameObject.ActiveInHierarchy, 40, "the rear window turns toward the camera");
        var area = follower.WindowArea;
        var rect = window.GetComponent<UiRect>()!.Rect;
        Assert.True(area.Width > 0 && area.Height > 0);
        // The label fills the decal lying on the glass, never more.
        var glass = window.GameObject.GetComponentInParent<Canvas>()!;
        Assert.True(glass.InWorld, "the text is drawn on the glass, not on the screen");
        var bounds = glass.Bounds;
        Assert.True(rect.X >= bounds.X - 0.01f && rect.Right <= bounds.Right + 0.01f && rect.Y >= bounds.Y - 0.01f && rect.Bottom <= bounds.Bottom + 0.01f,
            $"label {rect} spills out of the window {bounds}");
        // The window is a small part of the screen, and the label caps every size tag at its own height.
        Assert.True(area.Width < 400 && area.Height < 200, $"window area {area}");
        // Passing the label's height caps the runs, so the 900 asked for by the tag must come out
        // no larger than that height.
        Assert.All(RichText.Parse(window.Text, window.FontSize, rect.Height), r => Assert.True(r.Size <= rect.Height));
    }

    [Fact]
    public void WindowText_IsHidden_WhileTheRearWindowFacesAway()
    {
        using var h = new GameHarness();
        h.OpenGarage();
        h.Custom().ReadStings("HELLO");
        var window = h.ShownLook().test!;
        bool sawShown = false, sawHidden = false;
        // Allows 2400 frames, which is 40 seconds at 60 frames a second, and stops as soon as both
        // states have been seen, in either order.
        for (int i = 0; i < 60 * 40 && !(sawShown && sawHidden); i++)
        {
            h.Step();
            if (window.GameObject.ActiveInHierarchy) sawShown = true; else sawHidden = true;
        }
        Assert.True(sawShown && sawHidden, "a full turn of the stand shows the text from behind and hides it from the front");
    }
}
