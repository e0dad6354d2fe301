using Curbside.Engine;
using Curbside.Game.Scenes;
using Curbside.Game.Selection;
using Curbside.Game.Shell;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Selection;

public class RoadTests
{
    [Fact]
    public void ClassicLevelThree_FromItsButton_ToItsVariantInTheSharedScene_AndItsUnlock()
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt("Unlocking", 2);
        using var game = SelectionFlow.Open(prefs);
        game.OpenList(LevelLists.Classic).PressLevel(LevelLists.Classic, 3);
        Assert.Equal(3, prefs.GetInt("ModeSel"));
        Assert.Equal(2, prefs.GetInt("CurrentMode"));
        Assert.Equal(3, prefs.GetInt("Classic_Lvl"));
        Assert.Equal(25, loading.leveltoload);

        game.StepUntil(() => game.SceneIndex == SceneCatalog.Loading, 0.7f, "the loading scene");
        game.StepUntil(() => game.SceneName == "scene21", 5.1f, "the shared level scene");
        var manager = game.Get<Classic_Lvl_Manager>("Levels");
        Assert.Equal(82, manager.Levels.Count);
        for (int j = 0; j < manager.Levels.Count; j++) Assert.Equal(j == 2, manager.Levels[j].ActiveSelf);
        game.AssertShown("classic-3");

        Curbside.Game.Driving.GameManager.Triggered = true;
        game.StepSeconds(3.5f);
        Assert.Equal(3, prefs.GetInt("Unlocking"));
        game.AssertShown("Cleared3");
        game.AssertHidden("Cleared2");
        game.Load(SceneCatalog.Selection).Step();
        game.OpenList(LevelLists.Classic);
        Assert.False(game.Get("classicLock4").ActiveSelf);
        Assert.True(game.Get("classicLock5").ActiveSelf);
        game.AssertShown("classicGlow4");
    }

    [Fact]
    public void FirstLaunch_WalksToALevelAndBackHome()
    {
        using var game = new GameHarness();
        game.Load(SceneCatalog.StartUp).Step();
        game.Press("AcceptButton");
        game.StepUntil(() => game.SceneIndex == SceneCatalog.MainMenu, 7.5f, "the main menu");
        game.Step().Press("PlayButton");
        Assert.Equal(SceneCatalog.Garage, game.SceneIndex);
        game.Step().Press("SelectCar01");
        Assert.Equal(SceneCatalog.Selection, game.SceneIndex);
        game.Step().OpenList(LevelLists.Easy).PressLevel(LevelLists.Easy, 1);
        game.StepUntil(() => game.SceneName == "scene26", 6f, "the easy scene");
        game.AssertShown("easy-1");
        game.AssertHidden("easy-2");
        LeaveForTheMenu(game);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(23)]
    [InlineData(22)]
    [InlineData(25)]
    [InlineData(26)]
    [InlineData(27)]
    [InlineData(28)]
    [InlineData(29)]
    [InlineData(30)]
    [InlineData(31)]
    public void EveryPlayScene_ShowsItsLevel_AndLeadsHome(int buildIndex)
    {
        var prefs = new MemoryPrefsStore();
        foreach (var key in SelectionFlow.LevelKeys) prefs.SetInt(key, 2);
        prefs.SetInt("ModeSel", buildIndex switch { 25 => 7, 28 => 6, 29 => 10, _ => 0 });
        using var game = new GameHarness(prefs);
        game.Load(buildIndex).Step();
        var shown = new List<string>();
        foreach (var variant in game.Get("Levels").Transform.Children)
            if (variant.GameObject.ActiveSelf) shown.Add(variant.GameObject.Name);
        string expected = buildIndex switch
        {
            <= 23 => $"challenging-{buildIndex - 3}", 25 => "reverse-2", 26 => "race-2", 27 => "mission-2", 28 => "watersurfer-2",
            29 => "towchain-2", 30 => "easy-2", _ => "citypark-2",
        };
        Assert.Equal([expected], shown);
        LeaveForTheMenu(game);
    }

    [Fact]
    public void TowChainStandIn_OffersItsSkipButton()
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt("ModeSel", 10);
        prefs.SetInt("Waterlevel_TC", 1);
        using var game = new GameHarness(prefs);
        game.Load(29).StepSeconds(1);
        game.Press("SkipButton");
        game.AssertHidden("SkipButton");
        game.AssertHidden("Cutscene");
        Assert.True(game.LogLines.Contains(LogLevel.Info, "Tow-chain cut-scene over"));
    }

    /// <summary>The level's home button (on its pause and end panels) leaves for the main menu half a second later.</summary>
    private static void LeaveForTheMenu(GameHarness game)
    {
        game.Step();
        Curbside.Game.Driving.GameManager.Instance!.mainmenu();
        game.StepSeconds(0.6f);
        Assert.Equal(SceneCatalog.MainMenu, game.SceneIndex);
    }
}
