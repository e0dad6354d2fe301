/*
 * Creates the selection screen's objects in one pass and hands them to a single levels component,
 * whose methods the cards and buttons call to move between panels. Build makes that component
 * first, then the mode panel, the two type panels, one level panel per list that has a panel name,
 * the race launch panels, the notice and the pop-up, and binds the back key last because that step
 * reads the finished panels. Builder carries the levels component and the analytics component
 * through the panel methods so that buttons get the same sounds and events. The mode panel is left
 * showing, while the type and level panels start hidden.
 */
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
    /// <summary>
    /// LevelPanel derives both the column position and the row count from this, so changing it
    /// reflows every level grid.
    /// </summary>
    private const int Columns = 5;
    /// <summary>
    /// ButtonW plus GapX gives a column step of 178, so the five columns stand at X -356, -178, 0,
    /// 178 and 356.
    /// </summary>
    private const float ButtonW = 150, GapX = 28, GridCentreY = 40;

    // The corner buttons of every panel: back (or garage) first, the way to the modes beside it.
    private static readonly Spot CornerButton = new(32, 28, 180, 60) { Anchor = Anchor.TopLeft };
    /// <summary>
    /// Starts 20 units past the first button's right edge (32 + 180 + 20). Static fields are
    /// initialised in the order they are written, so this has to stay below CornerButton, which it
    /// copies.
    /// </summary>
    private static readonly Spot SecondCornerButton = CornerButton with { X = 232 };
    private static readonly Spot CoinCounter = new(-32, 28, 240, 60) { Anchor = Anchor.TopRight };
    private static readonly Spot PromoButton = new(-36, -36, 180, 56) { Anchor = Anchor.BottomRight };
    private static readonly Spot BigCard = new(0, 30, 270, 200);
    private static readonly Spot SmallCard = new(0, 40, 212, 170);
    private static readonly Spot DialogButton = new(0, -64, 220, 64) { Anchor = Anchor.Bottom };
    // A list's star total sits under the coin counter on its panel and along the foot of its mode card.
    private static readonly Spot PanelTotal = new(-32, 100, 170, 44) { Anchor = Anchor.TopRight };
    /// <summary>
    /// Shared by the large and the small cards; it hangs from the bottom edge of whichever card is
    /// the parent, so it needs no adjustment for card size.
    /// </summary>
    private static readonly Spot CardTotal = new(0, -8, 118, 28) { Anchor = Anchor.Bottom };

    /// <summary>
    /// The order matters: the levels component must exist before any button can be given its
    /// methods, and each panel must be stored on it before BindEscape looks the panels up.
    /// </summary>
    public static void Build(SceneContext scene)
    {
        MenuCamera.Add();
        // Panels, locks, sounds and the pop-up are all stored on this component, and the analytics
        // component sits on the same object.
        var lv = new GameObject("LevelSelection").AddComponent<levels>();
        var events = lv.GameObject.AddComponent<analytics_script>();
        lv.btnsoud = Sound("ButtonSound", AudioClip.Click);
        lv.MbtnSound = Sound("ModeButtonSound", AudioClip.Whoosh);
        var ui = new Builder(lv, events);

        var real = Widgets.Canvas("CanvasReal");
        lv.CanvasReal = real.GameObject;
        Widgets.Scenery(real.Transform, "Background");
        // The saved prize money is read once here, so the number shown is the one held when the
        // scene was built.
        Widgets.CoinCounter(real.Transform, "Coins").PlaceFrame(CoinCounter).SetNumber(SavedKeys.PrizeMoney.Get());

        lv.mode_Pnl = ModePanel(real.Transform, ui);
        lv.TypePAnnal = TypePanel(real.Transform, ui);
        lv.TypePAnnal2 = WaterPanel(real.Transform, ui);
        LevelPanels(real.Transform, ui);
        RaceLaunchPanels.Build(real.Transform, lv);

        lv.urlPanel = MainMenuScene.NoConnectionNotice(real.Transform, lv.closeURLPanel);
        // The notice comes from the main menu's code, so its button is looked up and given this
        // screen's click sound afterwards. The notice must contain a button, because Plain writes
        // to it at once.
        ui.Plain(lv.urlPanel.GetComponentInChildren<UiButton>(true)!);

        var popup = Widgets.Canvas("CanvasPopup", 10);
        lv.CanvasPopup = popup.GameObject;
        var card = Widgets.Dialog(popup.Transform, "PromoPopup", "More from our garage", 680, 380);
        Widgets.Body(card.Transform, "Text", "Enjoying Curbside? Have a look at our other games - new puzzles and races every month.")
            .Place(new Spot(0, -20, 580, 100));
        // The two dialog buttons are 220 wide and centred 130 either side of the middle, which
        // leaves a gap of 40 between them.
        ui.Plain(Widgets.Button(card.Transform, "PromoOpenButton", "Have a look", lv.OpenPromoApp1, Palette.Accent, 26)).Place(DialogButton with { X = -130 });
        ui.Plain(Widgets.Button(card.Transform, "PromoCloseButton", "Close", lv.CanclePopUp, Palette.Neutral)).Place(DialogButton with { X = 130 });
        // Runs after the notice, the pop-up and the panels have been assigned, since their
        // references are passed on immediately.
        BindEscape(lv);
        KeyboardNavigator.Add();
        LockNotice.Add();
        lv.mode_Pnl.AddComponent<lvlselectionbanner>();
        AdObjects.AddBanner();
        // The promo waits for a return from a race; the screen then keeps it up on every third return.
        popup.GameObject.SetActive(GameManager.Checck);
    }

    /// <summary>
    /// Pairs each panel with the action for the back key while that panel is concerned. The type
    /// and level panels use the same methods as their own Back buttons, so a changed button target
    /// has to be changed here too. The panel fields are read when this method runs, not when the
    /// key is pressed.
    /// </summary>
    private static void BindEscape(levels lv)
    {
        // The empty actions registered next still count as a binding, so during a race launch the
        // key does not reach the fallback that leaves the screen.
        var escape = lv.GameObject.AddComponent<BackKey>();
        // While a race is being launched there is nothing to go back to.
        escape.When(lv.Multiloading_2, static () => { }).When(lv.Multiloading, static () => { });
        escape.When(lv.urlPanel, WithClick(lv, lv.closeURLPanel)).When(lv.CanvasPopup, WithClick(lv, lv.CanclePopUp));
        foreach (var list in LevelLists.All)
            if (list.Panel != null) escape.When(lv.Panel(list), WithClick(lv, lv.backLvltotype2));
        // OnPArkingClick is also the target of the parking type panel's Back button, and
        // backTypetoMode that of the water panel's.
        escape.When(lv.TypePAnnal, WithClick(lv, lv.OnPArkingClick)).When(lv.TypePAnnal2, WithClick(lv, lv.backTypetoMode));
        // The fallback for when no listed panel applies, as on the mode panel; it calls the same
        // method as the Garage button.
        escape.Otherwise = WithClick(lv, lv.back);
    }

    /// <summary>
    /// The back key does not pass through a UiButton, so the click that Plain adds to buttons has
    /// to be added here by hand. The result is a new action that plays the sound first and then
    /// goes back.
    /// </summary>
    private static Action WithClick(levels lv, Action back) => () =>
    {
        lv.btnsound();
        back();
    };

    /// <summary>One card of a navigation panel: its button name, face and blurb, what it opens and the mode it reports.</summary>
    private readonly record struct ModeCard(string Name, string Title, string Line, Color Face, Action Open, string ModeText);

    /// <summary>Cards side by side across the middle of a panel, <paramref name="pitch"/> apart.</summary>
    private static List<UiButton> CardRow(Transform panel, Builder ui, ModeCard[] cards, float pitch, float titleSize)
    {
        // Returned in the same order as the cards, because callers pick cards by index to add star
        // totals or extra events.
        var buttons = new List<UiButton>(cards.Length);
        for (int i = 0; i < cards.Length; i++)
        {
            var c = cards[i];
            // Centres the row on X 0 for any number of cards: four cards at pitch 290 land on
            // -435, -145, 145 and 435, three at pitch 300 on -300, 0 and 300. Dividing by 2f keeps
            // the half step that an even count needs.
            float x = (i - (cards.Length - 1) / 2f) * pitch;
            buttons.Add(ui.Mode(Widgets.Card(panel, c.Name, c.Title, c.Line, c.Face, c.Open, titleSize), c.ModeText).Place(BigCard with { X = x }));
        }
        return buttons;
    }

    /// <summary>
    /// Builds the top level of the navigation, the one panel here that is not switched off at the
    /// end.
    /// </summary>
    private static GameObject ModePanel(Transform parent, Builder ui)
    {
        var lv = ui.Levels;
        var panel = Widgets.Group(parent, "mode_Pnl");
        Widgets.Title(panel.Transform, "Title", "CHOOSE YOUR ROAD", 56, 110);
        // The star totals below refer to these cards by position, so reordering the entries means
        // renumbering them as well.
        var cards = CardRow(panel.Transform, ui,
        [
            new("ParkingButton", "PARKING", "Ten ways to park, from easy to hard", Palette.Accent, lv.ModeTOType, "Parking"),
            new("WaterButton", "WATER", "Surf the waves and tow a trailer", Palette.Water, lv.ModeTOTypeWater, "Water"),
            new("CityParkingButton", "CITY", "Park in the busy city streets", Palette.Good, lv.CityParking_Mode, "CityParking"),
            new("TrafficJamButton", "TRAFFIC JAM", "Slide the cars and clear the lot", Palette.Puzzle, lv.TrafficJamMode, "TrafficJam"),
        ], pitch: 290, titleSize: 34);
        // The earned count is passed as a function and can be asked for again later, while the
        // maximum is worked out once, here. This card sums a whole menu of lists; the city card
        // counts a single list.
        StarTotal.Add(cards[0].Transform, "Stars", CardTotal, static () => StarTally.Earned(ListMenu.Parking), StarTally.Most(ListMenu.Parking));
        StarTotal.Add(cards[1].Transform, "Stars", CardTotal, static () => StarTally.Earned(ListMenu.Water), StarTally.Most(ListMenu.Water));
        ListTotal(cards[2].Transform, "Stars", LevelLists.CityPark, CardTotal);
        // The puzzle's stars are its own, won by moves; the card counts them all the same.
        StarTotal.Add(cards[3].Transform, "Stars", CardTotal, StarTally.PuzzleEarned, StarTally.PuzzleMost);
        var garage = ui.Plain(Widgets.Button(panel.Transform, "BackToGarageButton", "Garage", lv.back, Palette.Neutral)).Place(CornerButton);
        // Added on top of the click sound from Plain, so leaving for the garage is also reported
        // as an event.
        garage.Clicked += ui.Events.Charachter_Selection;
        // Sits 20 units to the left of the other promo button: -36 - 180 - 20 = -236.
        ui.Plain(Widgets.Button(panel.Transform, "PromoApp1Button", "Our games", lv.OpenPromoApp1, Palette.Puzzle, 22)).Place(PromoButton with { X = -236 });
        ui.Plain(Widgets.Button(panel.Transform, "PromoApp2Button", "New game!", lv.OpenPromoApp2, Palette.Race, 22)).Place(PromoButton);
        return panel.GameObject;
    }

    /// <summary>
    /// Each entry ties a list to its card, so the title, the reported mode text and the star total
    /// come from the list, and just the blurb, colour and action are given by hand.
    /// </summary>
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
        // Two rows of five.
        for (int i = 0; i < modes.Length; i++)
        {
            // The remainder of i by 5 picks the column and the whole quotient the row. Entry 7,
            // for example, is column 2, row 1: X = 0 and Y = 0.5 * 190 + 40 = 135, while the first
            // row has Y = -55. An eleventh entry would start a third row below these two, off
            // centre.
            var (name, list, line, face, open) = modes[i];
            var card = ui.Mode(Widgets.Card(panel.Transform, name, list.Title.ToUpperInvariant(), line, face, open, 24), ModeText(list))
                .Place(SmallCard with { X = (i % 5 - 2) * 232, Y = (i / 5 - 0.5f) * 190 + SmallCard.Y });
            ListTotal(card.Transform, "Stars", list, CardTotal);
        }
        ui.Plain(Widgets.Button(panel.Transform, "TypeBackButton", "Back", lv.OnPArkingClick, Palette.Neutral)).Place(CornerButton);
        // Hidden only after its contents are built; the levels component gets the reference and
        // can show it later.
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>
    /// Uses the same card row as the mode panel, with three cards, and takes the reported mode text
    /// from the lists so that it follows their titles.
    /// </summary>
    private static GameObject WaterPanel(Transform parent, Builder ui)
    {
        var lv = ui.Levels;
        var panel = Widgets.Group(parent, "TypePAnnal2");
        Widgets.Title(panel.Transform, "Title", "WATER MODES", 56, 110);
        var cards = CardRow(panel.Transform, ui,
        [
            new("WaterSurferButton", "WATER SURFER", "Race the checkpoints on the waves", Palette.Water, lv.WaterSurferMode, ModeText(LevelLists.WaterSurfer)),
            new("TowChainButton", "TOW CHAIN", "Pull the trailer through the course", Palette.Water, lv.WaterSurferTowChain, ModeText(LevelLists.TowChain)),
            new("FreeRideButton", "FREE RIDE", "No clock, no goal - just ride", Palette.Good, lv.WaterSurferModeFREE, ModeText(LevelLists.FreeWater)),
        ], pitch: 300, titleSize: 28);
        // Cards 0 and 1 are the surfer and tow chain entries above; the indexes depend on that
        // order.
        ListTotal(cards[0].Transform, "Stars", LevelLists.WaterSurfer, CardTotal);
        ListTotal(cards[1].Transform, "Stars", LevelLists.TowChain, CardTotal);
        // The free ride has no goal to park at, so no stars. It is a level of its own, so its card also counts as a level choice.
        cards[2].Clicked += ui.Events.Level_Selection;
        ui.Plain(Widgets.Button(panel.Transform, "WaterBackButton", "Back", lv.backTypetoMode, Palette.Neutral)).Place(CornerButton);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    // The highlight behaviour on each list's panel; a list without one lights no button.
    private static readonly Dictionary<LevelList, Func<GameObject, List<GameObject>>> Highlights = new()
    {
        [LevelLists.Challenging] = static p => p.AddComponent<LevelGlowscript>().levelsGlow,
        [LevelLists.Race] = static p => p.AddComponent<MultiGlow>().MultisGlow,
        [LevelLists.Classic] = static p => p.AddComponent<GlowScriptModern>().ModerGlow,
        [LevelLists.Difficult] = static p => p.AddComponent<DifcultGlow>().diffult,
        [LevelLists.Reverse] = static p => p.AddComponent<ReverseGlow>().diffult,
        [LevelLists.Advanced] = static p => p.AddComponent<ModerAdvanceGlow>().diffult,
        [LevelLists.TowChain] = static p => p.AddComponent<Glow_TC>().diffult,
        [LevelLists.Easy] = static p => p.AddComponent<easyglow>().diffult,
        [LevelLists.Beginner] = static p => p.AddComponent<GlowBignerrr>().diffult,
        [LevelLists.Hard] = static p => p.AddComponent<harmodeeglow>().diffult,
        [LevelLists.CityPark] = static p => p.AddComponent<WaterGLow>().diffult,
    };

    /// <summary>
    /// Builds one panel for each list that names one and registers it with the levels component,
    /// choosing which lock list the panel fills. Lists without a panel name are skipped, here as in
    /// BindEscape.
    /// </summary>
    private static void LevelPanels(Transform parent, Builder ui)
    {
        var lv = ui.Levels;
        // Collects the lock covers of a list that has no counter, in level order, until they can
        // be copied to the separate fields.
        var sceneLocks = new List<GameObject>();
        foreach (var list in LevelLists.All)
        {
            if (list.Panel == null) continue;
            bool missions = list == LevelLists.Mission;
            // Lists with a counter lock by it; the one-scene-per-level list locks by completed scenes.
            var locks = missions ? null : list.Counter != null ? lv.Locks(list) : sceneLocks;
            // The list variable is new in each pass of the loop, so each panel's action keeps its
            // own list. A list missing from Highlights yields null here, and LevelPanel then makes
            // no highlight frames.
            lv.SetPanel(list, ui.LevelPanel(parent, list, argument => lv.ChooseLevel(list, argument), locks,
                Highlights.GetValueOrDefault(list), missions ? lv : null));
        }
        // Has to wait for the loop to end, because the covers are added while the panels are being
        // built.
        AssignSceneLocks(lv, sceneLocks);
    }

    /// <summary>
    /// Copies the covers to the numbered fields, where element i belongs to level i + 2: element 0
    /// is level 2 and element 18 is level 20. It needs at least 19 entries, which a list of 20
    /// levels supplies; a shorter one would throw on the index.
    /// </summary>
    private static void AssignSceneLocks(levels lv, List<GameObject> l)
    {
        (lv.Level02L, lv.Level03L, lv.Level04L, lv.Level05L, lv.Level06L, lv.Level07L, lv.Level08L, lv.Level09L, lv.Level10L) =
            (l[0], l[1], l[2], l[3], l[4], l[5], l[6], l[7], l[8]);
        (lv.Level11L, lv.Level12L, lv.Level13L, lv.Level14L, lv.Level15L, lv.Level16L, lv.Level17L, lv.Level18L, lv.Level19L, lv.Level20L) =
            (l[9], l[10], l[11], l[12], l[13], l[14], l[15], l[16], l[17], l[18]);
    }

    /// <summary>
    /// Passes the earned stars as a function and the maximum as a fixed value, so the earned figure
    /// can change while the panel exists.
    /// </summary>
    private static void ListTotal(Transform parent, string name, LevelList list, Spot spot) =>
        StarTotal.Add(parent, name, spot, () => StarTally.Earned(list), StarTally.Most(list));

    /// <summary>
    /// Gives each sound an object of its own with the clip loaded; nothing is played here.
    /// </summary>
    private static AudioSource Sound(string name, AudioClip clip)
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>
    /// Derives the analytics name from the title by dropping spaces and keeping the case, so "Tow
    /// Chain" would become "TowChain". Changing a list's title therefore changes the reported mode
    /// too.
    /// </summary>
    private static string ModeText(LevelList list) => list.Title.Replace(" ", "", StringComparison.Ordinal);

    /// <summary>Wires buttons to the screen's own click sounds and analytics events.</summary>
    private sealed class Builder(levels lv, analytics_script events)
    {
        public levels Levels => lv;
        public analytics_script Events => events;

        /// <summary>A navigation button: plays the button click.</summary>
        public UiButton Plain(UiButton button)
        {
            // Turns off the button's own click so that it does not sound together with the one
            // from the levels component.
            button.ClickSound = false;
            button.Clicked += lv.btnsound;
            return button;
        }

        /// <summary>A mode button: plays the mode click and reports the mode.</summary>
        public UiButton Mode(UiButton button, string modeText)
        {
            button.ClickSound = false;
            button.Clicked += lv.Modebtnsound;
            // Runs after the sound handler, as handlers are called in the order they were added.
            // The text is captured per button.
            button.Clicked += () => events.Mode_Selection(modeText);
            return button;
        }

        /// <summary>
        /// A level panel: a grid of level buttons passing their argument to <paramref name="choose"/>. With
        /// <paramref name="locks"/>, every level from 2 gets a lock cover (element i locks level i + 2); with
        /// <paramref name="glows"/>, every level gets a highlight frame; with <paramref name="missions"/>, every
        /// level gets a lock and a "NEXT" marker (the button's child 1).
        /// </summary>
        public GameObject LevelPanel(Transform parent, LevelList list, Action<int> choose, List<GameObject>? locks,
            Func<GameObject, List<GameObject>>? glows, levels? missions)
        {
            // The panel name may be null on a list, so callers must filter those lists out first,
            // as LevelPanels does.
            var panel = Widgets.Group(parent, list.Panel!);
            Widgets.Title(panel.Transform, "Title", list.Title.ToUpperInvariant(), 56, 84);
            Widgets.Label(panel.Transform, "Hint", "Choose a level", 24, TextAlign.Center, Palette.TextDim).Place(new Spot(0, 160, 600, 32) { Anchor = Anchor.Top });
            // Adding the highlight behaviour returns its own list, which the loop fills in level
            // order, so element k is the frame of level k + 1.
            var glowList = glows?.Invoke(panel.GameObject);
            var grid = Widgets.Group(panel.Transform, "Grid");
            // Rounds up, so a part-filled last row still counts: 20 levels give 4 rows, and 12
            // levels give 16 / 5 = 3.
            int rows = (list.Levels + Columns - 1) / Columns;
            // Four rows need flatter buttons to stay clear of the title and the road.
            float buttonH = rows > 3 ? 84 : 104, stepY = rows > 3 ? 102 : 126;
            for (int k = 0; k < list.Levels; k++)
            {
                // Both are declared inside the loop so that each button's action keeps its own
                // value. The argument handed to the choice can differ from the number on the
                // button, because the list decides it.
                int level = k + 1, argument = list.ButtonArgument(level);
                // Centres the grid on X 0 and on GridCentreY. With four rows the first is at -1.5
                // * 102 + 40 = -113 and the last at 193; with three they run from -86 to 166. A
                // short last row fills from the left.
                var spot = new Spot((k % Columns - (Columns - 1) / 2f) * (ButtonW + GapX), (k / Columns - (rows - 1) / 2f) * stepY + GridCentreY, ButtonW, buttonH);
                if (glowList != null)
                {
                    // The frame is 16 larger than the button in both directions, so 8 units show
                    // on each side.
                    var glow = Widgets.Glow(grid.Transform, $"{list.Id}Glow{level}").Place(spot with { Width = ButtonW + 16, Height = buttonH + 16 });
                    var pulse = glow.GameObject.AddComponent<GlowPulse>();
                    pulse.image = glow;
                    pulse.color = glow.Color;
                    glowList.Add(glow.GameObject);
                }
                var button = Plain(Widgets.LevelButton(grid.Transform, $"{list.Id}Level{level}", level, () => choose(argument))).Place(spot);
                button.Clicked += events.Level_Selection;
                // The mission panel fills two parallel lists, where element k of both belongs to
                // level k + 1. Level 1 gets a cover as well, unlike in the other lock lists, whose
                // first element is level 2.
                if (missions != null)
                {
                    var marker = Widgets.Badge(button.Transform, "Marker", "NEXT", Palette.Good).Place(new Spot(0, -12, 70, 24) { Anchor = Anchor.Top });
                    // Starts hidden; the levels component reaches it through the button stored in
                    // the next line.
                    marker.GameObject.SetActive(false);
                    missions.buttons.Add(button.GameObject);
                    missions.unlockmissions.Add(LockCover.Attach(Widgets.LockOverlay(grid.Transform, $"{list.Id}Lock{level}"), level).Place(spot).GameObject);
                }
                else if (locks != null && level >= 2)
                    locks.Add(LockCover.Attach(Widgets.LockOverlay(grid.Transform, $"{list.Id}Lock{level}"), level).Place(spot).GameObject);
                // Comes after the marker, which is expected as the button's child 1, so nothing
                // attached here can take that place.
                LevelRecordView.Attach(button, list.Id, level);
            }
            ListTotal(panel.Transform, list.Id + "Stars", list, PanelTotal);
            Plain(Widgets.Button(panel.Transform, list.Id + "BackButton", "Back", lv.backLvltotype2, Palette.Neutral)).Place(CornerButton);
            // Lists of the garage menu get the Back button alone.
            if (list.Menu != ListMenu.Garage)
                Plain(Widgets.Button(panel.Transform, list.Id + "ModesButton", "Modes", lv.back_lvlMode, Palette.Neutral)).Place(SecondCornerButton);
            panel.GameObject.SetActive(false);
            return panel.GameObject;
        }
    }
}
