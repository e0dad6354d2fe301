/*
 * Follows whole routes through the game, from a button press to the right level variant in a
 * shared play scene and back. A shared scene holds its variants as children of "Levels" and
 * switches them by the stored list and level, so most tests set prefs, load a scene and look at
 * which children are active. StepUntil takes a time limit for each scene change, so the routes
 * also bound how long the player waits.
 */
using Curbside.Engine;
using Curbside.Game.Scenes;
using Curbside.Game.Selection;
using Curbside.Game.Shell;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Selection;

public class RoadTests
{
    /// <summary>
    /// Reads each child's own active state and returns the names in child order, so an exact
    /// comparison also proves that no second variant is on.
    /// </summary>
    private static List<string> ShownVariants(GameHarness game)
    {
        var shown = new List<string>();
        foreach (var variant in game.Get("Levels").Transform.Children)
            if (variant.GameObject.ActiveSelf) shown.Add(variant.GameObject.Name);
        return shown;
    }

    [Fact]
    public void ClassicLevelThree_FromItsButton_ToItsVariantInTheSharedScene_AndItsUnlock()
    {
        var prefs = new MemoryPrefsStore();
        // Counter 2 makes level 3 the highest open level, so finishing it must raise the counter.
        prefs.SetInt("Unlocking", 2);
        using var game = SelectionFlow.Open(prefs);
        game.OpenList(LevelLists.Classic).PressLevel(LevelLists.Classic, 3);
        Assert.Equal(3, prefs.GetInt("ModeSel"));
        Assert.Equal(2, prefs.GetInt("CurrentMode"));
        Assert.Equal(3, prefs.GetInt("Classic_Lvl"));
        Assert.Equal(25, loading.leveltoload);

        game.StepUntil(() => game.SceneIndex == SceneIds.Loading, 0.7f, "the loading scene");
        game.StepUntil(() => game.SceneName == "scene21", 5.1f, "the shared level scene");
        var manager = game.Get<Classic_Lvl_Manager>("Levels");
        Assert.Equal(Classic_Lvl_Manager.VariantCount, manager.Levels.Count);
        // Variants are indexed from 0, so level 3 is index 2.
        for (int j = 0; j < manager.Levels.Count; j++) Assert.Equal(j == 2, manager.Levels[j].ActiveSelf);

        // The completion panel of the play scene carries the list's unlock step.
        game.Get("CompletePanel").SetActive(true);
        // The unlock step runs in this frame and takes the counter from 2 to 3.
        game.Step();
        Assert.Equal(3, prefs.GetInt("Unlocking"));
        // The selection screen is loaded again so that its locks are set from the new counter:
        // level 4 is open and glows, level 5 stays locked.
        game.Load(SceneIds.Selection).Step().OpenList(LevelLists.Classic);
        Assert.False(game.Get("classicLock4").ActiveSelf);
        Assert.True(game.Get("classicLock5").ActiveSelf);
        game.AssertShown("classicGlow4");
    }

    /// <summary>
    /// Starts without stored prefs, so it passes through the accept screen, menu and garage and
    /// needs only level 1 to be open.
    /// </summary>
    [Fact]
    public void FirstLaunch_WalksToALevelAndBackHome()
    {
        using var game = new GameHarness();
        game.Load(SceneIds.StartUp).Step();
        game.Press("AcceptButton");
        game.StepUntil(() => game.SceneIndex == SceneIds.MainMenu, 7.5f, "the main menu");
        game.Step().Press("PlayButton");
        Assert.Equal(SceneIds.Garage, game.SceneIndex);
        game.Step().Press("SelectCar01");
        Assert.Equal(SceneIds.Selection, game.SceneIndex);
        game.Step().OpenList(LevelLists.Easy).PressLevel(LevelLists.Easy, 1);
        game.StepUntil(() => game.SceneName == "scene26", 6f, "the easy scene");
        Assert.Equal(["Level 1"], ShownVariants(game));
        game.Step().Press("PauseButton").Press("PauseHome");
        game.StepUntil(() => game.SceneIndex == SceneIds.MainMenu, 1f, "the main menu from the level");
    }

    /// <summary>
    /// Every level key holds 2, so the variant depends on scene and list alone. Scene 25 is shared
    /// by several lists with separate ranges: stored level 2 gives "Level 27" for list 7 and "Level
    /// 52" for list 5.
    /// </summary>
    [Theory]
    [InlineData(25, 7, "Level 27")]
    [InlineData(25, 5, "Level 52")]
    [InlineData(27, 4, "Level 2")]
    [InlineData(28, 6, "Level 2")]
    [InlineData(29, 10, "Level 2")]
    [InlineData(30, 15, "Level 2")]
    [InlineData(31, 17, "Level 2")]
    public void EverySharedPlayScene_SwitchesOnTheStoredLevel(int buildIndex, int modeSel, string variant)
    {
        var prefs = new MemoryPrefsStore();
        foreach (var key in SelectionFlow.LevelKeys) prefs.SetInt(key, 2);
        prefs.SetInt("ModeSel", modeSel);
        using var game = new GameHarness(prefs);
        game.Load(buildIndex).Step();
        Assert.Equal([variant], ShownVariants(game));
    }

    /// <summary>
    /// "Waterlevel" still holds 3 from an earlier choice, but list 9 has no levels, so that value
    /// must not switch on a variant.
    /// </summary>
    [Fact]
    public void FreeWaterRun_KeepsTheWaterVariantsAsBuilt()
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt("ModeSel", 9);
        prefs.SetInt("Waterlevel", 3);
        using var game = new GameHarness(prefs);
        game.Load(28).Step();
        Assert.DoesNotContain("Level 3", ShownVariants(game));
    }

    /// <summary>
    /// The button is still hidden at 0.7 s and can be pressed at 1 s. Once pressed it goes away and
    /// must not come back during the next nine seconds.
    /// </summary>
    [Fact]
    public void TowChainScene_OffersItsSkipButton_FromPointEightSeconds()
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt("ModeSel", 10);
        prefs.SetInt("Waterlevel_TC", 1);
        using var game = new GameHarness(prefs);
        game.Load(29).StepSeconds(0.7f);
        game.AssertHidden("SkipChainButton");
        game.StepSeconds(0.3f);
        game.Press("SkipChainButton");
        game.AssertHidden("SkipChainButton");
        game.StepSeconds(9);
        game.AssertHidden("SkipChainButton");
    }
}
