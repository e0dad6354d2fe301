using Curbside.Engine;
using Curbside.Game.Ui;

namespace Curbside.Game.Driving.Missions;

/// <summary>Builds a mission's banner and clock on the driving HUD; <see cref="MissionBrief"/> hides them where a level has no job.</summary>
public static class MissionHud
{
    public static MissionBrief Build(Transform canvas)
    {
        var banner = Widgets.Panel(canvas, "MissionBanner", Palette.Panel.WithAlpha(0.9f), 16).Place(0.5f, 0, 0, 104, 820, 64);
        banner.RaycastTarget = false;
        banner.Outline = Palette.Accent;
        var text = Widgets.Label(banner.Transform, "MissionBriefing", "", 26).Place(0.5f, 0.5f, 0, 0, 800, 56);

        var clock = Widgets.Panel(canvas, "MissionClock", Palette.Panel.WithAlpha(0.82f), 16).Place(0, 0, 16, 156, 300, 74);
        clock.RaycastTarget = false;
        clock.Outline = Palette.PanelLight;
        var time = Widgets.Label(clock.Transform, "MissionTime", "Time 0:00", 28, TextAlign.Left).Place(0, 0, 16, 6, 270, 34);
        var target = Widgets.Label(clock.Transform, "MissionTarget", "", 20, TextAlign.Left, Palette.TextDim).Place(0, 0, 16, 42, 270, 26);

        // The brief lives beside the panels it hides, so hiding them does not stop its clock.
        var brief = new GameObject("MissionBrief").AddComponent<MissionBrief>();
        brief.Banner = banner.GameObject;
        brief.BannerText = text;
        brief.Clock = clock.GameObject;
        brief.TimeText = time;
        brief.TargetText = target;
        return brief;
    }
}
