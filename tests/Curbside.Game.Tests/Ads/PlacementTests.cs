/*
 * Checks the spots in the scenes where ads appear: the cover over a placement, the banner strip
 * kept between scenes, the loading scene's pair of banners and the menu's full-screen ad. Most
 * tests load a real scene, step to just before and just after a moment on its timetable, and look
 * at which objects are shown. Full-screen cards from the menu are closed first where they would
 * get in the way.
 */
using Curbside.Engine;
using Curbside.Game.Ads;
using Curbside.Game.Scenes;
using Curbside.Game.Shell;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Ads;

public class PlacementTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void LoadingAdScript_LiftsItsCoverFourRealSecondsAfterEachEnabling_EvenAtTimeScaleZero(float timeScale)
    {
        using var game = AdGame.Open();
        var cover = new GameObject("Cover");
        cover.SetActive(false);
        var placement = new GameObject("Placement");
        // Kept inactive until LoadingScreen is set, because the component starts its work on being
        // enabled and needs the cover by then.
        placement.SetActive(false);
        placement.AddComponent<LoadingAdScript>().LoadingScreen = cover;
        Time.TimeScale = timeScale;

        placement.SetActive(true);
        Assert.True(cover.ActiveSelf);
        game.StepSeconds(3.9f);
        Assert.True(cover.ActiveSelf);
        game.StepSeconds(0.2f);
        Assert.False(cover.ActiveSelf);

        // Switching off and on begins a fresh four seconds and puts the cover back.
        placement.SetActive(false);
        placement.SetActive(true);
        Assert.True(cover.ActiveSelf);
        game.StepSeconds(4.1f);
        Assert.False(cover.ActiveSelf);
    }

    [Fact]
    public void BannerPng_ASecondCopyInALaterScene_IsDestroyedBeforeItsFirstFrame_AndTheFirstStays()
    {
        using var game = new GameHarness(settings: AdGame.Settings());
        game.Load(SceneIds.MainMenu).Step();
        var first = BannerPng.Instance!;
        Assert.True(first.GameObject.SurvivesSceneLoad);

        game.Load(SceneIds.Selection).Step();
        Assert.Same(first, BannerPng.Instance);
        Assert.False(first.GameObject.IsDestroyed);
        // Searches by component, so a leftover copy would be found under any name.
        Assert.Single(game.Engine.Objects, o => o.GetComponent<BannerPng>() != null);
    }

    [Fact]
    public void HouseBanner_ComesUpWithTheQuitDialogAndTheModePanel_AndNeverOffline()
    {
        using var game = new GameHarness(settings: AdGame.Settings());
        game.Load(SceneIds.MainMenu).Step();
        // Out of the way of the full-screen ad the menu asks for when it opens.
        AdGame.Service.Card?.Close();
        game.StepSeconds(2);
        AdGame.Service.Card?.Close();
        game.Step();
        var banner = BannerPng.Instance!.GetComponent<HouseBanner>()!;
        Assert.False(banner.IsUp);

        game.Press("ExitButton").Step();
        Assert.True(banner.IsUp);
        game.Press("HouseBannerStrip");
        Assert.Single(game.Platform.OpenedUrls);
        // Only the start of the address is checked, so the test does not depend on which app the
        // strip is showing.
        Assert.StartsWith("https://store.example.com/store/apps/details?id=com.example.", game.Platform.OpenedUrls[0]);
        game.Press("QuitNoButton").Step();
        Assert.False(banner.IsUp);

        game.Load(SceneIds.Selection).Step(2);
        Assert.True(banner.IsUp);
        // The strip follows the connection while it is up: one frame offline takes it down though
        // the panel is still open.
        game.Platform.IsInternetReachable = false;
        game.Step();
        Assert.False(banner.IsUp);
    }

    /// <summary>
    /// The ad switches on at 1 s. At 1.1 s the first banner is up, at 3.1 s the second, and at 5.1
    /// s the cover has lifted, four seconds after it appeared.
    /// </summary>
    [Fact]
    public void LoadingScene_SwitchesItsAdOnAfterASecond_WithTwoBannersTakingTurns_AndLoadsItsTargetOnce()
    {
        using var game = new GameHarness(settings: AdGame.Settings());
        // A build index with no scene behind it. The attempt to load it leaves one error in the
        // log, which makes the number of attempts countable.
        loading.leveltoload = 99;
        game.Load(SceneIds.Loading).Step();
        game.StepSeconds(0.9f);
        game.AssertHidden("ad");
        game.StepSeconds(0.2f);
        game.AssertShown("AdCover");
        game.AssertShown("PromoBanner3");
        game.AssertHidden("PromoBanner6");
        game.StepSeconds(2);
        game.AssertHidden("PromoBanner3");
        game.AssertShown("PromoBanner6");
        game.StepSeconds(2);
        game.AssertHidden("AdCover");
        game.StepSeconds(3);
        Assert.Single(game.LogLines.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("build index 99"));
    }

    [Fact]
    public void Interstitial_OnTheMenu_IsPacedWithTheAppOpenAds()
    {
        using var game = new GameHarness(settings: AdGame.Settings(interval: 60));
        game.Load(SceneIds.MainMenu).StepSeconds(2);
        Assert.NotNull(AdGame.Service.Card);
        AdGame.Service.Card!.Close();

        game.Load(SceneIds.Selection).Step().Load(SceneIds.MainMenu).StepSeconds(2);
        Assert.Null(AdGame.Service.Card);
        // With the 2 s before it this passes the 60 s interval, so the next visit to the menu may
        // show a card again.
        game.StepSeconds(58);
        game.Load(SceneIds.Selection).Step().Load(SceneIds.MainMenu).StepSeconds(2);
        Assert.NotNull(AdGame.Service.Card);
    }
}
