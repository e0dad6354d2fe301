using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Driving.Cars;
using Curbside.Game.Driving.Race;
using Curbside.Game.Props;
using Curbside.Game.Ui;
using Curbside.Vehicle;

namespace Curbside.Game.Scenes;

/// <summary>
/// The race scene's own wiring: the five rival cars (built like the player's, driven by the AI driver), the
/// switch that picks the level and the rival, and the race read-out on the driving HUD.
/// </summary>
public static class RaceSetup
{
    public static multiplayer Build(List<GameObject> levels, PlayHud hud)
    {
        var race = new GameObject("multiplayer").AddComponent<multiplayer>();
        race.Levels = levels;
        var rivals = new GameObject[RivalCars.Count];
        for (int i = 0; i < rivals.Length; i++) rivals[i] = BuildRival(i + 1);
        race.oppo_cars = rivals;
        BuildHud(hud);
        return race;
    }

    /// <summary>Rival number <paramref name="number"/> (1..5): tagged "Opponent", switched off until the race picks it.</summary>
    public static GameObject BuildRival(int number)
    {
        var rival = RivalCars.All[number - 1];
        var root = new GameObject("Rival" + number.ToString(System.Globalization.CultureInfo.InvariantCulture)) { Tag = Tags.Opponent };
        var model = CarModels.Build(rival.Model, root.Transform);
        model.Paint.Color = rival.Paint;
        var car = PlaySceneCars.BuildChassis(root, model, rival.Handling, Tags.Opponent);
        var ai = root.AddComponent<AiDriver>();
        ai.Car = car;
        ai.WheelBase = model.Style.WheelBase;
        // The level manager switches the driver on when the intro ends.
        ai.Enabled = false;
        root.AddComponent<RivalRoute>().Driver = ai;
        // The gates it passes take its colour.
        root.AddComponent<quelt_ai>().container = new Material(rival.Paint) { Unlit = true };
        BuildMarker(root.Transform, model.Style);
        root.SetActive(false);
        return root;
    }

    /// <summary>A turning arrow over the roof, so the rival stands out in traffic and far ahead.</summary>
    private static void BuildMarker(Transform car, CarStyle style)
    {
        var marker = new GameObject("RivalMarker", car);
        marker.Transform.LocalPosition = new Vector3(0, style.Clearance + style.BodyHeight + style.CabinHeight + 1.3f, 0);
        var arrow = Primitive.Create(marker.Transform, "Arrow", PrimitiveMesh.Cone, Marker, Vector3.Zero, new Vector3(0.5f, 0.65f, 0.5f));
        arrow.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(180, 0, 0));
        marker.AddComponent<Rotate1>();
    }

    private static readonly Material Marker = new(Color.Rgb(255, 60, 80)) { Unlit = true };

    private static void BuildHud(PlayHud hud)
    {
        var panel = Widgets.Panel(hud.Canvas.Transform, "RacePanel", Palette.Panel.WithAlpha(0.82f), 16).Place(0, 0, 16, 156, 300, 76);
        var read = panel.GameObject.AddComponent<RaceHud>();
        read.Place = Widgets.Label(panel.Transform, "RacePlace", RaceHud.First, 44, TextAlign.Left, Palette.Good).Place(0, 0.5f, 16, 0, 90, 60);
        read.Gap = Widgets.Label(panel.Transform, "RaceGap", "0", 30, TextAlign.Right).Place(0, 0.5f, 104, 0, 70, 50);
        read.GapUnit = Widgets.Label(panel.Transform, "RaceGapUnit", RaceHud.Ahead, 22, TextAlign.Left, Palette.TextDim).Place(0, 0.5f, 182, 2, 110, 50);
        read.Leading = Palette.Good;
        read.Trailing = Palette.Bad;
        read.FailHint = hud.FailPanel.Transform.Find("Card")?.Find("FailHint")?.GameObject.GetComponent<UiText>();
    }
}
