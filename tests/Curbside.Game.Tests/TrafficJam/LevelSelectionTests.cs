/*
 * Covers the puzzle's selection scene: which levels are open, its two panels, the sound switch,
 * orientation and the store links. Each test builds a harness, opens the scene, presses buttons by
 * name and reads back preferences, widgets or the recorded platform calls. Progress lives in the
 * static LevelNoBegineer, set when a level is chosen and visible as "BLevelUnlock" the next time
 * the selection opens. Preferences outlive a harness when they are passed on to the next one, but
 * that progress does not.
 */
using Curbside.Game.Shell;
using Curbside.Engine;
using Curbside.Game.Scenes;
using Curbside.Game.Tests.Harness;
using Curbside.Game.TrafficJam;

namespace Curbside.Game.Tests.TrafficJam;

public class LevelSelectionTests
{
    private static GameHarness Portrait(IPrefsStore? prefs = null) => new(prefs, width: 720, height: 1280);

    private static LevelSelectionCarEscape OpenSelection(GameHarness game)
    {
        game.Load(SceneIds.PuzzleSelectionName).Step(2);
        return game.Get<LevelSelectionCarEscape>("Canvas");
    }

    /// <summary>
    /// Counts the open levels and also checks that they form an unbroken run from the first. The
    /// counter equals the index only while no closed level has been passed: with levels 1 and 3
    /// open, index 2 would meet a count of 1 and fail. Each lock must show exactly when its button
    /// cannot be pressed.
    /// </summary>
    private static int OpenButtons(LevelSelectionCarEscape selection)
    {
        int open = 0;
        for (int i = 0; i < selection.Levels.Length; i++)
        {
            bool interactable = selection.Levels[i].Interactable;
            Assert.Equal(!interactable, selection.LevelLocks[i]!.ActiveSelf);
            if (interactable) Assert.Equal(open++, i);
        }
        return open;
    }

    /// <summary>Chooses a level the way a player does: level panel, press its button, wait for the play scene.</summary>
    private static void Choose(GameHarness game, int level)
    {
        OpenSelection(game);
        // The selection can open straight on the levels panel, and then the step through the mode
        // panel is skipped.
        if (!game.IsShown("levelsPanel")) game.Press("PlayButton");
        game.Press("Level" + level);
        game.StepUntil(() => game.SceneName == SceneIds.PuzzleGamePlayName, 3, "the play scene after a level button");
    }

    [Fact]
    public void FirstStart_OpensOnTheModePanel_WithOnlyLevelOneOpenAndNoCoins()
    {
        using var game = Portrait();
        var selection = OpenSelection(game);
        game.AssertShown("ModePanel");
        game.AssertHidden("levelsPanel");
        Assert.Equal(0, game.Prefs.GetInt("BLevelUnlock"));
        Assert.Equal(1, OpenButtons(selection));
        Assert.Equal("0", game.Get<UiText>("CoinsText").Text);
        Assert.Equal("0", game.Get<UiText>("LevelsSelectionCoinsText").Text);
        Assert.Equal(ScreenOrientation.Portrait, game.Platform.Orientation);
        Assert.Equal(1, game.Prefs.GetInt("Sound"));
    }

    /// <summary>
    /// The last level chosen counts, not the highest: after 1 to 5 and then 2, only three are open.
    /// Choosing 20 still gives 20, as there is no button after it.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("1", 2)]
    [InlineData("1,2,3", 4)]
    [InlineData("1,2,3,4,5,2", 3)]
    [InlineData("1,2,3,4,5,6,7,8,9,10,11,12,13,14,15,16,17,18,19,20", 20)]
    public void LevelButtons_OpenUpToTheOneAfterTheLastChosen(string chosen, int expectedOpen)
    {
        using var game = Portrait();
        int last = 0;
        // Removing empty entries lets "" stand for "nothing chosen yet"; without it int.Parse
        // would throw on the empty part.
        foreach (var part in chosen.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            last = int.Parse(part);
            Choose(game, last);
            Assert.Equal(last, LevelSelectionCarEscape.LevelNoBegineer);
            Assert.Equal(last, game.Prefs.GetInt("Begineer"));
            Assert.Equal(1, game.Prefs.GetInt("Mode"));
        }
        var selection = OpenSelection(game);
        Assert.Equal(last, game.Prefs.GetInt("BLevelUnlock"));
        Assert.Equal(expectedOpen, OpenButtons(selection));
    }

    [Fact]
    public void AfterAnAppRestart_OnlyTheFirstLevelIsOpenAgain()
    {
        var prefs = new MemoryPrefsStore();
        using (var first = Portrait(prefs))
        {
            Choose(first, 1);
            Choose(first, 2);
            Assert.Equal(3, OpenButtons(OpenSelection(first)));
        }
        // The first harness is disposed by now, and both share the same store. Level progress
        // therefore restarts although the saved preferences are still there.
        using var second = Portrait(prefs);
        Assert.Equal(0, LevelSelectionCarEscape.LevelNoBegineer);
        Assert.Equal(1, OpenButtons(OpenSelection(second)));
    }

