/*
 * Exercises the main menu through its buttons: balance text, sound, store links, dialogs, the way
 * to the garage and the analytics events. Most tests start from Menu, which loads the scene on an
 * in-memory store with fixed settings, then press buttons by name and look at panels, the fake
 * platform or the recorded events. Clicks counts how often the button sound was started, since
 * some buttons are meant to stay silent.
 */
using Curbside.Engine;
using Curbside.Game.Analytics;
using Curbside.Game.Scenes;
using Curbside.Game.Shell;
using Curbside.Game.Tests.Harness;
using Curbside.Services.Analytics;

namespace Curbside.Game.Tests.Shell;

public class MainMenuTests
{
    /// <summary>
    /// The store link tests expect addresses built from these values, with the space in the
    /// developer name escaped as %20.
    /// </summary>
    private static readonly GameSettings Store = GameSettings.Defaults with
    {
        StoreAddress = "https://store.example.com/",
        AppId = "com.example.curbside",
        DeveloperId = "Example Games",
    };

    private static GameHarness Menu(int coins = 0)
    {
        var prefs = new MemoryPrefsStore();
        // Zero leaves the key unwritten, so that case also shows what a new save displays.
        if (coins != 0) prefs.SetInt("PrizeMoney", coins);
        var game = new GameHarness(prefs, settings: Store);
        game.Load(SceneIds.MainMenu).Step();
        return game;
    }

    /// <summary>
    /// PlayGeneration goes up with each start of the sound, so a click is counted even after it has
    /// finished playing.
    /// </summary>
    private static int Clicks(GameHarness game) => game.Get<AudioSource>("ButtonSound").PlayGeneration;

    [Theory]
    [InlineData(0, "0")]
    [InlineData(1500, "1500")]
    [InlineData(-40, "-40")]
    [InlineData(int.MaxValue, "2147483647")]
    public void CoinText_ShowsTheBalance(int coins, string text)
    {
        using var game = Menu(coins);
        Assert.Equal(text, game.Get<UiText>("Amount").Text);
    }

    [Fact]
    public void EnteringTheMenu_AlwaysStartsWithSoundAndNormalTime_InLandscape()
    {
        using var game = new GameHarness();
        // Sound, time scale and orientation are all set wrong before loading, so the checks pass
        // only if entering the menu resets them.
        AudioListener.Pause = true;
        Time.TimeScale = 0.001f;
        // Coming back from the portrait puzzle.
        game.Platform.Orientation = ScreenOrientation.Portrait;
        game.Load(SceneIds.MainMenu).Step();
        Assert.Equal(ScreenOrientation.Landscape, game.Platform.Orientation);
        Assert.False(AudioListener.Pause);
        Assert.Equal(1f, Time.TimeScale);
        game.AssertShown("soundOn");
        game.AssertHidden("soundOff");
        Assert.True(game.Get<AudioSource>("MenuMusic").IsPlaying);
    }

    [Fact]
    public void SoundButton_PausesAllSound_WithoutAClick_AndTwiceInOneFrameChangesNothing()
    {
        using var game = Menu();
        game.Press("SoundButton");
        Assert.True(AudioListener.Pause);
        game.AssertShown("soundOff");
        game.AssertHidden("soundOn");
        // Silence is expected here, as this button plays no click.
        Assert.Equal(0, Clicks(game));

        var menu = game.Get<mainmenu>("MainMenu");
        // Calling the handler directly puts both calls before the next step, which Press might
        // not. Sound is already paused and must still be paused after the pair.
        menu.SoundButton();
        menu.SoundButton();
        game.Step();
        Assert.True(AudioListener.Pause);
    }

    [Fact]
    public void SettingsSoundSwitch_SaysWhetherSoundIsOn()
    {
        using var game = Menu();
        game.Press("SettingsButton");
        game.AssertShown("SettingsSoundOn");
        game.AssertHidden("SettingsSoundOff");
        game.Press("SettingsSoundButton");
        Assert.True(AudioListener.Pause);
        game.AssertShown("SettingsSoundOff");
        game.AssertHidden("SettingsSoundOn");
        game.Press("SettingsSoundButton");
        game.AssertShown("SettingsSoundOn");
    }

