/*
 * Covers the promotion banners that take turns on a timer and the buttons that lead to store
 * pages. The rotation tests build the banners by hand, step game time and compare which are
 * active; the button tests load real scenes and compare the addresses the platform was asked to
 * open. Both rotations run on scaled time and stand still when it is zero. Whether a button looks
 * at the connection first differs from button to button, and the table records which do.
 */
using Curbside.Engine;
using Curbside.Game.Ads;
using Curbside.Game.Scenes;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Ads;

public class PromotionTests
{
    /// <summary>
    /// Builds the five-banner rotation on a bare canvas, with a hidden panel standing in for the
    /// offline notice.
    /// </summary>
    private static StaticAdsWork Rotation(out GameObject notice)
    {
        var canvas = new GameObject("PromoCanvas");
        canvas.AddComponent<Canvas>();
        notice = new GameObject("urlPanel");
        notice.SetActive(false);
        var rotation = AdObjects.AddPromoRotation(canvas.Transform);
        rotation.urlPanel = notice;
        return rotation;
    }

    /// <summary>
    /// Gives the active banners as digits in order, so "13" means the first and third are up
    /// together and an empty string means none is.
    /// </summary>
    private static string Shown(StaticAdsWork r) =>
        string.Concat(r.Ad1.ActiveSelf ? "1" : "", r.Ad2.ActiveSelf ? "2" : "", r.Ad3.ActiveSelf ? "3" : "", r.Ad4.ActiveSelf ? "4" : "",
            r.Ad5.ActiveSelf ? "5" : "");

    // Ad1 3 s, Ad2 to Ad5 3 s each, Ad1 again after 15 s for 1 s + 3 s: every cycle after the first lasts 16 s.
    public static TheoryData<float, string> RotationTimes => new()
    {
        { 0.1f, "1" }, { 2.9f, "1" }, { 3.1f, "2" }, { 6.1f, "3" }, { 9.1f, "4" }, { 12.1f, "5" },
        { 15.1f, "1" }, { 18.9f, "1" }, { 19.1f, "2" }, { 31.1f, "1" }, { 35.1f, "2" },
    };

    /// <summary>
    /// The first cycle ends at 15 s. Ad1 then stays for 1 s + 3 s, so Ad2 returns at 19 s; the next
    /// cycle starts at 15 + 16 = 31 s and reaches Ad2 at 35 s. The samples lie 0.1 s to either side
    /// of such changes.
    /// </summary>
    [Theory, MemberData(nameof(RotationTimes))]
    public void FiveBannerRotation_ShowsOneBannerAtATime_OnItsTimetable(float seconds, string shown)
    {
        using var game = AdGame.Open();
        var rotation = Rotation(out _);
        game.StepSeconds(seconds);
        Assert.Equal(shown, Shown(rotation));
    }

    /// <summary>
    /// Disabling stops the sequence but leaves its banner active. The new sequence starts with Ad1,
    /// so two are up until it reaches the third at 6 s and takes that one over; at 9 s it moves on
    /// to the fourth as usual.
    /// </summary>
    [Fact]
    public void FiveBannerRotation_EnabledAgainWhileTheThirdIsUp_ShowsTwoBannersUntilTheNewSequenceReachesIt()
    {
        using var game = AdGame.Open();
        var rotation = Rotation(out _);
        game.StepSeconds(7);
        Assert.Equal("3", Shown(rotation));

        rotation.GameObject.SetActive(false);
        rotation.GameObject.SetActive(true);
        Assert.Equal("13", Shown(rotation));
        game.StepSeconds(3.1f);
        Assert.Equal("23", Shown(rotation));
        game.StepSeconds(5.8f);
        Assert.Equal("3", Shown(rotation));
        game.StepSeconds(0.2f);
        Assert.Equal("4", Shown(rotation));
    }

