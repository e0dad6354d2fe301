using Curbside.Engine;
using Curbside.Game.Ads;
using Curbside.Game.Analytics;
using Curbside.Game.Driving;
using Curbside.Game.Selection;
using Curbside.Game.Shell;
using Curbside.Game.Ui;

namespace Curbside.Game.Scenes;

/// <summary>
/// Builds the selection screen: the mode panel, the parking and water type panels, thirteen level panels with
/// their locks and highlights, the race launch panels, the no-connection notice and the promo pop-up.
/// </summary>
public static class SelectionScene
{
    private const int Columns = 5;
    private const float ButtonW = 150, GapX = 28, GridCentreY = 40;

    public static void Build(SceneContext scene)
    {
        MenuCamera.Add();
        var lv = new GameObject("LevelSelection").AddComponent<levels>();
        var events = lv.GameObject.AddComponent<analytics_script>();
        lv.btnsoud = Sound("ButtonSound", AudioClip.Click);
        lv.MbtnSound = Sound("ModeButtonSound", AudioClip.Whoosh);
        var ui = new Builder(lv, events);

        var real = Widgets.Canvas("CanvasReal");
        lv.CanvasReal = real.GameObject;
        Widgets.Scenery(real.Transform, "Background");
        Widgets.CoinCounter(real.Transform, "Coins").PlaceFrame(1f, 0f, -32, 28, 240, 60).SetNumber(SavedKeys.PrizeMoney.Get());

        lv.mode_Pnl = ModePanel(real.Transform, ui);
        lv.TypePAnnal = TypePanel(real.Transform, ui);
        lv.TypePAnnal2 = WaterPanel(real.Transform, ui);
        LevelPanels(real.Transform, ui);
        RacePanels(real.Transform, lv);

        lv.urlPanel = MainMenuScene.NoConnectionNotice(real.Transform, lv.closeURLPanel);
        ui.Plain(lv.urlPanel.GetComponentInChildren<UiButton>(true)!);

        var popup = Widgets.Canvas("CanvasPopup", 10);
        lv.CanvasPopup = popup.GameObject;
        var card = Widgets.Dialog(popup.Transform, "PromoPopup", "More from our garage", 680, 380);
        Widgets.Body(card.Transform, "Text", "Enjoying Curbside? Have a look at our other games - new puzzles and races every month.")
            .Place(0.5f, 0.5f, 0, -20, 580, 100);
        ui.Plain(Widgets.Button(card.Transform, "PromoOpenButton", "Have a look", lv.OpenPromoApp1, Palette.Accent, 26)).Place(0.5f, 1f, -130, -64, 220, 64);
        ui.Plain(Widgets.Button(card.Transform, "PromoCloseButton", "Close", lv.CanclePopUp, Palette.Neutral)).Place(0.5f, 1f, 130, -64, 220, 64);
        BindEscape(lv);
        KeyboardNavigator.Add();
        lv.mode_Pnl.AddComponent<lvlselectionbanner>();
        AdObjects.AddBanner();
        // The promo waits for a return from a race; the screen then keeps it up on every third return.
        popup.GameObject.SetActive(GameManager.Checck);
    }

    private static void BindEscape(levels lv)
    {
        var escape = lv.GameObject.AddComponent<BackKey>();
        // While a race is being launched there is nothing to go back to.
        escape.When(lv.Multiloading_2, static () => { }).When(lv.Multiloading, static () => { });
        escape.When(lv.urlPanel, WithClick(lv, lv.closeURLPanel)).When(lv.CanvasPopup, WithClick(lv, lv.CanclePopUp));
        foreach (var panel in (ReadOnlySpan<GameObject>)[lv.lvlSelection1, lv.lvlSelection2, lv.lvlSelection3, lv.levelselevtion4,
                     lv.lvlSelection5, lv.lvlSelection6, lv.lvlSelection7, lv.lvlSelection8, lv.lvlSelection10, lv.lvlSelection11,
                     lv.lvlSelection12, lv.lvlSelection13, lv.lvlSelection_CityPark])
            escape.When(panel, WithClick(lv, lv.backLvltotype2));
        escape.When(lv.TypePAnnal, WithClick(lv, lv.OnPArkingClick)).When(lv.TypePAnnal2, WithClick(lv, lv.backTypetoMode));
        escape.Otherwise = WithClick(lv, lv.back);
    }

