/*
 * Assembles the menu in code around one `mainmenu` component: Build creates the objects, stores
 * the ones the component works with in its fields, and hands its methods to the buttons as click
 * actions. Analytics handlers are added to the same buttons' Clicked, beside those actions. The
 * menu and its dialogs share the main canvas, while the how-to-play help has a canvas of its own,
 * so one can be hidden while the other shows. Order matters near the end: the back key and the
 * how-to-play handler use panels that must already exist.
 */
using Curbside.Engine;
using Curbside.Game.Ads;
using Curbside.Game.Analytics;
using Curbside.Game.Settings;
using Curbside.Game.Shell;
using Curbside.Game.Ui;

namespace Curbside.Game.Scenes;

/// <summary>Builds the main menu: title, coins, sound, settings, quit dialog, store links and the play button.</summary>
public static class MainMenuScene
{
    // Top right: the sound switch beside the settings.
    private static readonly Spot CornerButton = new(-32, 28, 150, 60) { Anchor = Anchor.TopRight };
    /// <summary>
    /// What the three buttons of the row share; Build replaces X for each one, so a change of Y or
    /// size here moves or resizes them together.
    /// </summary>
    private static readonly Spot RowButton = new(0, 170, 200, 64);
    private static readonly Spot SettingsRow = new(0, 0, 280, 60);
    // A dialog's message above the middle and its buttons along its foot.
    private static readonly Spot DialogText = new(0, -10, 480, 60);
    /// <summary>
    /// Anchored to the bottom, so the negative Y lifts a button off the dialog's foot; callers
    /// replace X for a pair or Width for a single wide button.
    /// </summary>
    private static readonly Spot DialogButton = new(0, -60, 200, 64) { Anchor = Anchor.Bottom };