    [Fact]
    public void LevelButton_ShowsTheLoadingOverlayAfterHalfASecond_AndLoadsThePlaySceneASecondLater()
    {
        using var game = Portrait();
        OpenSelection(game);
        game.Press("PlayButton").Press("Level1");
        // The checks fall at 0.4, 0.6 and 1.6 seconds after the press, on either side of the
        // overlay at 0.5 and past the scene change at 1.5. At 0.6 the selection scene must still
        // be the current one.
        game.StepSeconds(0.4f);
        game.AssertHidden("loading");
        game.StepSeconds(0.2f);
        game.AssertShown("loading");
        Assert.Equal(SceneIds.PuzzleSelectionName, game.SceneName);
        game.StepSeconds(1.0f);
        Assert.Equal(SceneIds.PuzzleGamePlayName, game.SceneName);
    }

    [Fact]
    public void SoundOff_MutesTheMusicAtOnce_AndEveryVisitTurnsTheSoundBackOn()
    {
        using var game = Portrait();
        var selection = OpenSelection(game);
        game.Press("SoundOffButton");
        Assert.Equal(0, game.Prefs.GetInt("Sound"));
        Assert.Equal(0f, selection.Music!.Volume);
        Assert.Equal(Palette.Bad, selection.SoundOffFace!.Color);
        Assert.Equal(Palette.PanelLight, selection.SoundOnFace!.Color);
        game.Press("SoundOnButton");
        Assert.Equal(1f, selection.Music!.Volume);

        game.Press("SoundOffButton");
        // Opening the scene again stores "Sound" as 1 whatever the player chose before, so
        // switching it off lasts only until the next visit.
        selection = OpenSelection(game);
        Assert.Equal(1, game.Prefs.GetInt("Sound"));
        Assert.Equal(1f, selection.Music!.Volume);
    }

    [Fact]
    public void MusicVolume_IgnoresSoundValuesOtherThanZeroAndOne()
    {
        using var game = Portrait();
        var selection = OpenSelection(game);
        game.Press("SoundOffButton");
        // A 7 is neither on nor off, so the music keeps the volume it last had, here the 0 set by
        // the off button.
        game.Prefs.SetInt("Sound", 7);
        game.Step(3);
        Assert.Equal(0f, selection.Music!.Volume);
    }

    [Fact]
    public void PlayAndBackArrow_SwitchBetweenTheTwoPanels()
    {
        using var game = Portrait();
        OpenSelection(game);
        game.Press("PlayButton");
        game.AssertShown("levelsPanel");
        game.AssertHidden("ModePanel");
        game.Press("LevelsBackButton");
        game.AssertShown("ModePanel");
        game.AssertHidden("levelsPanel");
    }

    [Fact]
    public void BackButton_ReturnsToTheMainMenuInLandscape()
    {
        using var game = Portrait();
        OpenSelection(game);
        Assert.Equal(ScreenOrientation.Portrait, game.Platform.Orientation);
        game.Press("BackButton").Step();
        Assert.Equal("MainMenu", game.SceneName);
        Assert.Equal(ScreenOrientation.Landscape, game.Platform.Orientation);
    }

    [Fact]
    public void LinkButtons_OpenTheDeveloperAndRatingPagesFromTheSettings()
    {
        var settings = new GameSettings { StoreAddress = "https://store.example.com", AppId = "com.curbside.game", DeveloperId = "Curb Works" };
        using var game = new GameHarness(width: 720, height: 1280, settings: settings);
        OpenSelection(game);
        game.Press("MoreGamesButton").Press("RateUsButton");
        // The space in the developer id must be escaped as %20. The order of the list also proves
        // which button opens which page.
        Assert.Equal(
            ["https://store.example.com/store/apps/developer?id=Curb%20Works", "https://store.example.com/store/apps/details?id=com.curbside.game"],
            game.Platform.OpenedUrls);
    }

    [Fact]
    public void LinkButtons_WithoutAStoreAddress_OpenNothingAndSaySo()
    {
        using var game = Portrait();
        OpenSelection(game);
        game.Press("MoreGamesButton").Press("RateUsButton");
        Assert.Empty(game.Platform.OpenedUrls);
        // One warning for each press, and an exact count, so opening the scene may not log a
        // warning of its own.
        Assert.Equal(2, game.LogLines.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void OrientationButtons_StoreTheChoiceAndOpenTheMainMenu()
    {
        using var game = Portrait();
        OpenSelection(game);
        game.Press("PortraitButton").Step();
        Assert.Equal(1, game.Prefs.GetInt("ScreenOrientation"));
        Assert.Equal(SceneIds.MainMenu, game.SceneIndex);
        // Landscape is stored as 0, which is also what an unset key reads as. Choosing portrait
        // first makes the second press overwrite a 1, so the check on 0 means something.
        OpenSelection(game);
        game.Press("LandscapeButton").Step();
        Assert.Equal(0, game.Prefs.GetInt("ScreenOrientation"));
        Assert.Equal(SceneIds.MainMenu, game.SceneIndex);
        Assert.Equal(ScreenOrientation.Landscape, game.Platform.Orientation);
    }
}