    /// <summary>
    /// Online state, button and expected address. A null address means that the notice must appear
    /// and nothing may be opened.
    /// </summary>
    [Theory]
    [InlineData(true, "RateUsButton", "https://store.example.com/store/apps/details?id=com.example.curbside")]
    [InlineData(true, "MoreGamesButton", "https://store.example.com/store/apps/developer?id=Example%20Games")]
    [InlineData(false, "RateUsButton", null)]
    [InlineData(false, "MoreGamesButton", null)]
    public void StoreLinks_OpenWhenOnline_OrShowTheNotice_AlwaysWithAClick(bool online, string button, string? url)
    {
        using var game = Menu();
        game.Platform.IsInternetReachable = online;
        game.Press(button);
        Assert.Equal(1, Clicks(game));
        if (url != null)
        {
            Assert.Equal([url], game.Platform.OpenedUrls);
            game.AssertHidden("urlPanel");
        }
        else
        {
            Assert.Empty(game.Platform.OpenedUrls);
            game.AssertShown("urlPanel");
            game.Press("CloseUrlButton");
            game.AssertHidden("urlPanel");
            // One click for the link button and one for closing the notice.
            Assert.Equal(2, Clicks(game));
        }
    }

    [Fact]
    public void QuitDialog_NoClosesIt_YesQuits()
    {
        using var game = Menu();
        game.Press("ExitButton");
        game.AssertShown("Quit_pnl");
        Assert.Equal(1, Clicks(game));
        game.Press("QuitNoButton");
        game.AssertHidden("Quit_pnl");
        // Still 1, because the No button makes no click of its own.
        Assert.Equal(1, Clicks(game));
        game.Press("ExitButton").Press("QuitYesButton");
        Assert.Equal(1, game.Platform.Quits);
    }

    [Fact]
    public void Panels_AreIndependent()
    {
        using var game = Menu();
        game.Press("SettingsButton");
        game.AssertShown("Setting_pnl");
        // Opens the quit dialog through its handler, so the test does not depend on ExitButton
        // being reachable while the settings panel is open. The step then lets the change take
        // effect.
        game.Get<mainmenu>("MainMenu").Exit();
        game.Step();
        game.AssertShown("Setting_pnl");
        game.AssertShown("Quit_pnl");
        game.Press("QuitNoButton");
        game.AssertShown("Setting_pnl");
        game.Press("SettingsBackButton");
        game.AssertHidden("Setting_pnl");
    }

    [Fact]
    public void HowToPlay_OpensThePopUpLayer_AndClosingItBringsTheMenuBack()
    {
        using var game = Menu();
        game.Press("HowToPlayButton");
        game.AssertShown("PopUpCanvas");
        game.AssertHidden("MainCanvas");
        game.Press("ClosePopupButton");
        game.AssertHidden("PopUpCanvas");
        game.AssertShown("MainCanvas");
    }

    [Fact]
    public void Play_LeadsToTheGarage_WithAClick()
    {
        using var game = Menu();
        // The sound source is fetched before the press, because afterwards the garage is the
        // active scene.
        var click = game.Get<AudioSource>("ButtonSound");
        int before = click.PlayGeneration;
        game.Press("PlayButton");
        Assert.Equal(before + 1, click.PlayGeneration);
        Assert.Equal(SceneIds.Garage, game.SceneIndex);
        Assert.Equal(["Main_MenuPlay"], ((AnalyticsRecorder)GameAnalytics.Service).Events);
    }

    [Fact]
    public void MenuButtons_SendTheirEvents()
    {
        using var game = Menu();
        // Offline, both store buttons open the notice, which gives CloseUrlButton something to
        // close.
        game.Platform.IsInternetReachable = false;
        foreach (var button in new[] { "RateUsButton", "CloseUrlButton", "MoreGamesButton", "CloseUrlButton", "ExitButton", "QuitNoButton",
                     "SettingsButton", "PrivacyPolicyButton", "SettingsBackButton", "ExitButton", "QuitYesButton" })
            game.Press(button);
        // Eleven presses give seven events in press order: the two notice closings, opening
        // settings and leaving settings send none.
        Assert.Equal(
            ["Main_MenuRate_us", "Main_MenuMore_Apps", "Main_MenuMainMenu_Exit", "Main_MenuExit_No", "Main_MenuPolicy_Policy",
             "Main_MenuMainMenu_Exit", "Main_MenuExit_Yes"],
            ((AnalyticsRecorder)GameAnalytics.Service).Events);
    }
}
