/*
 * Checks the look and layout of the driving screen: fog and ambient light, the health bar, the
 * level number and the places of the HUD parts and panels. The first tests launch a level and read
 * the components by object name. The layout test runs at three window sizes and passes lists of
 * names to AssertApart, which looks up rectangles through Part and compares them with Inside and
 * Overlap. Those rectangles are compared whether or not the part is showing.
 */
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Scenes;
using Curbside.Game.Selection;
using Curbside.Game.Shell;
using Curbside.Game.Tests.Harness;
using Curbside.Game.Ui;

namespace Curbside.Game.Tests.Driving;

public class PlayHudTests
{
    [Fact]
    public void PlayScene_SetsItsOwnLook_AfterTheGarageSetItsShowroomFog()
    {
        using var h = new GameHarness();
        h.Load(SceneIds.Garage).Step();
        // Confirms that the garage's near fog is really set, so that the checks below show the
        // play scene replacing it and not merely a starting value.
        Assert.Equal(30f, h.Engine.Render.FogStart);
        h.Play("classic", 2);
        var look = h.Engine.Render;
        Assert.Equal(PlayScenes.Haze, look.FogColor);
        Assert.Equal(PlayScenes.Ambient, look.Ambient);
        Assert.True(look.FogStart >= 60f, $"fog starts at {look.FogStart} m, closing in on the lot");
    }

    [Fact]
    public void HealthBar_HidesWholly_WhenTheLevelCompletes()
    {
        using var h = new GameHarness();
        h.Play("classic", 1, autoplay: true);
        var track = h.Get("Healthbar").GetComponent<UiImage>()!;
        var caption = h.Get("HealthCaption").GetComponent<UiText>()!;
        // Gives the level time to get past its opening before the bar is expected on screen.
        h.StepSeconds(6);
        Assert.True(track.IsActiveAndEnabled && caption.IsActiveAndEnabled, "the health bar shows while driving");

        h.StepUntil(() => GameBootstrap.Outcome != AutoplayOutcome.Running, 75, "classic 1 finished by the autopilot");
        h.Step();

        Assert.Equal(AutoplayOutcome.Complete, GameBootstrap.Outcome);
        // The fill is still full at the end, so the bar is gone because the level completed and
        // not because health ran out.
        Assert.Equal(1f, DrivingHarness.Manager.Healthbar!.FillAmount);
        // The level manager disables only the fill; a track left behind would read as an empty bar.
        Assert.False(track.IsActiveAndEnabled, "an empty health track stays on the completion screen");
        Assert.False(caption.IsActiveAndEnabled);
    }

    [Theory]
    [InlineData(0, 1f, "green")]
    [InlineData(1, 0.75f, "green")]
    [InlineData(2, 0.5f, "amber")]
    [InlineData(3, 0.25f, "red")]
    public void HealthBar_TurnsFromGreenToRed_AsHitsAddUp(int hits, float left, string colour)
    {
        using var h = new GameHarness();
        h.Play("classic", 1);
        // Each call takes a quarter from the bar, so three hits leave 0.25. Calling the manager
        // directly keeps the count exact, which real collisions would not.
        for (int i = 0; i < hits; i++) DrivingHarness.Manager.healthtag();
        h.Step();
        var fill = DrivingHarness.Manager.Healthbar!;
        Assert.Equal(left, fill.FillAmount, 3);
        // The colour goes by what is left: green at 0.75 and above, amber at 0.5, red at 0.25.
        Assert.Equal(colour switch { "green" => Palette.Good, "amber" => Palette.Accent, _ => Palette.Bad }, fill.Color);
    }

    [Theory]
    [InlineData("classic", 3, "Level", "3")]
    [InlineData("challenging", 12, "Level", "12")]
    [InlineData("easy", 2, "Level", " 2")]
    public void StatusPanel_ShowsTheLevelNumberBesideItsCaption(string list, int level, string caption, string number)
    {
        using var h = new GameHarness();
        h.Play(list, level);
        h.Step();
        Assert.Equal(caption, h.Get("LevelCaption").GetComponent<UiText>()!.Text);
        // In "scene26" the level manager writes the number itself, with its leading space.
        Assert.Equal(number, h.Get("levelnotext").GetComponent<UiText>()!.Text);
        Assert.True(h.Get("LevelBadge").GetComponent<UiImage>()!.Enabled);
    }

    /// <summary>
    /// These parts share the screen with whichever steering scheme is chosen, so they are checked
    /// against each scheme in turn.
    /// </summary>
    private static readonly string[] AlwaysShown =
        ["StatusPanel", "parking", "PauseButton", "CameraButton", "ControlButton", "Speedometer", "GasPedal", "BrakePedal"];