    private static Action WithClick(levels lv, Action back) => () =>
    {
        lv.btnsound();
        back();
    };

    private static GameObject ModePanel(Transform parent, Builder ui)
    {
        var lv = ui.Levels;
        var panel = Widgets.Group(parent, "mode_Pnl");
        Widgets.Title(panel.Transform, "Title", "CHOOSE YOUR ROAD", 56, 110);
        ui.Mode(Widgets.Card(panel.Transform, "ParkingButton", "PARKING", "Ten ways to park, from easy to hard", Palette.Accent, lv.ModeTOType), "Parking")
            .Place(0.5f, 0.5f, -435, 30, 270, 200);
        ui.Mode(Widgets.Card(panel.Transform, "WaterButton", "WATER", "Surf the waves and tow a trailer", Palette.Water, lv.ModeTOTypeWater), "Water")
            .Place(0.5f, 0.5f, -145, 30, 270, 200);
        ui.Mode(Widgets.Card(panel.Transform, "CityParkingButton", "CITY", "Park in the busy city streets", Palette.Good, lv.CityParking_Mode), "CityParking")
            .Place(0.5f, 0.5f, 145, 30, 270, 200);
        ui.Mode(Widgets.Card(panel.Transform, "TrafficJamButton", "TRAFFIC JAM", "Slide the cars and clear the lot", Palette.Puzzle, lv.TrafficJamMode), "TrafficJam")
            .Place(0.5f, 0.5f, 435, 30, 270, 200);
        var garage = ui.Plain(Widgets.Button(panel.Transform, "BackToGarageButton", "Garage", lv.back, Palette.Neutral)).Place(0f, 0f, 32, 28, 180, 60);
        garage.Clicked += ui.Events.Charachter_Selection;
        ui.Plain(Widgets.Button(panel.Transform, "PromoApp1Button", "Our games", lv.OpenPromoApp1, Palette.Puzzle, 22)).Place(1f, 1f, -236, -36, 180, 56);
        ui.Plain(Widgets.Button(panel.Transform, "PromoApp2Button", "New game!", lv.OpenPromoApp2, Palette.Race, 22)).Place(1f, 1f, -36, -36, 180, 56);
        return panel.GameObject;
    }

