/*
 * Drives the garage scene through a headless GameHarness to check the chooser between two garages
 * and the rewarded video that unlocks a car. Each test opens the scene with OpenGarage, presses
 * named buttons, then reads objects, cameras, sound and prefs. The stored "Moode" value is 1 for
 * the city garage and 2 for the arena, and the checks tie it to the panels, main camera and music
 * volume that go with it. Scene indexes serve as destinations: 1 is the menu, 2 the garage and 3
 * the selection screen.
 */
using Curbside.Engine;
using Curbside.Game.Garage;
using Curbside.Game.Tests.Harness;
using Curbside.Services.Ads;

namespace Curbside.Game.Tests.Garage;

public class GarageChooserTests
{
    [Fact]
    public void Garage_StartsInTheParkingArena()
    {
        using var h = new GameHarness();
        // Storing 1 first means the 2 read below must have been written while the garage opened,
        // not left over from earlier.
        h.Prefs.SetInt("Moode", 1);
        h.OpenGarage();
        Assert.Equal(2, h.Prefs.GetInt("Moode"));
        h.AssertShown("Pannal_Old");
        h.AssertHidden("Pannal_New");
        h.AssertHidden("Gerage_New");
        h.AssertHidden("Car_New");
        h.AssertHidden("Mode_Selec");
        Assert.True(h.Get<Camera>("Camera_Old").Enabled);
        Assert.Same(h.Get<Camera>("Camera_Old"), Camera.Main);
        Assert.Equal(1f, h.Get<AudioSource>("Music").Volume);
        Assert.True(h.Get<AudioSource>("Music").IsPlaying);
    }

    [Fact]
    public void ChooserButtons_SwitchBetweenTheTwoGarages_WithTheirMusicVolume()
    {
        using var h = new GameHarness();
        h.OpenGarage();
        h.Press("GaragesButton");
        h.AssertShown("Mode_Selec");
        h.AssertHidden("Pannal_Old");

        h.Press("CityCardGo");
        Assert.Equal(1, h.Prefs.GetInt("Moode"));
        h.AssertShown("Gerage_New");
        h.AssertShown("Car_New");
        h.AssertShown("Pannal_New");
        h.AssertHidden("Mode_Selec");
        h.AssertHidden("Pannal_Old");
        Assert.False(h.Get<Camera>("Camera_Old").Enabled);
        Assert.Same(h.Get<Camera>("CityCamera"), Camera.Main);
        Assert.Equal(0.2f, h.Get<AudioSource>("Music").Volume);

        // Going back to the arena checks that the camera and the volume are restored, not just set
        // once on opening.
        h.Press("CityGaragesButton");
        h.Press("ArenaCardGo");
        Assert.Equal(2, h.Prefs.GetInt("Moode"));
        h.AssertShown("Pannal_Old");
        h.AssertHidden("Gerage_New");
        Assert.Same(h.Get<Camera>("Camera_Old"), Camera.Main);
        Assert.Equal(1f, h.Get<AudioSource>("Music").Volume);
    }

    [Fact]
    public void CityPark_DriveButton_OpensTheSelectionScreen_WithTheCityParkChoiceStored()
    {
        using var h = new GameHarness();
        h.OpenGarage();
        h.Modes().CityPark();
        // CityPark is called directly and runs no frame itself, so one is stepped before Press
        // hit-tests the button.
        h.Step();
        h.Press("DriveButton");
        Assert.Equal(3, h.SceneIndex);
        Assert.Equal(1, h.Prefs.GetInt("Moode"));
    }

    [Fact]
    public void Escape_StepsBackFromTheCityPark_ToTheChooser_ThenToTheMenu()
    {
        using var h = new GameHarness();
        h.OpenGarage();
        h.Press("GaragesButton").Press("CityCardGo");
        h.AssertShown("Pannal_New");
        // The key is down for one frame and up for the next, so the second Escape below counts as
        // a new press and not as a longer hold of the first.
        h.Key(Key.Escape, true).Step().Key(Key.Escape, false).Step();
        h.AssertShown("Mode_Selec");
        h.AssertHidden("Pannal_New");
        Assert.Equal(2, h.SceneIndex);
        h.Key(Key.Escape, true).Step().Key(Key.Escape, false).Step();
        Assert.Equal(1, h.SceneIndex);
    }

    [Fact]
    public void ChooserMenuButton_OpensTheMainMenu()
    {
        using var h = new GameHarness();
        h.OpenGarage();
        h.Modes().Backfrompnl();
        h.Step();
        h.Press("ChooserMenuButton");
        Assert.Equal(1, h.SceneIndex);
    }

    [Fact]
    public void WatchedVideo_UnlocksTheCarOnShow_WithoutCoins()
    {
        using var h = new GameHarness();
        h.SetCoins(10);
        h.OpenGarage();
        // Two presses bring up the third car. Its scene objects are numbered from zero (Video02,
        // Lock02) but its pref from one (Car03Selected).
        h.Press("nextbtn").Press("nextbtn");
        h.Press("Video02");
        var card = h.Get<RewardedVideoCard>("RewardedVideo");
        Assert.True(h.Engine.Audio.Paused, "the game is silent while the video plays");
        // The reward has to land between 4 and about 5.2 seconds: the pref is still 0 here and
        // turns 1 after the next 1.2 seconds.
        h.StepSeconds(4);
        Assert.Equal(0, h.Prefs.GetInt("Car03Selected"));
        h.StepSeconds(1.2f);
        Assert.True(card.Rewarded);
        Assert.Equal(1, h.Prefs.GetInt("Car03Selected"));
        Assert.False(h.Get("Lock02").ActiveSelf);
        Assert.Equal(10, h.Prefs.GetInt("PrizeMoney"));
        h.Press("CloseVideo");
        Assert.Null(h.Find("RewardedVideo"));
        Assert.False(h.Engine.Audio.Paused);
        // Reachable hit-tests the button's centre, so this fails if anything of the video still
        // covers it.
        Assert.True(h.Reachable("SelectCar03"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void VideoClosedEarly_GrantsNothing(bool withEscape)
    {
        using var h = new GameHarness();
        h.OpenGarage();
        h.Press("nextbtn");
        h.Press("Video01");
        h.StepSeconds(3);
        // Both ways of closing must leave the garage open, so Escape may close only the video and
        // not also step back to the menu.
        if (withEscape) h.Key(Key.Escape, true).Step().Key(Key.Escape, false).Step();
        else h.Press("CloseVideo");
        Assert.Equal("car_selection", h.SceneName);
        Assert.False(h.Engine.Audio.Paused);
        // Three seconds watched plus these five go past the point where a full video pays out, so
        // a reward timer that outlived the closing would show up here.
        h.StepSeconds(5);
        Assert.Equal(0, h.Prefs.GetInt("Car02Selected"));
        Assert.True(h.Get("Lock01").ActiveSelf);
        Assert.Null(h.Find("RewardedVideo"));
    }

    [Fact]
    public void Offline_TheVideoFailsToLoad_AndTheGarageSaysSo()
    {
        using var h = new GameHarness();
        h.Platform.IsInternetReachable = false;
        h.OpenGarage();
        h.Press("nextbtn");
        h.Press("Video01");
        // No extra frame is stepped, so the failure and its message must appear within the two
        // frames that Press runs.
        Assert.Null(h.Find("RewardedVideo"));
        h.AssertShown("LockText");
        Assert.Equal(RewardedVideoAd.NoConnection, h.Get<FeedbackLabel>("LockText").Message);
        Assert.Equal(0, h.Prefs.GetInt("Car02Selected"));
    }
}