    /// <summary>
    /// The schemes are alternatives. Each is tested on its own with the fixed parts, so parts of
    /// two different schemes may occupy the same place.
    /// </summary>
    private static readonly string[][] Schemes = [["LeftButton", "RightButton"], ["SteeringWheel"], ["TiltHint"]];

    /// <summary>
    /// A panel's parts are compared only with one another and with their own card, because a panel
    /// may lie over the HUD.
    /// </summary>
    private static readonly (string Panel, string[] Parts)[] Cards =
    [
        ("CompletePanel", ["Title", "RewardText", "TotalIcon", "Levelcompext", "RateUsButton", "Cleared3", "CompleteNext", "CompleteRestart", "CompleteHome"]),
        ("PausePanel", ["Title", "ResumeButton", "PauseRestart", "PauseHome"]),
        ("FailPanel", ["Title", "FailHint", "FailRestart", "FailHome"]),
        ("ControlPanel", ["Title", "SteeringChoice", "ButtonsChoice", "TildChoice"]),
    ];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 800)]
    [InlineData(1920, 1080)]
    public void HudAndPanels_DoNotOverlap_AndStayInTheWindow(int width, int height)
    {
        using var h = new GameHarness(width: width, height: height);
        SavedKeys.ModeSel.Set(LevelLists.Classic.ModeSel);
        h.Play("classic", 3);
        var canvas = h.Get("DrivingCanvas").GetComponent<Canvas>()!.Bounds;
        foreach (var scheme in Schemes)
        {
            string[] shown = [.. AlwaysShown, .. scheme];
            AssertApart(h, shown, canvas);
        }
        foreach (var (panel, parts) in Cards)
        {
            var card = h.Get(panel).Transform.Find("Card")!.GameObject.GetComponent<UiRect>()!.Rect;
            Assert.True(Inside(card, canvas), $"{panel}'s card {card} leaves the window {canvas}");
            var named = new string[parts.Length];
            // Title occurs on all four panels, so the panel's name goes in front, as in
            // "PausePanel/Title".
            for (int i = 0; i < parts.Length; i++) named[i] = panel + "/" + parts[i];
            AssertApart(h, named, card);
        }
    }

    /// <summary>
    /// Fails if a named part leaves the given area or if two of the parts overlap; the message
    /// gives the names and rectangles.
    /// </summary>
    private static void AssertApart(GameHarness h, string[] names, UiRectangle within)
    {
        var rects = new UiRectangle[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            rects[i] = Part(h, names[i]).Rect;
            Assert.True(Inside(rects[i], within), $"'{names[i]}' {rects[i]} leaves {within}");
        }
        // Starting j at i + 1 compares each pair once and no part with itself: the four parts of
        // FailPanel make six comparisons.
        for (int i = 0; i < names.Length; i++)
            for (int j = i + 1; j < names.Length; j++)
                Assert.False(Overlap(rects[i], rects[j]), $"'{names[i]}' {rects[i]} overlaps '{names[j]}' {rects[j]}");
    }

    /// <summary>A part by name, or "Panel/part" for a part somewhere on a panel's card.</summary>
    private static UiRect Part(GameHarness h, string name)
    {
        // For "PausePanel/Title" the slash is at index 10, so the panel is the first ten
        // characters and the part is what follows. A name without a slash is looked up in the
        // whole scene.
        int slash = name.IndexOf('/');
        if (slash < 0) return h.Get(name).GetComponent<UiRect>()!;
        var card = h.Get(name[..slash]).Transform.Find("Card")!;
        // A missing part fails the test with its full name instead of a null reference further on.
        var part = card.Find(name[(slash + 1)..]) ?? throw new Xunit.Sdk.XunitException($"No '{name}'.");
        return part.GameObject.GetComponent<UiRect>()!;
    }

    /// <summary>
    /// Half a unit of slack on each side keeps layout rounding from failing the test.
    /// </summary>
    private static bool Inside(UiRectangle r, UiRectangle outer) =>
        r.X >= outer.X - 0.5f && r.Y >= outer.Y - 0.5f && r.Right <= outer.Right + 0.5f && r.Bottom <= outer.Bottom + 0.5f;

    /// <summary>
    /// Rectangles overlap only if they share more than half a unit on both axes. With a right edge
    /// at 100 and a neighbour starting at 99.6, the shared 0.4 is ignored, so touching parts pass.
    /// </summary>
    private static bool Overlap(UiRectangle a, UiRectangle b) =>
        a.X < b.Right - 0.5f && b.X < a.Right - 0.5f && a.Y < b.Bottom - 0.5f && b.Y < a.Bottom - 0.5f;
}