    private static GameObject TypePanel(Transform parent, Builder ui)
    {
        var lv = ui.Levels;
        var panel = Widgets.Group(parent, "TypePAnnal");
        Widgets.Title(panel.Transform, "Title", "PARKING MODES", 56, 110);
        (string Name, LevelList List, string Line, Color Face, Action Open)[] modes =
        [
            ("ChallengingButton", LevelLists.Challenging, "20 hand-made courses", Palette.Accent, lv.Challenging_Mode),
            ("ClassicButton", LevelLists.Classic, "The car park classics", Palette.Accent, lv.Classic_Mode),
            ("MissionButton", LevelLists.Mission, "Reach the goal in time", Palette.Puzzle, lv.Mission_Mode),
            ("DifficultButton", LevelLists.Difficult, "Tight bays, sharp turns", Palette.Bad, lv.ChallengeAndDifficalt),
            ("ReverseButton", LevelLists.Reverse, "Back it in like a pro", Palette.Accent, lv.Reverse_Mode),
            ("AdvancedButton", LevelLists.Advanced, "Moving platforms and more", Palette.Accent, lv.ModernAdvance_Mode),
            ("EasyButton", LevelLists.Easy, "Learn the basics", Palette.Good, lv.EasyMode),
            ("BeginnerButton", LevelLists.Beginner, "Your first licence", Palette.Good, lv.BegineerModee),
            ("HardButton", LevelLists.Hard, "Only for experts", Palette.Bad, lv.HardModee),
            ("RaceButton", LevelLists.Race, "Beat a rival to the bay", Palette.Race, lv.MultiPlayer_Mode),
        ];
        for (int i = 0; i < modes.Length; i++)
        {
            var (name, list, line, face, open) = modes[i];
            ui.Mode(Widgets.Card(panel.Transform, name, list.Title.ToUpperInvariant(), line, face, open, 24), ModeText(list))
                .Place(0.5f, 0.5f, (i % 5 - 2) * 232, (i / 5 - 0.5f) * 190 + 40, 212, 170);
        }
        ui.Plain(Widgets.Button(panel.Transform, "TypeBackButton", "Back", lv.OnPArkingClick, Palette.Neutral)).Place(0f, 0f, 32, 28, 180, 60);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static GameObject WaterPanel(Transform parent, Builder ui)
    {
        var lv = ui.Levels;
        var panel = Widgets.Group(parent, "TypePAnnal2");
        Widgets.Title(panel.Transform, "Title", "WATER MODES", 56, 110);
        ui.Mode(Widgets.Card(panel.Transform, "WaterSurferButton", "WATER SURFER", "Race the checkpoints on the waves", Palette.Water, lv.WaterSurferMode, 28),
            ModeText(LevelLists.WaterSurfer)).Place(0.5f, 0.5f, -300, 30, 270, 200);
        ui.Mode(Widgets.Card(panel.Transform, "TowChainButton", "TOW CHAIN", "Pull the trailer through the course", Palette.Water, lv.WaterSurferTowChain, 28),
            ModeText(LevelLists.TowChain)).Place(0.5f, 0.5f, 0, 30, 270, 200);
        var free = ui.Mode(Widgets.Card(panel.Transform, "FreeRideButton", "FREE RIDE", "No clock, no goal - just ride", Palette.Good, lv.WaterSurferModeFREE, 28),
            ModeText(LevelLists.FreeWater)).Place(0.5f, 0.5f, 300, 30, 270, 200);
        free.Clicked += ui.Events.Level_Selection;
        ui.Plain(Widgets.Button(panel.Transform, "WaterBackButton", "Back", lv.backTypetoMode, Palette.Neutral)).Place(0f, 0f, 32, 28, 180, 60);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static void LevelPanels(Transform parent, Builder ui)
    {
        var lv = ui.Levels;
        var sceneLocks = new List<GameObject>();
        lv.lvlSelection2 = ui.LevelPanel(parent, "lvlSelection2", LevelLists.Challenging, lv.ClassicMode_Level, sceneLocks,
            p => p.AddComponent<LevelGlowscript>().levelsGlow);
        AssignSceneLocks(lv, sceneLocks);
        lv.lvlSelection3 = ui.LevelPanel(parent, "lvlSelection3", LevelLists.Race, lv.MultiMode_Level, lv.Unlock_Levelsmulti,
            p => p.AddComponent<MultiGlow>().MultisGlow);
        lv.lvlSelection1 = ui.LevelPanel(parent, "lvlSelection1", LevelLists.Classic, lv.ModernMode_Level, lv.Unlock_Levels,
            p => p.AddComponent<GlowScriptModern>().ModerGlow);
        lv.levelselevtion4 = ui.LevelPanel(parent, "levelselevtion4", LevelLists.Mission, lv.MissionMode_Levels, null, null, lv);
        lv.lvlSelection5 = ui.LevelPanel(parent, "lvlSelection5", LevelLists.Difficult, lv.ChallangeandDificult_Level, lv.unlockDifficult_Challange,
            p => p.AddComponent<DifcultGlow>().diffult);
        lv.lvlSelection6 = ui.LevelPanel(parent, "lvlSelection6", LevelLists.WaterSurfer, lv.WaterSurfer_Level, lv.UnlockWaterSurfer_levels, null);
        lv.lvlSelection7 = ui.LevelPanel(parent, "lvlSelection7", LevelLists.Reverse, lv.ReverseMode_Levels, lv.UnlockReverseParking_levels,
            p => p.AddComponent<ReverseGlow>().diffult);
        lv.lvlSelection8 = ui.LevelPanel(parent, "lvlSelection8", LevelLists.Advanced, lv.ModernAdvance_Levels, lv.UnlockModerAdvance_levels,
            p => p.AddComponent<ModerAdvanceGlow>().diffult);
        lv.lvlSelection10 = ui.LevelPanel(parent, "lvlSelection10", LevelLists.TowChain, lv.TowChain_Level, lv.WaterSurfer_TowChain,
            p => p.AddComponent<Glow_TC>().diffult);
        lv.lvlSelection11 = ui.LevelPanel(parent, "lvlSelection11", LevelLists.Easy, lv.easy_Level, lv.unlockEasy_lvls,
            p => p.AddComponent<easyglow>().diffult);
        lv.lvlSelection12 = ui.LevelPanel(parent, "lvlSelection12", LevelLists.Beginner, lv.begineerr_Level, lv.unlockbeginerr_lvls,
            p => p.AddComponent<GlowBignerrr>().diffult);
        lv.lvlSelection13 = ui.LevelPanel(parent, "lvlSelection13", LevelLists.Hard, lv.hardd_Level, lv.unlockhardd_lvls,
            p => p.AddComponent<harmodeeglow>().diffult);
        lv.lvlSelection_CityPark = ui.LevelPanel(parent, "lvlSelection_CityPark", LevelLists.CityPark, lv.CityParking_Level, lv.city_parkingg_levels,
            p => p.AddComponent<WaterGLow>().diffult);
    }

    private static void AssignSceneLocks(levels lv, List<GameObject> l)
    {
        (lv.Level02L, lv.Level03L, lv.Level04L, lv.Level05L, lv.Level06L, lv.Level07L, lv.Level08L, lv.Level09L, lv.Level10L) =
            (l[0], l[1], l[2], l[3], l[4], l[5], l[6], l[7], l[8]);
        (lv.Level11L, lv.Level12L, lv.Level13L, lv.Level14L, lv.Level15L, lv.Level16L, lv.Level17L, lv.Level18L, lv.Level19L, lv.Level20L) =
            (l[9], l[10], l[11], l[12], l[13], l[14], l[15], l[16], l[17], l[18]);
    }

    private static void RacePanels(Transform parent, levels lv)
    {
        lv.Multiloading_2 = RacePanel(parent, "Multiloading_2", "GET READY", "Your car against the rival - the race is about to start.", levels.RaceIntroSeconds);
        lv.Multiloading = RacePanel(parent, "Multiloading", "FINDING A RIVAL", "Picking an opponent and warming up the engines...", levels.RaceRouletteSeconds);
    }

    private static GameObject RacePanel(Transform parent, string name, string title, string line, float seconds)
    {
        var card = Widgets.Dialog(parent, name, title, 760, 360);
        card.Outline = Palette.Race;
        Widgets.Body(card.Transform, "Text", line, 26).Place(0.5f, 0.5f, 0, -20, 660, 80);
        var bar = Widgets.Bar(card.Transform, "Progress", Palette.Race).PlaceFrame(0.5f, 1f, 0, -70, 560, 20);
        LoadingSplash1.FillOver(card.GameObject, bar, seconds);
        var root = card.Transform.Parent!.GameObject;
        root.SetActive(false);
        return root;
    }

    private static AudioSource Sound(string name, AudioClip clip)
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    private static string ModeText(LevelList list) => list.Title.Replace(" ", "", StringComparison.Ordinal);

    /// <summary>Wires buttons to the screen's own click sounds and analytics events.</summary>
    private sealed class Builder(levels lv, analytics_script events)
    {
        public levels Levels => lv;
        public analytics_script Events => events;

        /// <summary>A navigation button: plays the button click.</summary>
        public UiButton Plain(UiButton button)
        {
            button.ClickSound = false;
            button.Clicked += lv.btnsound;
            return button;
        }

        /// <summary>A mode button: plays the mode click and reports the mode.</summary>
        public UiButton Mode(UiButton button, string modeText)
        {
            button.ClickSound = false;
            button.Clicked += lv.Modebtnsound;
            button.Clicked += () => events.Mode_Selection(modeText);
            return button;
        }

        /// <summary>
        /// A level panel: a grid of level buttons passing their argument to <paramref name="choose"/>. With
        /// <paramref name="locks"/>, every level from 2 gets a lock cover (element i locks level i + 2); with
        /// <paramref name="glows"/>, every level gets a highlight frame; with <paramref name="missions"/>, every
        /// level gets a lock and a "NEXT" marker (the button's child 1).
        /// </summary>
        public GameObject LevelPanel(Transform parent, string name, LevelList list, Action<int> choose, List<GameObject>? locks,
            Func<GameObject, List<GameObject>>? glows, levels? missions = null)
        {
            var panel = Widgets.Group(parent, name);
            Widgets.Title(panel.Transform, "Title", list.Title.ToUpperInvariant(), 56, 84);
            Widgets.Label(panel.Transform, "Hint", "Choose a level", 24, TextAlign.Center, Palette.TextDim).Place(0.5f, 0f, 0, 160, 600, 32);
            var glowList = glows?.Invoke(panel.GameObject);
            var grid = Widgets.Group(panel.Transform, "Grid");
            int rows = (list.Levels + Columns - 1) / Columns;
            // Four rows need flatter buttons to stay clear of the title and the road.
            float buttonH = rows > 3 ? 84 : 104, stepY = rows > 3 ? 102 : 126;
            for (int k = 0; k < list.Levels; k++)
            {
                int level = k + 1, argument = list.ButtonArgument(level);
                float x = (k % Columns - (Columns - 1) / 2f) * (ButtonW + GapX);
                float y = (k / Columns - (rows - 1) / 2f) * stepY + GridCentreY;
                if (glowList != null)
                {
                    var glow = Widgets.Glow(grid.Transform, $"{list.Id}Glow{level}").Place(0.5f, 0.5f, x, y, ButtonW + 16, buttonH + 16);
                    var pulse = glow.GameObject.AddComponent<GlowPulse>();
                    pulse.image = glow;
                    pulse.color = glow.Color;
                    glowList.Add(glow.GameObject);
                }
                var button = Plain(Widgets.LevelButton(grid.Transform, $"{list.Id}Level{level}", level, () => choose(argument))).Place(0.5f, 0.5f, x, y, ButtonW, buttonH);
                button.Clicked += events.Level_Selection;
                if (missions != null)
                {
                    var marker = Widgets.Badge(button.Transform, "Marker", "NEXT", Palette.Good).Place(0.5f, 0f, 0, -4, 70, 24);
                    marker.GameObject.SetActive(false);
                    missions.buttons.Add(button.GameObject);
                    missions.unlockmissions.Add(Widgets.LockOverlay(grid.Transform, $"{list.Id}Lock{level}").Place(0.5f, 0.5f, x, y, ButtonW, buttonH).GameObject);
                }
                else if (locks != null && level >= 2)
                    locks.Add(Widgets.LockOverlay(grid.Transform, $"{list.Id}Lock{level}").Place(0.5f, 0.5f, x, y, ButtonW, buttonH).GameObject);
            }
            Plain(Widgets.Button(panel.Transform, list.Id + "BackButton", "Back", lv.backLvltotype2, Palette.Neutral)).Place(0f, 0f, 32, 28, 180, 60);
            if (list != LevelLists.CityPark)
                Plain(Widgets.Button(panel.Transform, list.Id + "ModesButton", "Modes", lv.back_lvlMode, Palette.Neutral)).Place(0f, 0f, 232, 28, 180, 60);
            panel.GameObject.SetActive(false);
            return panel.GameObject;
        }
    }
}