    /// <summary>
    /// Nothing is switched at the start, so both banners stay up at first. The swaps at 2, 4 and 6
    /// s then leave one of them up at a time.
    /// </summary>
    [Fact]
    public void TwoBannerAlternation_KeepsTheScenesStateForTwoSeconds_ThenSwapsEveryTwo()
    {
        using var game = AdGame.Open();
        var holder = new GameObject("Pair");
        var pair = holder.AddComponent<StaticAds_Work>();
        pair.PromoBanner3 = new GameObject("PromoBanner3", holder.Transform);
        pair.PromoBanner6 = new GameObject("PromoBanner6", holder.Transform);
        // As the scene left them: both up.
        game.StepSeconds(1.9f);
        Assert.True(pair.PromoBanner3.ActiveSelf && pair.PromoBanner6.ActiveSelf);
        game.StepSeconds(0.2f);
        Assert.False(pair.PromoBanner3.ActiveSelf);
        Assert.True(pair.PromoBanner6.ActiveSelf);
        game.StepSeconds(2);
        Assert.True(pair.PromoBanner3.ActiveSelf);
        Assert.False(pair.PromoBanner6.ActiveSelf);
        game.StepSeconds(2);
        Assert.False(pair.PromoBanner3.ActiveSelf);
    }

    [Fact]
    public void BothRotations_StandStill_AtTimeScaleZero()
    {
        using var game = AdGame.Open();
        var rotation = Rotation(out _);
        var holder = new GameObject("Pair");
        var pair = holder.AddComponent<StaticAds_Work>();
        pair.PromoBanner3 = new GameObject("PromoBanner3", holder.Transform);
        pair.PromoBanner6 = new GameObject("PromoBanner6", holder.Transform);
        pair.PromoBanner6.SetActive(false);
        // One frame at normal speed lets both sequences begin, so the test shows them halted and
        // not merely unstarted.
        game.Step();
        Time.TimeScale = 0;
        game.StepSeconds(10);
        Assert.Equal("1", Shown(rotation));
        Assert.True(pair.PromoBanner3.ActiveSelf);
        Assert.False(pair.PromoBanner6.ActiveSelf);
    }

    /// <summary>
    /// Notice marks a button that checks the connection and shows urlPanel when there is none; None
    /// marks one that opens its page regardless.
    /// </summary>
    public enum Check { Notice, None }

    /// <summary>Every store button of the menu, the selection screen, the garage, the promotion banners and the icon script.</summary>
    public static TheoryData<string, string, Check, string> StoreButtons => new()
    {
        { "MainMenu", "RateUsButton", Check.Notice, "https://store.example.com/store/apps/details?id=com.example.curbside" },
        { "MainMenu", "MoreGamesButton", Check.Notice, "https://store.example.com/store/apps/developer?id=Example%20Games" },
        { "MainMenu", "Ad1", Check.Notice, AdGame.Page(2) },
        { "Selection", "PromoApp1Button", Check.None, AdGame.Page(1) },
        { "Selection", "PromoApp2Button", Check.Notice, AdGame.Page(2) },
        { "car_selection", "MoreGames", Check.None, AdGame.Page(1) },
        { "Loading", "PromoBanner3", Check.None, AdGame.Page(3) },
    };

    [Theory, MemberData(nameof(StoreButtons))]
    public void StoreButtons_Offline_ShowTheNoticeWhereTheyCheck_AndOpenTheirPageWhereTheyDoNot(string scene, string button, Check check, string page)
    {
        foreach (bool online in new[] { true, false })
        {
            // The space in the developer name is there to show that it is escaped, as %20, in the
            // address.
            var settings = AdGame.Settings() with { DeveloperId = "Example Games" };
            using var game = new GameHarness(settings: settings);
            game.Platform.IsInternetReachable = online;
            game.Load(scene).Step();
            // The button wanted here can only be pressed after another step: the garage has to
            // open its panel, and the loading scene shows its banners after one second.
            if (scene == "car_selection") game.Press("GaragesButton");
            if (scene == "Loading") game.StepSeconds(1.1f);
            // The menu's own full-screen ad would cover the buttons; this is about the buttons.
            AdGame.Service.NoAds = true;

            game.Press(button);

            // RateUsButton offline gives false, so no address is expected and the notice must be
            // up. PromoApp1Button offline gives true, so its page is expected all the same.
            bool opens = online || check == Check.None;
            Assert.Equal(opens ? [page] : [], game.Platform.OpenedUrls);
            if (check == Check.Notice) Assert.Equal(!opens, game.IsShown("urlPanel"));
        }
    }

    /// <summary>
    /// The address goes to the platform exactly as given, even with the connection down.
    /// </summary>
    [Fact]
    public void IconScript_OpensTheAddressItIsGiven_WithoutACheck()
    {
        using var game = AdGame.Open();
        game.Platform.IsInternetReachable = false;
        new GameObject("Icon").AddComponent<Adiconscript>().Ad_icon("https://example.org/app");
        Assert.Equal(["https://example.org/app"], game.Platform.OpenedUrls);
    }
}
