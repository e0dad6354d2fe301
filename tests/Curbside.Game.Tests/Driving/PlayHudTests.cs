using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Scenes;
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
        h.Load(SceneCatalog.Garage).Step();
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
        h.StepSeconds(6);
        Assert.True(track.IsActiveAndEnabled && caption.IsActiveAndEnabled, "the health bar shows while driving");

        h.StepUntil(() => GameBootstrap.Outcome != AutoplayOutcome.Running, 75, "classic 1 finished by the autopilot");
        h.Step();

        Assert.Equal(AutoplayOutcome.Complete, GameBootstrap.Outcome);
        Assert.Equal(1f, DrivingHarness.Manager.Healthbar!.FillAmount);
        // The level manager disables only the fill; a track left behind would read as an empty bar.
        Assert.False(track.IsActiveAndEnabled, "an empty health track stays on the completion screen");
        Assert.False(caption.IsActiveAndEnabled);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 0.75f)]
    [InlineData(2, 0.5f)]
    [InlineData(3, 0.25f)]
    public void HealthBar_TurnsFromGreenToRed_AsHitsAddUp(int hits, float left)
    {
        using var h = new GameHarness();
        h.Play("classic", 1);
        for (int i = 0; i < hits; i++) DrivingHarness.Manager.healthtag();
        h.Step();
        var fill = DrivingHarness.Manager.Healthbar!;
        Assert.Equal(left, fill.FillAmount, 3);
        var expected = left > HealthBarView.Warn ? Palette.Good : left > HealthBarView.Danger ? Palette.Accent : Palette.Bad;
        Assert.Equal(expected, fill.Color);
    }

    [Theory]
    [InlineData("classic", 3, "Level", "3")]
    [InlineData("challenging", 12, "Level", "12")]
    [InlineData("easy", 2, "Level", "2")]
    public void StatusPanel_ShowsTheLevelNumberBesideItsCaption(string list, int level, string caption, string number)
    {
        using var h = new GameHarness();
        h.Play(list, level);
        h.Step();
        Assert.Equal(caption, h.Get("LevelCaption").GetComponent<UiText>()!.Text);
        // The easy list's level manager writes the number itself, with its leading space.
        Assert.Equal(number, h.Get("levelnotext").GetComponent<UiText>()!.Text.Trim());
        Assert.True(h.Get("LevelBadge").GetComponent<UiImage>()!.Enabled);
    }
}