    public static void Build(SceneContext scene)
    {
        MenuCamera.Add();
        var music = new GameObject("MenuMusic").AddComponent<AudioSource>();
        music.Clip = AudioClip.MenuMusic;
        music.Loop = true;
        music.PlayOnEnable = true;
        music.Volume = 0.6f;
        var click = new GameObject("ButtonSound").AddComponent<AudioSource>();
        click.Clip = AudioClip.Click;

        var menu = new GameObject("MainMenu").AddComponent<mainmenu>();
        var events = menu.GameObject.AddComponent<analytics_script>();
        menu.btnsound = click;

        var main = Widgets.Canvas("MainCanvas");
        menu.MainCanvas = main.GameObject;
        Widgets.Scenery(main.Transform, "Background");
        Widgets.Title(main.Transform, "Title", "CURBSIDE", 104, 110);
        Widgets.RoadCar(main.Transform, "MenuCar", Palette.Race, 0.84f);
        Widgets.Label(main.Transform, "Subtitle", "PARKING ACADEMY", 30, TextAlign.Center, Palette.Text).Place(new Spot(0, 246, 800, 44) { Anchor = Anchor.Top });

        menu.Cointext = Widgets.CoinCounter(main.Transform, "Coins").PlaceFrame(new Spot(32, 28, 240, 60) { Anchor = Anchor.TopLeft });

        // At X -200 against the settings button's -32 the two are 168 apart, which leaves 18
        // between buttons 150 wide. The caption is empty because the two labels below supply the
        // text.
        var sound = Silent(Widgets.Button(main.Transform, "SoundButton", "", menu.SoundButton, Palette.Neutral)).Place(CornerButton with { X = -200 });
        menu.soundOn = Widgets.Label(sound.Transform, "soundOn", "Sound: On", 24, TextAlign.Center, Palette.Text).GameObject;
        menu.soundOff = Widgets.Label(sound.Transform, "soundOff", "Sound: Off", 24, TextAlign.Center, Palette.TextDim).GameObject;
        Silent(Widgets.Button(main.Transform, "SettingsButton", "Settings", menu.SttingPannel, Palette.Neutral, 24)).Place(CornerButton);

        var play = Silent(Widgets.Button(main.Transform, "PlayButton", "PLAY", menu.selectcar, Palette.Good, 48)).Place(new Spot(0, 40, 340, 100));
        // Added with +=, so the report joins the button's Clicked handlers and does not replace
        // the action given to Widgets.Button.
        play.Clicked += events.Play_Mainmenu;
        // The row under PLAY: each button with its own action and the event it reports.
        (string Name, string Caption, Action Click, Color Face, Action Report)[] row =
        [
            ("RateUsButton", "Rate us", menu.RateUs, Palette.Accent, events.Rate_us),
            ("MoreGamesButton", "More games", menu.MoreGames, Palette.Accent, events.MoreAPps),
            ("ExitButton", "Exit", menu.Exit, Palette.Bad, events.Mainmenu_EXit),
        ];
        // The offsets come out as -230, 0 and 230, leaving 30 between buttons 200 wide. The 1 in
        // (i - 1) is the middle index of three, so a fourth entry would land at 460 and put the
        // row off centre.
        for (int i = 0; i < row.Length; i++)
        {
            var b = row[i];
            Silent(Widgets.Button(main.Transform, b.Name, b.Caption, b.Click, b.Face, 26)).Place(RowButton with { X = (i - 1) * 230 }).Clicked += b.Report;
        }
        // Built without an action, because its handler needs the help canvas, which is created
        // further down; the handler is attached at the end of Build.
        var howTo = Silent(Widgets.Button(main.Transform, "HowToPlayButton", "How to play", null, Palette.Neutral, 22)).Place(new Spot(32, -36, 180, 56) { Anchor = Anchor.BottomLeft });
        // Kept in a variable because its urlPanel can be set only after the no-connection notice
        // is built.
        var promos = AdObjects.AddPromoRotation(main.Transform).Place(1f, 1f, -16, -24, PromoBanner.Width, PromoBanner.Height);

        var settings = SettingsPanel.Build(main.Transform, "Setting_pnl", menu.Stting_Back_btn);
        menu.Setting_pnl = settings.Root;
        // A delegate rather than a value, so each call reads menu.SoundToggle afresh and the
        // settings panel does not hold on to the state from build time.
        settings.View.SoundOff = () => menu.SoundToggle;
        settings.View.ToggleSound = menu.SoundButton;
        var soundSwitch = Silent(Widgets.Button(settings.SoundPage, "SettingsSoundButton", "", settings.View.SoundSwitch, Palette.Neutral)).Place(0, 0, 110, 360, 280, 56);
        var caption = soundSwitch.GameObject.AddComponent<SoundSwitchCaption>();
        caption.menu = menu;
        caption.on = Widgets.Label(soundSwitch.Transform, "SettingsSoundOn", "Sound: On", 24, TextAlign.Center, Palette.Text).GameObject;
        caption.off = Widgets.Label(soundSwitch.Transform, "SettingsSoundOff", "Sound: Off", 24, TextAlign.Center, Palette.TextDim).GameObject;
        // The address is read from App.Settings at the click, not while the menu is built. This
        // button does not pass through Silent, so ClickSound stays as Widgets.Button set it.
        var policy = Widgets.Button(settings.SoundPage, "PrivacyPolicyButton", "Privacy policy", () => App.OpenUrl(App.Settings.PrivacyPolicyUrl), Palette.Neutral, 24)
            .Place(0, 0, 420, 360, 280, 56);
        policy.Clicked += events.Privacy_Policy;

        var quit = Widgets.Dialog(main.Transform, "Quit_pnl", "Leave the game?", 560, 320);
        // Widgets.Dialog returns the inner card; its parent is the object to show and hide, so
        // that what surrounds the card goes with it.
        menu.Quit_pnl = quit.Transform.Parent!.GameObject;
        Widgets.Body(quit.Transform, "Text", "Your progress is saved.").Place(DialogText with { Height = 40 });
        var yes = Silent(Widgets.Button(quit.Transform, "QuitYesButton", "Yes", menu.Quit_Yes, Palette.Bad)).Place(DialogButton with { X = -120 });
        yes.Clicked += events.Exit_Yes;
        var no = Silent(Widgets.Button(quit.Transform, "QuitNoButton", "No", menu.Quit_no, Palette.Good)).Place(DialogButton with { X = 120 });
        no.Clicked += events.Exit_No;
        menu.Quit_pnl.AddComponent<quitbanner>();
        menu.Quit_pnl.SetActive(false);

        menu.urlPanel = NoConnectionNotice(main.Transform, menu.closeURLPanel);
        // The notice is already inactive here, so the search has to be told to include inactive
        // objects, or it would not find the button. NoConnectionNotice leaves the click sound
        // alone, hence the call to Silent at this point.
        Silent(menu.urlPanel.GetComponentInChildren<UiButton>(true)!);
        promos.urlPanel = menu.urlPanel;

        // A separate canvas, since the main canvas is switched off while the help is open and
        // would take a child dialog with it.
        var popup = Widgets.Canvas("PopUpCanvas", 10);
        menu.PopUpCanvas = popup.GameObject;
        var help = Widgets.Dialog(popup.Transform, "HowToPlay", "How to play", 760, 460);
        Widgets.Body(help.Transform, "Text",
            "Drive your car through the course without hitting the obstacles, pick up coins on the way and stop " +
            "inside the parking bay until the bar is full. Every level you finish pays 500 coins and opens the next one. " +
            "Spend your coins on new cars in the garage.\n\nArrow keys or WASD drive, Space is the handbrake, C changes the view and Escape pauses.")
            .Place(new Spot(0, -14, 680, 250));
        Silent(Widgets.Button(help.Transform, "ClosePopupButton", "Got it", menu.CanclePopup, Palette.Good)).Place(DialogButton with { Width = 220 });
        popup.GameObject.SetActive(false);
        // Panels are read from `menu` as the arguments are evaluated, so they must be assigned
        // before this chain. For the settings, a running capture is cancelled first: when
        // CancelCapture returns true the panel stays open, and only a false result closes it.
        var escape = menu.GameObject.AddComponent<BackKey>()
            .When(menu.Quit_pnl, menu.Quit_no).When(menu.Setting_pnl, () => { if (!settings.View.CancelCapture()) menu.Stting_Back_btn(); })
            .When(menu.urlPanel, menu.closeURLPanel).When(popup.GameObject, menu.CanclePopup);
        escape.Otherwise = menu.Exit;
        KeyboardNavigator.Add();
        AdObjects.AddFocusAds();
        AdObjects.AddInterstitial();
        AdObjects.AddBanner();
        // Hiding the main canvas also hides this button, so the help's own close button or the
        // back key has to lead back through menu.CanclePopup.
        howTo.Clicked += () =>
        {
            popup.GameObject.SetActive(true);
            main.GameObject.SetActive(false);
        };
    }

    /// <summary>The no-connection notice shown instead of a store page; hidden until needed.</summary>
    public static GameObject NoConnectionNotice(Transform parent, Action close)
    {
        var card = Widgets.Dialog(parent, "urlPanel", "No connection", 560, 320);
        Widgets.Body(card.Transform, "Text", "Connect to the internet and try again.").Place(DialogText);
        Widgets.Button(card.Transform, "CloseUrlButton", "OK", close, Palette.Accent).Place(DialogButton);
        // The card's parent is returned, so a caller's SetActive switches the whole notice and not
        // just the card.
        var notice = card.Transform.Parent!.GameObject;
        notice.SetActive(false);
        return notice;
    }

    /// <summary>The menu plays its own click sound where it wants one, so the shared click stays off.</summary>
    private static UiButton Silent(UiButton button)
    {
        // Changes the button it was given and returns that same one, so a call can wrap
        // Widgets.Button and go on to Place or Clicked.
        button.ClickSound = false;
        return button;
    }
}
