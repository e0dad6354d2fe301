using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Analytics;
using Curbside.Game.Driving;
using Curbside.Game.Selection;
using Curbside.Game.Shell;
using Curbside.Game.Ui;
using Curbside.Vehicle;

namespace Curbside.Game.Scenes;

/// <summary>Builds a play scene's interface: the driving HUD, the on-screen controls and the level panels.</summary>
internal static class PlaySceneHud
{
    public static PlayHud Build(GameManager gm, SceneContext scene, string levelLabel)
    {
        var hud = Widgets.Canvas("DrivingCanvas", sortOrder: 1);
        var h = hud.Transform;

        var status = Widgets.Panel(h, "StatusPanel", Palette.Panel.WithAlpha(0.75f), 14).Place(0, 0, 16, 16, 300, 118);
        status.RaycastTarget = false;
        Widgets.Label(status.Transform, "levelnotext", levelLabel, 26, TextAlign.Left).Place(0, 0, 16, 8, 270, 34);
        Widgets.Label(status.Transform, "HealthCaption", "Health", 18, TextAlign.Left, Palette.TextDim).Place(0, 0, 16, 44, 80, 22);
        var health = Widgets.Bar(status.Transform, "Healthbar", Palette.Good);
        health.GetComponent<UiRect>()!.Stretch();
        health.Transform.Parent!.GameObject.GetComponent<UiRect>()!.At(Vector2.Zero, new Vector2(96, 46), new Vector2(188, 18));
        Widgets.Label(status.Transform, "CoinIcon", "$", 26, TextAlign.Left, Palette.Coin).Place(0, 0, 16, 74, 30, 34);
        var coins = Widgets.Label(status.Transform, "PrizeMoneyText", " 00", 26, TextAlign.Left, Palette.Coin).Place(0, 0, 40, 74, 240, 34);

        var parking = new GameObject("parking", h);
        parking.AddComponent<UiRect>().At(new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(420, 70));
        Widgets.Label(parking.Transform, "ParkingCaption", "Parking", 22).Place(0.5f, 0, 0, 0, 420, 30);
        var parkBar = Widgets.Bar(parking.Transform, "Parkingbar", Palette.Accent);
        parkBar.FillAmount = 0;
        parkBar.Transform.Parent!.GameObject.GetComponent<UiRect>()!.At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(400, 24));

        var pauseButton = Widgets.Button(h, "PauseButton", "II", gm.PauseButton, Palette.PanelLight, 30).Place(1, 0, -16, 16, 64, 64);
        var camButton = Widgets.Button(h, "CameraButton", "Cam", null, Palette.PanelLight, 20).Place(1, 0, -92, 16, 64, 64);
        Widgets.Button(h, "ControlButton", "Ctrl", gm.ChangeControl, Palette.PanelLight, 20).Place(1, 0, -168, 16, 64, 64);

        var gauge = Widgets.Panel(h, "Speedometer", Palette.Panel.WithAlpha(0.6f), 14).Place(0.5f, 1, 0, -16, 150, 56);
        gauge.RaycastTarget = false;
        var speed = Widgets.Label(gauge.Transform, "SpeedValue", "0", 30, TextAlign.Right).Place(0, 0.5f, 8, 0, 70, 50);
        Widgets.Label(gauge.Transform, "SpeedUnit", "km/h", 20, TextAlign.Left, Palette.TextDim).Place(1, 0.5f, -8, 2, 60, 50);
        gauge.GameObject.AddComponent<SpeedReadout>().Label = speed;

        var controllers = BuildControls(h);

        var objective = Widgets.Panel(h, "Objective", Palette.Panel, 16).Place(0.5f, 0, 0, 110, 620, 70);
        Widgets.Label(objective.Transform, "ObjectiveText", "Watch the tow chain, then drive the course", 24);
        objective.GameObject.SetActive(false);

