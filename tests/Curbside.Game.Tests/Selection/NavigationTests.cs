/*
 * Checks the ways around the selection screen: back buttons, the garage, what the screen opens on,
 * and the promotional pop-up. Most tests open the screen on prepared prefs, press buttons and
 * check which panels are shown. What it opens on depends on the "Moode" and "ModeSel" prefs and on
 * the static flag GameManager.Checck, which marks a return from the race. RaceReturnAndOpen sets
 * that flag before loading the screen, and the screen clears it.
 */
using Curbside.Game.Shell;
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Scenes;
using Curbside.Game.Selection;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Selection;

public class NavigationTests
{
    /// <summary>
    /// The level panels the Modes button must leave hidden; the city park panel is not among them.
    /// </summary>
    private static readonly string[] TwelvePanels =
    [
        "lvlSelection2", "lvlSelection1", "lvlSelection3", "levelselevtion4", "lvlSelection5", "lvlSelection11",
        "lvlSelection6", "lvlSelection10", "lvlSelection7", "lvlSelection8", "lvlSelection12", "lvlSelection13",
    ];

    /// <summary>
    /// The stored "ModeSel" decides where back leads, not the panel on screen. 6 and 10 lead to the
    /// water panel; the other values, including 0 and -5, lead to the parking panel.
    /// </summary>
    [Theory]
    [InlineData(6, "TypePAnnal2")]
    [InlineData(10, "TypePAnnal2")]
    [InlineData(1, "TypePAnnal")]
    [InlineData(3, "TypePAnnal")]
    [InlineData(9, "TypePAnnal")]
    [InlineData(19, "TypePAnnal")]
    [InlineData(2, "TypePAnnal")]
    [InlineData(0, "TypePAnnal")]
    [InlineData(-5, "TypePAnnal")]
    public void BackFromALevelPanel_FollowsTheStoredList(int modeSel, string shown)
    {
        using var game = SelectionFlow.Open();
        var lv = game.Get<levels>("LevelSelection");
        // Classic_Mode opens lvlSelection1 and stores 3 in "ModeSel", so the row's value has to be
        // written after it.
        lv.Classic_Mode();
        lv.lvlSelection3.SetActive(true);
        game.Prefs.SetInt("ModeSel", modeSel);
        lv.backLvltotype2();
        game.Step();
        game.AssertShown(shown);
        game.AssertHidden(shown == "TypePAnnal" ? "TypePAnnal2" : "TypePAnnal");
        game.AssertHidden("mode_Pnl");
        game.AssertHidden("lvlSelection3");
        // For the lists named here both open panels close. For 2, 0 and -5 only lvlSelection3
        // closes, and lvlSelection1 stays up.
        bool allHidden = modeSel is 1 or 3 or 4 or 5 or 6 or 7 or 8 or 9 or 10 or 15 or 18 or 19;
        Assert.Equal(!allHidden, game.IsShown("lvlSelection1"));
        Assert.Equal(SceneIds.Selection, game.SceneIndex);
    }

    /// <summary>
    /// Back from the city list changes scene at once instead of swapping panels.
    /// </summary>
    [Fact]
    public void BackFromTheCityList_LoadsTheGarage()
    {
        using var game = SelectionFlow.Open();
        game.OpenList(LevelLists.CityPark).Press("cityparkBackButton");
        Assert.Equal(SceneIds.Garage, game.SceneIndex);
    }

    /// <summary>
    /// Starts from a water list, so the water panel is checked as well as the level panels.
    /// </summary>
    [Fact]
    public void ModesButton_ReturnsToTheModePanel_FromAnyLevelPanel()
    {
        using var game = SelectionFlow.Open();
        game.OpenList(LevelLists.WaterSurfer).Press("watersurferModesButton");
        game.AssertShown("mode_Pnl");
        foreach (var panel in TwelvePanels) game.AssertHidden(panel);
        game.AssertHidden("TypePAnnal2");
    }

    /// <summary>
    /// The garage is stored as the loading target, yet the press reaches it without the loading
    /// scene's wait.
    /// </summary>
    [Fact]
    public void GarageButton_StoresTheGarageAsTarget_AndLoadsIt()
    {
        using var game = SelectionFlow.Open();
        game.Press("BackToGarageButton");
        Assert.Equal(2, Curbside.Game.Shell.loading.leveltoload);
        Assert.Equal(SceneIds.Garage, game.SceneIndex);
    }

    [Fact]
    public void ParkingAndWaterPanels_LeadBackToTheModePanel()
    {
        using var game = SelectionFlow.Open();
        game.Press("ParkingButton");
        game.AssertShown("TypePAnnal");
        game.AssertHidden("mode_Pnl");
        game.Press("TypeBackButton");
        game.AssertShown("mode_Pnl");
        game.Press("WaterButton");
        game.AssertShown("TypePAnnal2");
        game.Press("WaterBackButton");
        game.AssertShown("mode_Pnl");
        game.AssertHidden("TypePAnnal2");
    }

