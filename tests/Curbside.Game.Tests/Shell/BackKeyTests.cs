using Curbside.Game.Shell;
using Curbside.Engine;
using Curbside.Game.Scenes;
using Curbside.Game.Selection;
using Curbside.Game.Tests.Harness;
using Curbside.Game.Tests.Selection;

namespace Curbside.Game.Tests.Shell;

public class BackKeyTests
{
    private static GameHarness Escape(GameHarness game) => game.Key(Key.Escape, true).Step().Key(Key.Escape, false).Step();

    [Fact]
    public void MainMenu_EscapeClosesTheTopPanel_ThenAsksBeforeQuitting()
    {
        using var game = new GameHarness();
        game.Load(SceneIds.MainMenu).Step().Press("SettingsButton");
        Escape(game);
        game.AssertHidden("Setting_pnl");
        game.AssertHidden("Quit_pnl");
        Escape(game);
        game.AssertShown("Quit_pnl");
        Escape(game);
        game.AssertHidden("Quit_pnl");
        Assert.Equal(0, game.Platform.Quits);
    }

    [Fact]
    public void SelectionScreen_EscapeWalksBackFromALevelList_ToTheGarage()
    {
        using var game = SelectionFlow.Open();
        game.OpenList(LevelLists.Classic);
        Escape(game);
        game.AssertShown("TypePAnnal");
        game.AssertHidden("lvlSelection1");
        Escape(game);
        game.AssertShown("mode_Pnl");
        Escape(game);
        Assert.Equal(SceneIds.Garage, game.SceneIndex);
    }

    [Fact]
    public void SelectionScreen_EscapeDoesNothingWhileARaceLaunches()
    {
        using var game = SelectionFlow.Open(SelectionFlow.AllOpen());
        game.OpenList(LevelLists.Race).PressLevel(LevelLists.Race, 1);
        Escape(game);
        game.AssertShown("Multiloading_2");
        game.AssertShown("lvlSelection3");
        Assert.Equal(SceneIds.Selection, game.SceneIndex);
    }
}