        var intro = Widgets.Canvas("IntroCanvas", sortOrder: 2);
        var skip = Widgets.Button(intro.Transform, "SkipButton", "Skip", gm.OnSkipbtnckick, Palette.PanelLight, 24).Place(1, 1, -24, -24, 160, 56);
        var skipChain = Widgets.Button(intro.Transform, "SkipChainButton", "Skip intro", null, Palette.PanelLight, 24).Place(1, 1, -24, -96, 200, 56);
        skipChain.GameObject.SetActive(false);

        var panels = Widgets.Canvas("PanelCanvas", sortOrder: 5).Transform;
        var pause = Panel(panels, "PausePanel", "Paused");
        Row(pause, ("ResumeButton", "Resume", gm.resume), ("PauseRestart", "Restart", gm.restart),
            ("PauseHome", "Home", gm.mainmenu));
        var fail = Panel(panels, "FailPanel", "Level Failed");
        Widgets.Label(Card(fail), "FailHint", "Too many knocks: the car gave up.", 24, color: Palette.TextDim).Place(0.5f, 0, 0, 110, 560, 40);
        Row(fail, ("FailRestart", "Retry", gm.restart), ("FailHome", "Home", gm.mainmenu));
        var complete = Panel(panels, "CompletePanel", "Level Complete");
        // A light veil keeps the orbit round the parked car in view.
        complete.GetComponent<UiImage>()!.Color = Palette.Backdrop.WithAlpha(0.25f);
        Widgets.Label(Card(complete), "RewardText", "+" + GameManager.Reward, 44, color: Palette.Coin).Place(0.5f, 0, 0, 96, 400, 56);
        var completeCoins = Widgets.Label(Card(complete), "Levelcompext", " 00", 26, color: Palette.TextDim).Place(0.5f, 0, 0, 152, 400, 34);
        Row(complete, ("CompleteNext", "Next", gm.next), ("CompleteRestart", "Replay", gm.restart),
            ("CompleteHome", "Home", gm.mainmenu));
        PerLevelLines(scene, Card(complete));
        Widgets.Button(Card(complete), "RateUsButton", "Rate us", gm.RateUs, Palette.PanelLight, 22).Place(0.5f, 1, 0, -20, 180, 48);
        var controls = Panel(panels, "ControlPanel", "Choose your controls");
        Row(controls, ("SteeringChoice", "Steering", gm.Steering), ("ButtonsChoice", "Buttons", gm.Buttons), ("TildChoice", "Tilt", gm.Tild));
        var loading = Widgets.Backdrop(panels, "LoadLvl");
        Widgets.Label(loading.Transform, "LoadingText", "Loading next level...", 36);

        foreach (var p in (ReadOnlySpan<GameObject>)[pause, fail, complete, controls, loading.GameObject]) p.SetActive(false);

