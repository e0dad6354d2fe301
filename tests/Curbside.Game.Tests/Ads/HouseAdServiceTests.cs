/*
 * Tests the house ad service and the card it puts up, mostly through an ad object whose events are
 * counted. The usual path is Load, stepping past LoadSeconds, Show and one more step, after which
 * the service's Card is either up or null. Events arrive on a later step and not inside the call,
 * so assertions about them follow a step. A show can be refused because of the scene or the
 * pacing, and the ad then stays loaded for another try.
 */
using Curbside.Engine;
using Curbside.Game.Shell;
using Curbside.Game.Scenes;
using Curbside.Game.Tests.Harness;
using Curbside.Services.Ads;

namespace Curbside.Game.Tests.Ads;

public class HouseAdServiceTests
{
    /// <summary>
    /// The reasons a load can fail. Each enters by its own route: the platform's connection, the
    /// launch options, or one of two settings.
    /// </summary>
    public enum Cause { Offline, NoAdsOption, SettingOff, NoApps }

    public static TheoryData<Cause, string> Failures => new()
    {
        { Cause.Offline, "No internet connection." },
        { Cause.NoAdsOption, "Ads are turned off (--no-ads)." },
        { Cause.SettingOff, "Ads are turned off in the settings." },
        { Cause.NoApps, "There is no app to promote: the settings name none." },
    };

    [Theory, MemberData(nameof(Failures))]
    public void Load_FailsWithAClearMessage_OnTheMainLoopAfterADelay(Cause cause, string message)
    {
        // Emptying the names alone is enough to leave nothing to promote, even though the ids and
        // lines are still there.
        var settings = cause switch
        {
            Cause.SettingOff => AdGame.Settings() with { AdsEnabled = false },
            Cause.NoApps => AdGame.Settings() with { PromoAppNames = [] },
            _ => AdGame.Settings(),
        };
        using var game = new GameHarness(settings: settings);
        game.Platform.IsInternetReachable = cause != Cause.Offline;
        // The command line's --no-ads reaches the service through the launch options.
        Assert.True(GameBootstrap.Start(game.Engine, new LaunchOptions { Scene = "Showcase", NoAds = cause == Cause.NoAdsOption }));
        game.Step();
        var ad = AdGame.Ad();

        ad.Ad.Load();
        // Neither the call nor the first step may report the failure; it takes as long as a
        // successful load would.
        Assert.Empty(ad.Failures);
        game.Step();
        Assert.Empty(ad.Failures);
        game.StepSeconds(HouseAdService.LoadSeconds);

        Assert.Equal([message], ad.Failures);
        Assert.Equal(0, ad.Loaded);
        Assert.False(ad.Ad.IsLoaded);
        // A show after a failed load has no ad to bring up, so it raises no Shown event and leaves
        // the card null.
        ad.Ad.Show();
        game.Step();
        Assert.Equal(0, ad.Shown);
        Assert.Null(AdGame.Service.Card);
    }

    [Fact]
    public void LoadAndShow_RaiseTheirEventsLater_NeverInsideTheCall()
    {
        using var game = AdGame.Open();
        var ad = AdGame.Ad();
        ad.Ad.Load();
        // Asked for while the load is running, so the service has to remember it. The steps stop
        // 0.1 s short of LoadSeconds and then 0.1 s beyond it, which brackets the moment both
        // events come.
        ad.Ad.Show();
        Assert.Equal(0, ad.Loaded);
        game.StepSeconds(HouseAdService.LoadSeconds - 0.1f);
        Assert.Equal(0, ad.Loaded);
        game.StepSeconds(0.2f);
        Assert.Equal(1, ad.Loaded);
        // A show asked for during the load comes up once the ad is in.
        Assert.Equal(1, ad.Shown);
        var card = AdGame.Service.Card!;
        Assert.Equal("One Park", card.App.Name);

        card.Close();
        Assert.Equal(0, ad.Closed);
        game.Step();
        Assert.Equal(1, ad.Closed);
    }