    /// <summary>
    /// "Moode" 1 opens the city list without a press and stores its list number, 17.
    /// </summary>
    [Fact]
    public void CityGarageChoice_OpensTheCityList()
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt("Moode", 1);
        using var game = SelectionFlow.Open(prefs);
        game.AssertShown("lvlSelection_CityPark");
        game.AssertHidden("mode_Pnl");
        Assert.Equal(17, prefs.GetInt("ModeSel"));
    }

    /// <summary>
    /// 0 is also what a missing key reads as, so it covers a player who has not chosen. "ModeSel"
    /// must stay at 0.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void ParkingArenaOrNoChoice_OpensOnTheModePanel(int moode)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt("Moode", moode);
        using var game = SelectionFlow.Open(prefs);
        game.AssertShown("mode_Pnl");
        game.AssertHidden("lvlSelection_CityPark");
        Assert.Equal(0, prefs.GetInt("ModeSel"));
    }

    /// <summary>
    /// The "popup" count goes 1, 2 and back to 0, and the pop-up stays up on the return that wraps
    /// it.
    /// </summary>
    [Fact]
    public void ReturnsFromTheRace_ReopenTheRaceList_AndThePopUpStaysUpEveryThirdTime()
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt("ModeSel", 2);
        var popups = new List<(int Popup, bool Shown)>();
        // Each pass builds a new game on the same prefs, so only the stored count carries over.
        for (int i = 0; i < 3; i++)
        {
            RaceReturnAndOpen(prefs, game =>
            {
                game.AssertShown("lvlSelection3");
                game.AssertHidden("mode_Pnl");
                game.AssertHidden("TypePAnnal");
                game.AssertHidden("TypePAnnal2");
                Assert.False(GameManager.Checck);
                popups.Add((prefs.GetInt("popup"), game.IsShown("CanvasPopup")));
            });
        }
        Assert.Equal([(1, false), (2, false), (0, true)], popups);
    }

    /// <summary>
    /// Plays the return for real instead of setting the flag: the Next button of the race must
    /// raise it, which the popup count of 1 confirms. Showing the complete panel for level 1 also
    /// lifts the race counter from 0 to 1.
    /// </summary>
    [Fact]
    public void NextInTheRaceScene_LeadsBackToTheRaceList()
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt("ModeSel", 2);
        prefs.SetInt("Multi_Lvl", 1);
        using var game = new GameHarness(prefs);
        game.Load(26).Step();
        game.Get("CompletePanel").SetActive(true);
        game.Step().Press("CompleteNext");
        game.StepUntil(() => game.SceneIndex == SceneIds.Selection, 1f, "the selection screen");
        game.Step();
        game.AssertShown("lvlSelection3");
        game.AssertHidden("mode_Pnl");
        Assert.Equal(1, prefs.GetInt("popup"));
        Assert.Equal(1, prefs.GetInt("Unlocking_multi"));
    }

    /// <summary>
    /// Free water, 9, is rewritten to the water surfer list, 6. Values without a list, 0 and 42,
    /// fall back to the race, 2.
    /// </summary>
    [Theory]
    [InlineData(9, 6, "lvlSelection6")]
    [InlineData(3, 3, "lvlSelection1")]
    [InlineData(0, 2, "lvlSelection3")]
    [InlineData(42, 2, "lvlSelection3")]
    public void ReturnFromTheRace_ReopensTheStoredList(int stored, int after, string panel)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt("ModeSel", stored);
        RaceReturnAndOpen(prefs, game =>
        {
            game.AssertShown(panel);
            Assert.Equal(after, prefs.GetInt("ModeSel"));
        });
    }

    /// <summary>
    /// The flag is not set here, so the count must not move.
    /// </summary>
    [Fact]
    public void WithoutARaceReturn_ThePopUpStaysAway_AndItsCountStays()
    {
        using var game = SelectionFlow.Open();
        game.AssertHidden("CanvasPopup");
        game.AssertShown("CanvasReal");
        Assert.Equal(0, game.Prefs.GetInt("popup"));
    }

    [Fact]
    public void PromoPopUp_OpensThePromotedApp_AndClosesToTheScreen()
    {
        var settings = GameSettings.Defaults with { StoreAddress = "https://store.example.com", PromoAppIds = ["com.example.one", "com.example.two"] };
        var prefs = new MemoryPrefsStore();
        // With two returns already counted, the next one wraps the count and brings the pop-up up.
        prefs.SetInt("popup", 2);
        using var game = new GameHarness(prefs, settings: settings);
        GameManager.Checck = true;
        game.Load(SceneIds.Selection).Step();
        game.Press("PromoOpenButton");
        Assert.Equal(["https://store.example.com/store/apps/details?id=com.example.one"], game.Platform.OpenedUrls);
        game.Press("PromoCloseButton");
        game.AssertHidden("CanvasPopup");
        game.Platform.IsInternetReachable = false;
        // With no "ModeSel" stored the return opened the race list, so the mode panel is brought
        // back before the second app is pressed. Offline, the press shows urlPanel and opens no
        // further address.
        game.Press("raceModesButton").Press("PromoApp2Button");
        game.AssertShown("urlPanel");
        Assert.Single(game.Platform.OpenedUrls);
    }

    private static void RaceReturnAndOpen(MemoryPrefsStore prefs, Action<GameHarness> check)
    {
        using var game = new GameHarness(prefs);
        // The flag has to be up before the selection scene loads, because the screen reads it
        // while opening. The check runs before the game is disposed.
        GameManager.Checck = true;
        game.Load(SceneIds.Selection).Step();
        check(game);
    }
}
