/*
 * Drives the start-up scene from the consent panel through the splash to the main menu on the
 * harness's stepped clock. Launch seeds the preferences before the scene loads, because the stored
 * "agree" value decides whether the panel or the splash comes first. The tests then press buttons
 * by object name, advance time, and read back visibility, preferences and the current scene. The
 * last test uses LoadMainMenu on its own, in another scene.
 */
using Curbside.Game.Shell;
using Curbside.Engine;
using Curbside.Game.Scenes;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Shell;

public class StartUpTests
{
    /// <summary>
    /// With a null argument the "agree" key is left unset instead of being stored as 0, which is
    /// the state of a first launch. The caller disposes the returned harness.
    /// </summary>
    private static GameHarness Launch(int? agree = null)
    {
        var prefs = new MemoryPrefsStore();
        if (agree is int value) prefs.SetInt("agree", value);
        var game = new GameHarness(prefs);
        game.Load(SceneIds.StartUp).Step();
        return game;
    }

    [Fact]
    public void FirstLaunch_WaitsOnTheConsentPanel_AndThePolicyCanBeReadAnyNumberOfTimes()
    {
        using var game = Launch();
        game.AssertShown("Privacy");
        game.AssertHidden("splashe");
        game.Press("PrivacyPolicyButton").Press("PrivacyPolicyButton");
        // Twenty seconds is well past the seven-second splash, so a countdown running behind the
        // panel would have changed the scene by now.
        game.StepSeconds(20);
        Assert.Equal(SceneIds.StartUp, game.SceneIndex);
        game.AssertShown("Privacy");
        Assert.Equal(0, game.Prefs.GetInt("agree"));
    }

    [Fact]
    public void PrivacyPolicy_OpensTheConfiguredPage()
    {
        var settings = GameSettings.Defaults with { PrivacyPolicyUrl = "https://example.org/privacy" };
        using var game = new GameHarness(settings: settings);
        game.Load(SceneIds.StartUp).Step();
        game.Press("PrivacyPolicyButton");
        Assert.Equal(["https://example.org/privacy"], game.Platform.OpenedUrls);
    }

    [Fact]
    public void Accepting_StoresConsentAtOnce_AndShowsTheSplash()
    {
        using var game = Launch();
        game.Press("AcceptButton");
        Assert.Equal(1, game.Prefs.GetInt("agree"));
        game.AssertHidden("Privacy");
        game.AssertShown("splashe");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(-1)]
    [InlineData(9999)]
    public void StoredConsent_AnyNonZeroValue_SkipsThePanel(int agree)
    {
        // Values such as -1 and 9999 show that consent is tested as "not zero", not as "equal to
        // 1".
        using var game = Launch(agree);
        game.AssertHidden("Privacy");
        game.AssertShown("splashe");
    }

    [Fact]
    public void Splash_LastsSevenSeconds_ThenTheMenuLoadsInTheBackground()
    {
        using var game = Launch(1);
        game.StepSeconds(6.9f);
        Assert.Equal(SceneIds.StartUp, game.SceneIndex);
        game.StepUntil(() => game.SceneIndex == SceneIds.MainMenu, 0.5f, "the background load of the main menu");
    }

    [Fact]
    public void Splash_AfterAccepting_AlsoLoadsTheMenu()
    {
        using var game = Launch();
        // These three seconds must not count towards the splash: 3 + 6.9 = 9.9 seconds after
        // launch the scene is still StartUp, so the countdown begins at acceptance.
        game.StepSeconds(3);
        game.Press("AcceptButton");
        game.StepSeconds(6.9f);
        Assert.Equal(SceneIds.StartUp, game.SceneIndex);
        game.StepUntil(() => game.SceneIndex == SceneIds.MainMenu, 1f, "the main menu after consent");
    }

    [Fact]
    public void LoadMainMenu_ForwardsAfterTwoSeconds()
    {
        using var game = new GameHarness();
        game.Load("Showcase");
        new GameObject("Forward").AddComponent<Curbside.Game.Shell.LoadMainMenu>();
        // Brackets the two-second delay: nothing at 1.9 seconds, forwarded by 2.1.
        game.StepSeconds(1.9f);
        Assert.Equal("Showcase", game.SceneName);
        game.StepSeconds(0.2f);
        Assert.Equal("MainMenu", game.SceneName);
    }
}
