/*
 * Exercises the two managers that bring up app-open ads: AdManager, which asks for one at start-up
 * and on returns from the background, and AppOpenForOtherScenes, which follows window focus. Two
 * clocks are in play: the UTC clock, which moves only when a test assigns _now, and game time,
 * which moves only when the harness steps. The return tests change the first to vary the gap and
 * step the second to let a load finish. AdManager.Time1ForAds is static, so the tests compare it
 * with values they have just set or caused.
 */
using Curbside.Engine;
using Curbside.Game.Shell;
using Curbside.Game.Ads;
using Curbside.Game.Scenes;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Ads;

public class AppOpenManagerTests
{
    /// <summary>
    /// The harness reads this through a closure, so assigning it moves the UTC clock at once
    /// without running a frame. xUnit builds a new instance for each test, so it starts at Launch
    /// every time.
    /// </summary>
    private DateTime _now = AdGame.Launch;

    /// <summary>
    /// Hands back a game in which the start-up ad has come and gone, so that whatever loads or
    /// shows next was caused by the test. The interval of 0 takes pacing out of play; with the
    /// usual 180 s a second card would be refused. The caller disposes the game.
    /// </summary>
    private GameHarness StartedManager(out AdManager manager)
    {
        var game = AdGame.Open(() => _now, interval: 0);
        manager = AdObjects.AddStartUpAds();
        // The start's own load is done and its card was asked for 2 s in.
        game.StepSeconds(2.5f);
        // A card left up would make the later checks for a card pass for the wrong reason. Its
        // close event arrives with the step that follows.
        AdGame.Service.Card?.Close();
        game.Step();
        Assert.False(manager.appOpenAdObject.IsLoading);
        return game;
    }

    /// <summary>
    /// Seconds between two returns, and whether the second one asks for an ad. The pair 3.0 and
    /// 3.001 pins the comparison as strictly greater than three.
    /// </summary>
    public static TheoryData<double, bool> Gaps => new()
    {
        { 0.5, false },
        { 3.0, false },
        { 3.001, true },
        { 60, true },
    };

    [Theory, MemberData(nameof(Gaps))]
    public void ReturnFromBackground_AsksForAnAd_OnlyMoreThanThreeSecondsAfterTheLastPass(double gap, bool asks)
    {
        using var game = StartedManager(out var manager);
        var ad = manager.appOpenAdObject;

        // Passing false stands for the return; no matching pause is needed for the manager to
        // react.
        game.Engine.SetApplicationPaused(false);
        Assert.True(ad.IsLoading, "the first return after launch always passes");
        Assert.Equal(_now, AdManager.Time1ForAds);
        // Lets the first return's load finish and its card come up, then clears it, so the last
        // assertion sees only what the second return did.
        game.StepSeconds(2);
        AdGame.Service.Card?.Close();
        game.Step();

        // The gap counts from the last return that passed. With 3.0 the load is refused and the
        // stamp stays where it was; with 3.001 the load starts and the stamp moves to the new
        // time. The frames stepped in between added nothing to this clock.
        var stamp = _now;
        _now = stamp.AddSeconds(gap);
        game.Engine.SetApplicationPaused(false);
        Assert.Equal(asks, ad.IsLoading);
        Assert.Equal(asks ? _now : stamp, AdManager.Time1ForAds);
        game.StepSeconds(2);
        Assert.Equal(asks, AdGame.Service.Card != null);
    }

    /// <summary>
    /// The flag is used up by one return. That return would otherwise pass, as the clock stands 60
    /// s past the stamp, yet it loads nothing and leaves the stamp alone, so the next return still
    /// measures 60 s and passes.
    /// </summary>
    [Fact]
    public void AdShown_SkipsOneReturn_LeavingTheStamp_AndTheReturnAfterRunsTheGapTestAgain()
    {
        using var game = StartedManager(out var manager);
        var ad = manager.appOpenAdObject;
        AdManager.Time1ForAds = _now;
        manager.AdShown = true;
        _now = _now.AddSeconds(60);

        game.Engine.SetApplicationPaused(true);
        Assert.True(manager.AdShown, "pausing touches nothing");
        game.Engine.SetApplicationPaused(false);
        Assert.False(manager.AdShown);
        Assert.False(ad.IsLoading);
        Assert.Equal(AdGame.Launch, AdManager.Time1ForAds);

        game.Engine.SetApplicationPaused(false);
        Assert.True(ad.IsLoading);
        Assert.Equal(_now, AdManager.Time1ForAds);
    }