    /// <summary>
    /// Scene name, and whether a show is refused there. Levels and puzzles refuse; menus, the
    /// loading scene and the puzzle selection do not.
    /// </summary>
    public static TheoryData<string, bool> Scenes => new()
    {
        { "scene1", true },
        { "scene21", true },
        { "scene27", true },
        { SceneIds.PuzzleGamePlayName, true },
        { "CarEscapePuzzle", true },
        { "MainMenu", false },
        { "Loading", false },
        { SceneIds.PuzzleSelectionName, false },
    };

    [Theory, MemberData(nameof(Scenes))]
    public void Show_DuringALevelOrPuzzle_IsRefused_RaisesNoShownEvent_AndKeepsTheAdLoaded(string scene, bool refused)
    {
        using var game = AdGame.Open();
        var ad = AdGame.Ad();
        // The ad is loaded in one scene and shown in the next, so its object has to outlive the
        // change.
        ad.Ad.GameObject.DontDestroyOnLoad();
        ad.Ad.Load();
        game.StepSeconds(HouseAdService.LoadSeconds + 0.1f);
        game.Load(scene).Step();
        // The scene's own ads (the menu's) may have come up first; this test asks about play only.
        AdGame.Service.Card?.Close();
        game.StepSeconds(0.1f);

        ad.Ad.Show();
        game.Step();

        Assert.Equal(refused ? 0 : 1, ad.Shown);
        // A show that succeeds uses the ad up, while a refused one leaves it loaded.
        Assert.Equal(refused, ad.Ad.IsLoaded);
        Assert.Equal(!refused, AdGame.Service.Card != null);
        if (refused) Assert.Contains(game.LogLines.Lines, l => l.Message == "The ad is not shown: a level or a puzzle is being played.");
    }

    /// <summary>
    /// The UTC clock stands still at Launch throughout, so the interval runs on stepped time. About
    /// 2 s after the first card the show is refused; 8 s more brings the wait past 10 s and the
    /// same loaded ad goes up without another load.
    /// </summary>
    [Fact]
    public void Pacing_RefusesASecondCardWithinTheInterval_AndAllowsItAfter()
    {
        using var game = AdGame.Open(interval: 10);
        var ad = AdGame.Ad();
        ad.LoadAndShow(game)!.Close();
        Assert.Equal(1, ad.Shown);

        ad.Ad.Load();
        game.StepSeconds(2);
        ad.Ad.Show();
        game.Step();
        Assert.Equal(1, ad.Shown);
        Assert.True(ad.Ad.IsLoaded);
        Assert.Contains(game.LogLines.Lines, l => l.Message.Contains("ads come at most once every 10 s"));

        game.StepSeconds(8);
        ad.Ad.Show();
        game.Step();
        Assert.Equal(2, ad.Shown);
        // The refused show did not use up a turn: the second card to appear carries the second
        // app.
        Assert.Equal("Two Tow", AdGame.Service.Card!.App.Name);
    }

    /// <summary>
    /// Interval 0 lets two cards follow each other at once, one closed with Escape and one by its
    /// store button.
    /// </summary>
    [Fact]
    public void Card_ClosesOnlyAfterItsCountdown_ByButtonOrEscape_AndItsStoreButtonOpensThePage()
    {
        using var game = AdGame.Open(interval: 0);
        var ad = AdGame.Ad();
        var card = ad.LoadAndShow(game)!;
        Assert.False(card.CloseButton.Interactable);
        // The card has been up for only about half a second, so this Escape falls inside the
        // countdown and must leave the same card in place.
        game.Key(Key.Escape, true).Step().Key(Key.Escape, false).Step();
        Assert.Same(card, AdGame.Service.Card);
        game.StepSeconds(HouseAdCard.CloseAfterSeconds);
        Assert.True(card.CloseButton.Interactable);
        game.Key(Key.Escape, true).Step().Key(Key.Escape, false).Step();
        Assert.Null(AdGame.Service.Card);
        Assert.Equal(1, ad.Closed);

        Assert.Equal("Two Tow", ad.LoadAndShow(game)!.App.Name);
        // The store button does not wait for the countdown. Pressing it opens the page and also
        // takes the card down, which counts as a second close.
        game.Press("StoreButton");
        Assert.Equal([AdGame.Page(2)], game.Platform.OpenedUrls);
        Assert.Null(AdGame.Service.Card);
        Assert.Equal(2, ad.Closed);
    }

