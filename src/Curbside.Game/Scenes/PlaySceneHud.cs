/*
 * Puts the interface on three canvases with sort orders 1, 2 and 5: driving HUD, intro buttons and
 * level panels. Build creates them in that order, leaves the touch controls to BuildControls and
 * the windows to Panel and CompletePanel, and returns the objects others need in a PlayHud. Most
 * buttons call GameManager methods directly; the camera and chain-skip buttons get no action here
 * and are handed out for wiring. Both kinds of window hold a child named "Card", which the Card
 * helper looks up, so Row can add buttons to either.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Analytics;
using Curbside.Game.Driving;
using Curbside.Game.Garage;
using Curbside.Game.Settings;
using Curbside.Game.Selection;
using Curbside.Game.Shell;
using Curbside.Game.Ui;
using Curbside.Vehicle;

namespace Curbside.Game.Scenes;

/// <summary>Builds a play scene's interface: the driving HUD, the on-screen controls and the level panels.</summary>
internal static class PlaySceneHud
{
    public static PlayHud Build(GameManager gm, SceneContext scene, int level)
    {
        var hud = Widgets.Canvas("DrivingCanvas", sortOrder: 1);
        var h = hud.Transform;

        var status = Widgets.Panel(h, "StatusPanel", Palette.Panel.WithAlpha(0.82f), 16).Place(0, 0, 16, 16, 300, 128);
        // Display only: without this the panel would catch presses meant for whatever lies beneath
        // it.
        status.RaycastTarget = false;
        status.Outline = Palette.PanelLight;
        Widgets.Label(status.Transform, "LevelCaption", level > 0 ? "Level" : "Free drive", 24, TextAlign.Left).Place(0, 0, 16, 10, 150, 34);
        var badge = Widgets.Panel(status.Transform, "LevelBadge", Palette.Accent, 10).Place(1, 0, -16, 10, 76, 34);
        badge.RaycastTarget = false;
        // For level 0 or below the caption reads "Free drive", the badge image is disabled and the
        // number label keeps its empty text, as the check below sets a number only above 0.
        badge.Enabled = level > 0;
        var number = Widgets.Label(badge.Transform, "levelnotext", "", 24, color: Palette.Backdrop.WithAlpha(1));
        number.Shadow = false;
        if (level > 0) number.SetNumber(level);

        var healthCaption = Widgets.Label(status.Transform, "HealthCaption", "Health", 18, TextAlign.Left, Palette.TextDim).Place(0, 0, 16, 52, 80, 22);
        var health = Widgets.Bar(status.Transform, "Healthbar", Palette.Good);
        // Widgets.Bar returns the fill, whose parent is the track. The fill is stretched over the
        // track, so only the track needs a place: it starts at 96, where the caption ends (16 +
        // 80), and stops at 284, leaving the same margin of 16 in the panel's 300.
        health.GetComponent<UiRect>()!.Stretch();
        var track = health.Transform.Parent!.GameObject;
        track.GetComponent<UiRect>()!.At(Vector2.Zero, new Vector2(96, 54), new Vector2(188, 18));
        var view = track.AddComponent<HealthBarView>();
        view.Fill = health;
        view.Track = track.GetComponent<UiImage>();
        view.Caption = healthCaption;
        view.Healthy = Palette.Good;
        view.Warning = Palette.Accent;
        view.Critical = Palette.Bad;
        GarageWidgets.Coin(status.Transform, "CoinIcon", 26).Place(0, 0, 16, 88, 26, 26);
        var coins = Widgets.Label(status.Transform, "PrizeMoneyText", " 00", 26, TextAlign.Left, Palette.Coin).Place(0, 0, 48, 84, 236, 34);

        var parking = Widgets.Panel(h, "parking", Palette.Panel.WithAlpha(0.82f), 16).Place(0.5f, 0, 0, 16, 440, 76);
        parking.RaycastTarget = false;
        parking.Outline = Palette.PanelLight;
        Widgets.Label(parking.Transform, "ParkingCaption", "Parking...", 22).Place(0.5f, 0, 0, 6, 420, 30);
        var parkBar = Widgets.Bar(parking.Transform, "Parkingbar", Palette.Accent);
        parkBar.FillAmount = 0;
        // Moves the track, not the fill: 12 above the panel's foot, and 400 wide in 440, so 20
        // stays free on either side.
        parkBar.Transform.Parent!.GameObject.GetComponent<UiRect>()!.At(new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(400, 22));

        // The three corner buttons step left by 76, their width of 64 plus a gap of 12: -16, -92,
        // -168. A further button would go at -244.
        var pauseButton = Widgets.Button(h, "PauseButton", "II", gm.PauseButton, Palette.PanelLight, 30).Place(1, 0, -16, 16, 64, 64);
        var camButton = Widgets.Button(h, "CameraButton", "Cam", null, Palette.PanelLight, 20).Place(1, 0, -92, 16, 64, 64);
        Widgets.Button(h, "ControlButton", "Ctrl", gm.ChangeControl, Palette.PanelLight, 20).Place(1, 0, -168, 16, 64, 64);

        var gauge = Widgets.Panel(h, "Speedometer", Palette.Panel.WithAlpha(0.6f), 14).Place(0.5f, 1, 0, -16, 190, 56);
        gauge.RaycastTarget = false;
        var gear = Widgets.Label(gauge.Transform, "GearValue", SpeedReadout.Neutral, 26, TextAlign.Center, Palette.Accent).Place(0, 0.5f, 6, 0, 36, 50);
        // Right-aligned, so the digits grow to the left and the last one stays beside the unit.
        // The label ends at 114 and the unit begins at 122 (190 - 8 - 60).
        var speed = Widgets.Label(gauge.Transform, "SpeedValue", "0", 30, TextAlign.Right).Place(0, 0.5f, 44, 0, 70, 50);
        Widgets.Label(gauge.Transform, "SpeedUnit", "km/h", 20, TextAlign.Left, Palette.TextDim).Place(1, 0.5f, -8, 2, 60, 50);
        var readout = gauge.GameObject.AddComponent<SpeedReadout>();
        readout.Label = speed;
        readout.Gear = gear;

        var controllers = BuildControls(h);

        var objective = Widgets.Panel(h, "Objective", Palette.Panel, 16).Place(0.5f, 0, 0, 110, 620, 70);
        Widgets.Label(objective.Transform, "ObjectiveText", "Watch the tow chain, then drive the course", 24);
        objective.GameObject.SetActive(false);

        var intro = Widgets.Canvas("IntroCanvas", sortOrder: 2);
        var skip = Widgets.Button(intro.Transform, "SkipButton", "Skip", gm.OnSkipbtnckick, Palette.PanelLight, 24).Place(1, 1, -24, -24, 160, 56);
        // Sits 72 above the skip button, its height of 56 plus a gap of 16, so both can show at
        // once. It starts hidden and has no action until one is attached through
        // PlayHud.SkipChain.
        var skipChain = Widgets.Button(intro.Transform, "SkipChainButton", "Skip intro", null, Palette.PanelLight, 24).Place(1, 1, -24, -96, 200, 56);
        skipChain.GameObject.SetActive(false);

        var panels = Widgets.Canvas("PanelCanvas", sortOrder: 5).Transform;
        var pause = Panel(panels, "PausePanel", "Paused", 220);
        Row(pause, ("ResumeButton", "Resume", gm.resume), ("PauseRestart", "Restart", gm.restart),
            ("PauseHome", "Home", gm.mainmenu));
        // The close action needs the root that SettingsPanel.Build has yet to return. The lambda
        // captures this variable and reads it when called, so it must be assigned straight after
        // the build; a call before that would fail on null.
        GameObject? settingsRoot = null;
        var settings = SettingsPanel.Build(panels, "SettingsPanel", () => settingsRoot!.SetActive(false));
        settingsRoot = settings.Root;
        // Opens the settings without hiding the pause panel, so closing them leaves the player
        // back at the pause panel.
        Widgets.Button(Card(pause), "PauseSettings", "Settings", () => settings.Root.SetActive(true), Palette.Neutral, 22).Place(1, 0, -16, 16, 140, 48);
        // Taller than the pause card to fit the hint, which spans 94 to 134. The buttons start at
        // 182 here (270 - 24 - 64); at a height of 220 they would start at 132 and touch the hint.
        var fail = Panel(panels, "FailPanel", "Level Failed", 270);
        Card(fail).GameObject.GetComponent<UiImage>()!.Outline = Palette.Bad;
        Widgets.Label(Card(fail), "FailHint", "Too many knocks: the car gave up.", 24, color: Palette.TextDim).Place(0.5f, 0, 0, 94, 560, 40);
        Row(fail, ("FailRestart", "Retry", gm.restart), ("FailHome", "Home", gm.mainmenu));
        var complete = CompletePanel(panels, gm, scene, out var completeCoins);
        var controls = Panel(panels, "ControlPanel", "Choose your controls", 220);
        Row(controls, ("SteeringChoice", "Steering", gm.Steering), ("ButtonsChoice", "Buttons", gm.Buttons), ("TildChoice", "Tilt", gm.Tild));
        var loading = Widgets.Backdrop(panels, "LoadLvl");
        Widgets.Label(loading.Transform, "LoadingText", "Loading next level...", 36);

        // Hidden once their contents are in place. Each of the five is also handed out in the
        // PlayHud, which is how other code can show them.
        foreach (var p in (ReadOnlySpan<GameObject>)[pause, fail, complete, controls, loading.GameObject]) p.SetActive(false);

        // ResumeButton is looked up by the name passed to Row for the pause panel, so the two
        // strings must stay equal; a mismatch gives null and the next member access throws.
        return new PlayHud
        {
            Canvas = hud.GameObject, Controllers = controllers, Healthbar = health, Parkingbar = parkBar, Parking = parking.GameObject,
            Coins = coins, PausePanel = pause, FailPanel = fail, CompletePanel = complete,
            CompleteCoins = completeCoins, ControlPanel = controls, LoadingOverlay = loading.GameObject,
            SkipIntro = skip.GameObject, SkipChain = skipChain.GameObject, Objective = objective.GameObject,
            Settings = settings,
            CameraButton = camButton, PauseButton = pauseButton, ResumeButton = Card(pause).Find("ResumeButton")!.GameObject.GetComponent<UiButton>()!,
        };
    }

    /// <summary>
    /// Returns the outer object, which the level shows and hides, while OnScreenControlsView gets
    /// the inner layer. The controls are visible only while both are active, so neither side has to
    /// know the other's state.
    /// </summary>
    private static GameObject BuildControls(Transform h)
    {
        var controllers = new GameObject("controllers", h);
        controllers.AddComponent<UiRect>().Stretch();
        // The setting hides this layer; the level shows and hides the controllers above it.
        var root = new GameObject("OnScreenLayer", controllers.Transform);
        root.AddComponent<UiRect>().Stretch();
        controllers.AddComponent<OnScreenControlsView>().Layer = root;
        // The pedals wear the colours a driver expects, so a glance finds the right one.
        Pedal(root.Transform, "GasPedal", "Gas", PedalKind.Gas, 1, 1, -24, -24, 130, 180, Palette.Good.WithAlpha(0.78f), Palette.Text);
        // The gas pedal reaches from 24 to 154 off the right edge, so 170 leaves a gap of 16. The
        // left and right steering buttons use the same 24 and 170 from the left edge.
        Pedal(root.Transform, "BrakePedal", "Brake", PedalKind.Brake, 1, 1, -170, -24, 130, 130, Palette.Bad.WithAlpha(0.78f), Palette.Text);

        var wheelGroup = new GameObject("WheelControls", root.Transform);
        wheelGroup.AddComponent<UiRect>().Stretch();
        var wheel = Widgets.Panel(wheelGroup.Transform, "SteeringWheel", Color.Rgb(255, 255, 255, 90), 110).Place(0, 1, 30, -30, 220, 220);
        Widgets.Label(wheel.Transform, "WheelHint", "drag to steer", 18, color: Palette.TextDim);
        // Set 84 above the wheel's centre with a half-size of 20, the knob reaches 104 and stays
        // inside the wheel's half-width of 110.
        var knob = Widgets.Panel(wheel.Transform, "WheelKnob", Palette.Accent, 20).Place(0.5f, 0.5f, 0, -84, 40, 40);
        // Lets a press on the knob go through to the wheel, which carries the
        // SteeringWheelControl.
        knob.RaycastTarget = false;
        var steering = wheel.GameObject.AddComponent<SteeringWheelControl>();
        steering.Knob = knob.GetComponent<UiRect>();

        var buttonGroup = new GameObject("ButtonControls", root.Transform);
        buttonGroup.AddComponent<UiRect>().Stretch();
        Pedal(buttonGroup.Transform, "LeftButton", "<", PedalKind.Left, 0, 1, 24, -24, 130, 130, Steer, Palette.Backdrop);
        Pedal(buttonGroup.Transform, "RightButton", ">", PedalKind.Right, 0, 1, 170, -24, 130, 130, Steer, Palette.Backdrop);

        var tiltGroup = new GameObject("TiltControls", root.Transform);
        tiltGroup.AddComponent<UiRect>().Stretch();
        Widgets.Label(tiltGroup.Transform, "TiltHint", "Move the mouse or stick left and right to steer", 20, color: Palette.TextDim).Place(0.5f, 1, 0, -84, 600, 30);

        // Only the three steering groups are handed over. The pedals hang directly from the layer,
        // so hiding a group leaves gas and brake in place for every scheme.
        var view = root.AddComponent<ControlSchemeView>();
        view.Wheel = wheelGroup;
        view.Buttons = buttonGroup;
        view.Tilt = tiltGroup;
        return controllers;
    }

    /// <summary>
    /// Also serves as a marker: Pedal compares its face with this colour, so any pedal given
    /// exactly this value keeps PedalControl's own Held colour.
    /// </summary>
    private static readonly Color Steer = Color.Rgb(255, 255, 255, 150);

    /// <summary>
    /// Here ax and ay pick the anchor as a fraction of the parent (0 is left or top, 1 is right or
    /// bottom), x and y are offsets from it, and a negative offset leads inward from the right or
    /// bottom edge.
    /// </summary>
    private static void Pedal(Transform parent, string name, string caption, PedalKind kind, float ax, float ay, float x, float y, float w, float hgt, Color face, Color text)
    {
        var panel = Widgets.Panel(parent, name, face, 22).Place(ax, ay, x, y, w, hgt);
        panel.Outline = Color.Rgb(255, 255, 255, 110);
        // Only captions in Palette.Text get a shadow; the dark ones on the steering buttons go
        // without.
        Widgets.Label(panel.Transform, "Caption", caption, 30, color: text).Shadow = text == Palette.Text;
        var pedal = panel.GameObject.AddComponent<PedalControl>();
        pedal.Kind = kind;
        // Idle repeats the colour the panel was built with. Held, where set, starts from the same
        // colour, so the gas pedal goes from an alpha of 0.78 to 1 and is then scaled by 1.15.
        pedal.Idle = face;
        // The white steering buttons keep the amber press; coloured pedals light up in their own colour.
        if (face != Steer) pedal.Held = face.WithAlpha(1f).Scaled(1.15f);
    }

    /// <summary>A dimmed window with a centred card of the given height and a title across its top.</summary>
    private static GameObject Panel(Transform parent, string name, string title, float height)
    {
        // The backdrop is what callers get and hide, and the card goes with it. The child must
        // keep the name "Card", because the Card helper finds it by that name.
        var backdrop = Widgets.Backdrop(parent, name);
        var card = Widgets.Panel(backdrop.Transform, "Card", Palette.Panel.WithAlpha(1f), 24).Place(0.5f, 0.5f, 0, 0, 640, height);
        card.Outline = Palette.PanelLight;
        Widgets.Label(card.Transform, "Title", title, 44, color: Palette.Accent).Place(0.5f, 0, 0, 22, 600, 60).Shadow = true;
        return backdrop.GameObject;
    }

    /// <summary>
    /// The completion card sits low in the window under a light veil, so the orbit round the parked car stays
    /// in view above it.
    /// </summary>
    private static GameObject CompletePanel(Transform panels, GameManager gm, SceneContext scene, out UiText coins)
    {
        var veil = Widgets.Panel(panels, "CompletePanel", Palette.Backdrop.WithAlpha(0.2f), 0);
        var card = Widgets.Panel(veil.Transform, "Card", Palette.Panel.WithAlpha(1f), 24).Place(0.5f, 1, 0, -20, 720, 284);
        card.Outline = Palette.Accent;
        var c = card.Transform;
        // Limited to a width of 440 to clear the "Rate us" button: centred in 720 it ends at 580,
        // and the button begins at 584 (720 - 16 - 120).
        Widgets.Label(c, "Title", "Level Complete", 42, color: Palette.Accent).Place(0.5f, 0, 0, 14, 440, 54).Shadow = true;
        // The reward to the left of the centre, the new balance to the right (children sit centred on their offset).
        Widgets.Label(c, "RewardText", "+" + GameManager.Reward, 40, TextAlign.Right, Palette.Coin).Place(0.5f, 0, -124, 68, 200, 48);
        // Measured from the card's centre, the reward ends at -24, the icon spans 16 to 46 and the
        // balance starts at 52, so a wider label needs its offset moved as well.
        GarageWidgets.Coin(c, "TotalIcon", 30).Place(0.5f, 0, 31, 77, 30, 30);
        coins = Widgets.Label(c, "Levelcompext", " 00", 30, TextAlign.Left, Palette.Text).Place(0.5f, 0, 162, 68, 220, 48);
        Widgets.Button(c, "RateUsButton", "Rate us", gm.RateUs, Palette.PanelLight, 20).Place(1, 0, -16, 16, 120, 40);
        Row(veil.GameObject, ("CompleteNext", "Next", gm.next), ("CompleteRestart", "Replay", gm.restart),
            ("CompleteHome", "Home", gm.mainmenu));
        PerLevelLines(scene, c);
        return veil.GameObject;
    }

    /// <summary>A line per level on the completion card of the classic and race scenes; the one just cleared shows.</summary>
    private static void PerLevelLines(SceneContext scene, Transform card)
    {
        // The shared levels scene counts as classic only while the saved mode matches the classic
        // list. With another mode the guard fails, the default case yields null and no component
        // is added.
        PerLevelObjects? lines = scene.Name switch
        {
            SceneIds.SharedLevelsName when SavedKeys.ModeSel.Get() == LevelLists.Classic.ModeSel => card.GameObject.AddComponent<Analyticscompscript>(),
            GameManager.RaceScene => card.GameObject.AddComponent<Analyticscompletescript>(),
            _ => null,
        };
        if (lines == null) return;
        // Other scenes have already returned, so anything but the race scene is the classic list
        // here.
        var list = scene.Name == GameManager.RaceScene ? LevelLists.Race : LevelLists.Classic;
        // Levels count from 1 and are added in order, so level 1 is at index 0 of `levels`. All
        // lines share one position, so they would overprint each other if more than one showed.
        for (int level = 1; level <= list.Levels; level++)
        {
            string n = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var line = Widgets.Label(card, "Cleared" + n, $"{list.Title} level {n} cleared", 22, color: Palette.TextDim).Place(0.5f, 0, 0, 122, 560, 30);
            lines.levels.Add(line.GameObject);
        }
    }

    /// <summary>
    /// Works for windows made by Panel and CompletePanel alike; for an object without a direct
    /// child "Card" the result is null despite the return type.
    /// </summary>
    private static Transform Card(GameObject panel) => panel.Transform.Find("Card")!;

    /// <summary>A row of buttons along the card's foot.</summary>
    private static void Row(GameObject panel, params (string Name, string Caption, Action Click)[] buttons)
    {
        // Centres the row whatever its count. Three buttons take 3 * 180 + 2 * 20 = 580, giving x
        // of -200, 0 and 200; two take 380, giving -100 and 100. Four would need 780, more than
        // either the 640 or the 720 card offers.
        var card = Card(panel);
        float width = 180, gap = 20;
        float total = buttons.Length * width + (buttons.Length - 1) * gap;
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, caption, click) = buttons[i];
            float x = -total / 2 + width / 2 + i * (width + gap);
            Widgets.Button(card, name, caption, click).Place(0.5f, 1, x, -24, width, 64);
        }
    }

}