    /// <summary>
    /// The first frame starts the load and the show follows after two seconds of game time. The log
    /// lines are the evidence that the manager's own handlers were attached to the ad's events,
    /// since the flags and messages come from those handlers.
    /// </summary>
    [Fact]
    public void Start_LoadsAtOnce_AndShowsTwoSecondsLater_WithItsHandlersLogging()
    {
        using var game = AdGame.Open();
        var manager = AdObjects.AddStartUpAds();
        game.Step();
        Assert.True(manager.appOpenAdObject.IsLoading);
        Assert.Contains(game.LogLines.Lines, l => l.Message == "App-open ad object: AppOpenAd on 'AdManager'.");
        game.StepSeconds(2.1f);
        Assert.NotNull(AdGame.Service.Card);
        Assert.True(manager.adShownThisSession);
        foreach (string line in new[] { "Ad loaded successfully.", "Showing ad.", "Ad shown to the user." })
            Assert.Contains(game.LogLines.Lines, l => l.Message == line);

        AdGame.Service.Card!.Close();
        // Close only queues the event; the flags fall when the next step delivers it.
        game.Step();
        Assert.False(manager.adShownThisSession);
        Assert.False(manager.adLoaded);
        Assert.Contains(game.LogLines.Lines, l => l.Message == "Ad closed by the user.");
    }

    [Fact]
    public void SecondManagers_InLaterScenes_DestroyTheirOwnObjects_AndTheFirstKeepTheirFlagsAndAds()
    {
        using var game = new GameHarness(settings: AdGame.Settings());
        game.Load(SceneIds.StartUp).Step();
        var first = AdManager.Instance!;
        var firstAd = first.appOpenAdObject;
        game.StepSeconds(2);
        Assert.True(first.adShownThisSession);

        game.Load(SceneIds.MainMenu).Step();
        var focusFirst = AppOpenForOtherScenes.Instance!;
        // A marker set by hand. If a later menu scene replaced the manager or reset it, the flag
        // would not survive the loads below.
        focusFirst.adLoaded = true;
        game.Load(SceneIds.StartUp).Step();
        game.Load(SceneIds.Selection).Step();
        game.Load(SceneIds.MainMenu).Step();

        Assert.Same(first, AdManager.Instance);
        Assert.Same(firstAd, first.appOpenAdObject);
        Assert.True(first.adShownThisSession);
        Assert.Same(focusFirst, AppOpenForOtherScenes.Instance);
        Assert.True(focusFirst.adLoaded);
        // The later scenes bring managers of their own; finding a single object of each name shows
        // that the duplicates are gone and not merely ignored.
        Assert.Single(game.Engine.Objects, o => o.Name == "AdManager");
        Assert.Single(game.Engine.Objects, o => o.Name == "AppOpenForOtherScenes");
        Assert.False(first.GameObject.IsDestroyed);
    }

    public enum Happening { Loaded, Failed, Shown, Closed, FocusGained, FocusLost }

    /// <summary>
    /// What a happening sets off. It is recognised by the line the manager logs for it, so the
    /// wording of those lines matters to the test.
    /// </summary>
    public enum FollowUp { None, ShowAd, LoadAd }

    /// <summary>
    /// Gaining focus shows an ad that is loaded and not yet shown, loads one if there is none, and
    /// does neither while the shown flag is set. In the rows that end in ShowAd the shown flag
    /// stays false, because it changes with the Shown event and not with the request.
    /// </summary>
    public static TheoryData<Happening, bool, bool, bool, bool, bool, FollowUp> FlagTable => new()
    {
        // happening, loaded before, shown before, focused before -> loaded after, shown after, follow-up
        { Happening.Loaded, false, false, true, true, false, FollowUp.ShowAd },
        { Happening.Loaded, false, false, false, true, false, FollowUp.None },
        { Happening.Loaded, false, true, true, true, true, FollowUp.None },
        { Happening.Failed, true, false, true, false, false, FollowUp.None },
        { Happening.Failed, true, true, true, false, true, FollowUp.None },
        { Happening.Shown, true, false, true, true, true, FollowUp.None },
        { Happening.Closed, true, true, true, false, false, FollowUp.None },
        { Happening.FocusGained, true, false, false, true, false, FollowUp.ShowAd },
        { Happening.FocusGained, false, false, false, false, false, FollowUp.LoadAd },
        { Happening.FocusGained, true, true, false, true, true, FollowUp.None },
        { Happening.FocusGained, false, true, false, false, true, FollowUp.None },
        { Happening.FocusLost, true, false, true, true, false, FollowUp.None },
        { Happening.FocusLost, false, true, true, false, true, FollowUp.None },
    };