        return new PlayHud
        {
            Canvas = hud.GameObject, Controllers = controllers, Healthbar = health, Parkingbar = parkBar, Parking = parking,
            Coins = coins, PausePanel = pause, FailPanel = fail, CompletePanel = complete,
            CompleteCoins = completeCoins, ControlPanel = controls, LoadingOverlay = loading.GameObject,
            SkipIntro = skip.GameObject, SkipChain = skipChain.GameObject, Objective = objective.GameObject,
            CameraButton = camButton, PauseButton = pauseButton, ResumeButton = Card(pause).Find("ResumeButton")!.GameObject.GetComponent<UiButton>()!,
        };
    }

    private static GameObject BuildControls(Transform h)
    {
        var root = new GameObject("controllers", h);
        root.AddComponent<UiRect>().Stretch();
        Pedal(root.Transform, "GasPedal", "Gas", PedalKind.Gas, 1, 1, -24, -24, 130, 180);
        Pedal(root.Transform, "BrakePedal", "Brake", PedalKind.Brake, 1, 1, -170, -24, 130, 130);

        var wheelGroup = new GameObject("WheelControls", root.Transform);
        wheelGroup.AddComponent<UiRect>().Stretch();
        var wheel = Widgets.Panel(wheelGroup.Transform, "SteeringWheel", Color.Rgb(255, 255, 255, 90), 110).Place(0, 1, 30, -30, 220, 220);
        Widgets.Label(wheel.Transform, "WheelHint", "drag to steer", 18, color: Palette.TextDim);
        var knob = Widgets.Panel(wheel.Transform, "WheelKnob", Palette.Accent, 20).Place(0.5f, 0.5f, 0, -84, 40, 40);
        knob.RaycastTarget = false;
        var steering = wheel.GameObject.AddComponent<SteeringWheelControl>();
        steering.Knob = knob.GetComponent<UiRect>();

        var buttonGroup = new GameObject("ButtonControls", root.Transform);
        buttonGroup.AddComponent<UiRect>().Stretch();
        Pedal(buttonGroup.Transform, "LeftButton", "<", PedalKind.Left, 0, 1, 24, -24, 130, 130);
        Pedal(buttonGroup.Transform, "RightButton", ">", PedalKind.Right, 0, 1, 170, -24, 130, 130);

        var tiltGroup = new GameObject("TiltControls", root.Transform);
        tiltGroup.AddComponent<UiRect>().Stretch();
        Widgets.Label(tiltGroup.Transform, "TiltHint", "Move the mouse or stick left and right to steer", 20, color: Palette.TextDim).Place(0.5f, 1, 0, -84, 600, 30);

        var view = root.AddComponent<ControlSchemeView>();
        view.Wheel = wheelGroup;
        view.Buttons = buttonGroup;
        view.Tilt = tiltGroup;
        return root;
    }

    private static void Pedal(Transform parent, string name, string caption, PedalKind kind, float ax, float ay, float x, float y, float w, float hgt)
    {
        var face = Widgets.Panel(parent, name, Color.Rgb(255, 255, 255, 150), 22).Place(ax, ay, x, y, w, hgt);
        Widgets.Label(face.Transform, "Caption", caption, 26, color: Palette.Backdrop);
        face.GameObject.AddComponent<PedalControl>().Kind = kind;
    }

    private static GameObject Panel(Transform parent, string name, string title)
    {
        var backdrop = Widgets.Backdrop(parent, name);
        var card = Widgets.Panel(backdrop.Transform, "Card", Palette.Panel, 24).Place(0.5f, 0.5f, 0, 0, 640, 400);
        Widgets.Label(card.Transform, "Title", title, 44, color: Palette.Accent).Place(0.5f, 0, 0, 24, 600, 60);
        return card.GameObject.Transform.Parent!.GameObject;
    }

    /// <summary>A line per level on the completion card of the classic and race scenes; the one just cleared shows.</summary>
    private static void PerLevelLines(SceneContext scene, Transform card)
    {
        PerLevelObjects? lines = scene.Name switch
        {
            "scene21" when SavedKeys.ModeSel.Get() == LevelLists.Classic.ModeSel => card.GameObject.AddComponent<Analyticscompscript>(),
            GameManager.RaceScene => card.GameObject.AddComponent<Analyticscompletescript>(),
            _ => null,
        };
        if (lines == null) return;
        var list = scene.Name == GameManager.RaceScene ? LevelLists.Race : LevelLists.Classic;
        for (int level = 1; level <= list.Levels; level++)
        {
            string n = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var line = Widgets.Label(card, "Cleared" + n, $"{list.Title} level {n} cleared", 22, color: Palette.TextDim).Place(0.5f, 0, 0, 190, 560, 30);
            lines.levels.Add(line.GameObject);
        }
    }

    private static Transform Card(GameObject panel) => panel.Transform.Find("Card")!;

    /// <summary>A row of buttons along the card's foot.</summary>
    private static void Row(GameObject panel, params (string Name, string Caption, Action Click)[] buttons)
    {
        var card = Card(panel);
        float width = 180, gap = 20;
        float total = buttons.Length * width + (buttons.Length - 1) * gap;
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, caption, click) = buttons[i];
            float x = -total / 2 + width / 2 + i * (width + gap);
            Widgets.Button(card, name, caption, click).Place(0.5f, 1, x, -96, width, 64);
        }
    }

}