    /// <summary>
    /// The ad object is kept across loads so that its Closed event can still be counted after its
    /// scene is gone. A menu scene leaves the very same card standing; a level removes it and
    /// raises the event.
    /// </summary>
    [Fact]
    public void Card_StaysUpAcrossMenuScenes_AndGoesDownWhenPlayStartsUnderIt()
    {
        using var game = AdGame.Open();
        var ad = AdGame.Ad();
        ad.Ad.GameObject.DontDestroyOnLoad();
        var card = ad.LoadAndShow(game)!;
        game.Load(SceneIds.Selection).Step();
        Assert.Same(card, AdGame.Service.Card);
        Assert.False(card.GameObject.IsDestroyed);

        game.Load(SceneIds.FirstLevelScene).Step(2);
        Assert.Null(AdGame.Service.Card);
        Assert.Equal(1, ad.Closed);
    }

    [Fact]
    public void Card_OnAPortraitScreen_IsLaidOutPortrait_AndFitsItsWidth()
    {
        using var game = AdGame.Open();
        game.Load(SceneIds.PuzzleSelectionName).Step();
        Assert.Equal(ScreenOrientation.Portrait, App.Orientation);
        var ad = AdGame.Ad();
        var card = ad.LoadAndShow(game)!;
        var canvas = card.GetComponent<Canvas>()!;
        // The canvas works in reference units, so the frame must fit within 720 of them whatever
        // the window size.
        Assert.Equal((720f, 1280f), (canvas.ReferenceWidth, canvas.ReferenceHeight));
        var frame = game.Get<UiRect>("AdFrame").Rect;
        Assert.InRange(frame.Width, 1, 720);
        game.Press("StoreButton");
        Assert.Equal([AdGame.Page(1)], game.Platform.OpenedUrls);
    }

    /// <summary>
    /// One key press could be read by both the card and the menu in the same frame. The card has to
    /// swallow it, or the quit dialog would open as the ad closes.
    /// </summary>
    [Fact]
    public void Escape_ThatClosesTheCard_DoesNotAlsoGoBackOnTheMenu()
    {
        using var game = new GameHarness(settings: AdGame.Settings());
        game.Load(SceneIds.MainMenu).StepSeconds(2);
        Assert.NotNull(AdGame.Service.Card);
        game.StepSeconds(HouseAdCard.CloseAfterSeconds);
        game.Key(Key.Escape, true).Step().Key(Key.Escape, false).Step();
        Assert.Null(AdGame.Service.Card);
        game.AssertHidden("Quit_pnl");
    }

    /// <summary>
    /// Keeps what it is told in order, so a test can see both when the call came and that it came
    /// once.
    /// </summary>
    private sealed class Listener : IMediationCompletionListener
    {
        public List<MediationConfiguration> Heard { get; } = new();
        public void OnInitializationComplete(MediationConfiguration configuration) => Heard.Add(configuration);
    }

    [Fact]
    public void ManagerBuild_ReturnsAtOnce_AndTheListenerHearsTheSetUpOnTheMainLoop()
    {
        using var game = AdGame.Open();
        // Set before Build, because the configuration records whether ads can be served at set-up.
        // Being offline gives an error text in the configuration and no exception.
        game.Platform.IsInternetReachable = false;
        var listener = new Listener();
        var manager = AdsMediation.CreateManagerBuilder().WithCompletionListener(listener).Build();
        Assert.Empty(listener.Heard);
        game.Step();
        Assert.Equal([manager.Configuration], listener.Heard);
        Assert.False(manager.Configuration.AdsServed);
        Assert.Equal("No internet connection.", manager.Configuration.InitializationError);
    }
}