    [Theory, MemberData(nameof(FlagTable))]
    public void FocusManager_ChangesItsFlagsOnlyAsItsTableSays(Happening happening, bool loaded, bool shown, bool focused,
        bool loadedAfter, bool shownAfter, FollowUp followUp)
    {
        using var game = AdGame.Open();
        var manager = AdObjects.AddFocusAds();
        // The start has to run first, as it changes flags and writes log lines of its own; after
        // it the row's state is forced in and the log emptied.
        game.Step();
        manager.adLoaded = loaded;
        manager.adShownThisSession = shown;
        manager.appFocused = focused;
        game.LogLines.Clear();

        // The ad events are raised by calling the handlers directly, the focus changes go through
        // the engine. No frame is stepped afterwards, so events of a follow-up cannot disturb the
        // flags being checked.
        switch (happening)
        {
            case Happening.Loaded: manager.OnAdLoaded(); break;
            case Happening.Failed: manager.OnAdFailedToLoad("test failure"); break;
            case Happening.Shown: manager.OnAdShown(); break;
            case Happening.Closed: manager.OnAdClosed(); break;
            case Happening.FocusGained: game.Engine.SetApplicationFocus(true); break;
            case Happening.FocusLost: game.Engine.SetApplicationFocus(false); break;
        }

        Assert.Equal(loadedAfter, manager.adLoaded);
        Assert.Equal(shownAfter, manager.adShownThisSession);
        Assert.Equal(followUp == FollowUp.ShowAd, game.LogLines.Lines.Any(l => l.Message == "Showing ad."));
        Assert.Equal(followUp == FollowUp.LoadAd, game.LogLines.Lines.Any(l => l.Message == "Loading ad..."));
        Assert.DoesNotContain(game.LogLines.Lines, l => l.Level == LogLevel.Warning);
        if (happening == Happening.Failed) Assert.Contains(game.LogLines.Lines, l => l.Level == LogLevel.Error && l.Message == "Ad failed to load: test failure");
    }

    /// <summary>
    /// Focus goes before the load is in, so the ad becomes ready with nobody looking and is held
    /// back.
    /// </summary>
    [Fact]
    public void FocusManager_AdLoadedWithoutFocus_WaitsForFocus_AndNoSecondLoadGoesOutWhileItIsReady()
    {
        using var game = AdGame.Open();
        var manager = AdObjects.AddFocusAds();
        game.Step();
        game.Engine.SetApplicationFocus(false);
        game.StepSeconds(2);
        Assert.True(manager.adLoaded);
        Assert.Null(AdGame.Service.Card);

        // With an ad ready this call must leave the ad object idle; a load going out here would
        // show as IsLoading.
        manager.LoadAd();
        Assert.False(manager.appOpenAdObject.IsLoading);

        game.Engine.SetApplicationFocus(true);
        game.Step();
        Assert.NotNull(AdGame.Service.Card);
        Assert.True(manager.adShownThisSession);
        game.Engine.SetApplicationFocus(false);
        Assert.True(manager.adLoaded, "losing focus never clears adLoaded");
    }

    [Fact]
    public void MediationSetup_BuildsAManagerWhenCreated_FromTheServicesSetUp()
    {
        using var game = AdGame.Open();
        var setup = new GameObject("MediationSetup").AddComponent<MediationSetup>();
        game.Step();
        Assert.NotNull(setup.manager);
        Assert.True(setup.manager!.Configuration.AdsServed);
        // The number of apps that AdGame.Settings promotes; adding one there changes this figure.
        Assert.Equal(6, setup.manager.Configuration.PromotedApps);
    }
}
