/*
 * Tests starting the game straight in a level from LaunchOptions, without passing through the
 * menus. GameBootstrap.Start must write the same saved keys the selection buttons would, set
 * loading.leveltoload and open the play scene, or return false and log an error for an unknown
 * list or level. No scene is loaded beforehand, so whatever is active afterwards was opened by the
 * launcher.
 */
using Curbside.Engine;
using Curbside.Game.Shell;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Shell;

public class PlayLauncherTests
{
    /// <summary>
    /// List, level, ModeSel, CurrentMode, the key that stores the level, and the scene. ModeSel and
    /// CurrentMode can differ, as for race with 2 and 4. Challenging levels have a scene each, so
    /// level 4 is index 7, while several other lists share scene 25 and rely on the level key to
    /// tell them apart.
    /// </summary>
    [Theory]
    [InlineData("challenging", 4, 1, 1, null, 7)]
    [InlineData("race", 3, 2, 4, "Multi_Lvl", 26)]
    [InlineData("classic", 3, 3, 2, "Classic_Lvl", 25)]
    [InlineData("mission", 15, 4, 3, "mission", 27)]
    [InlineData("difficult", 1, 5, 5, "Difficult_lvl", 25)]
    [InlineData("watersurfer", 2, 6, 6, "Waterlevel", 28)]
    [InlineData("reverse", 5, 7, 7, "Reverse_lvl", 25)]
    [InlineData("advanced", 9, 8, 8, "ModernAdvance_lvl", 25)]
    [InlineData("freewater", 1, 9, 9, null, 28)]
    [InlineData("towchain", 10, 10, 10, "Waterlevel_TC", 29)]
    [InlineData("easy", 6, 15, 15, "easylvl", 30)]
    [InlineData("CityPark", 10, 17, 17, "CityPark_lvl", 31)]
    [InlineData("beginner", 10, 18, 18, "begineerr", 25)]
    [InlineData("hard", 2, 19, 19, "hardd", 25)]
    public void PlayOption_WritesTheButtonsKeys_AndOpensThePlayScene(string list, int level, int modeSel, int currentMode, string? key, int scene)
    {
        using var game = new GameHarness();
        Assert.True(GameBootstrap.Start(game.Engine, new LaunchOptions { PlayList = list, PlayLevel = level }));
        Assert.Equal(modeSel, game.Prefs.GetInt("ModeSel"));
        Assert.Equal(currentMode, game.Prefs.GetInt("CurrentMode"));
        // Lists with a null key have no level key to check.
        if (key != null) Assert.Equal(level, game.Prefs.GetInt(key));
        Assert.Equal(scene, game.SceneIndex);
        Assert.Equal(scene, loading.leveltoload);
    }

    [Fact]
    public void PlayOption_ClassicLevel_SwitchesOnItsVariant()
    {
        using var game = new GameHarness();
        GameBootstrap.Start(game.Engine, new LaunchOptions { PlayList = "classic", PlayLevel = 12 });
        game.Step();
        var manager = game.Get<Curbside.Game.Selection.Classic_Lvl_Manager>("Levels");
        // Levels counts from zero, so level 12 is entry 11.
        Assert.True(manager.Levels[11].ActiveSelf);
    }

    [Fact]
    public void PlayOption_Puzzle_WritesThePuzzleKeys_AndOpensThePuzzlePlayScene()
    {
        using var game = new GameHarness();
        Assert.True(GameBootstrap.Start(game.Engine, new LaunchOptions { PlayList = "puzzle", PlayLevel = 7 }));
        Assert.Equal(1, game.Prefs.GetInt("Mode"));
        Assert.Equal(7, game.Prefs.GetInt("Begineer"));
        // The level is also held in this static field, which must agree with the saved key.
        Assert.Equal(7, Curbside.Game.TrafficJam.LevelSelectionCarEscape.LevelNoBegineer);
        Assert.Equal("CarEscapeGamePlay", game.SceneName);
        game.Step();
        // A fresh save starts with the sound on, as it would after passing the puzzle's level selection.
        Assert.Equal(1, game.Prefs.GetInt("Sound"));
        Assert.True(game.Engine.Audio.Volume > 0);
    }

    /// <summary>
    /// Covers numbers just below and above a list's range, a list name that cannot be played, and
    /// an empty name.
    /// </summary>
    [Theory]
    [InlineData("classic", 0)]
    [InlineData("classic", 16)]
    [InlineData("challenging", 21)]
    [InlineData("race", -1)]
    [InlineData("puzzle", 0)]
    [InlineData("puzzle", 21)]
    [InlineData("parking", 1)]
    [InlineData("", 1)]
    public void PlayOption_WithAnUnknownListOrLevel_IsRefusedWithALogLine(string list, int level)
    {
        using var game = new GameHarness();
        Assert.False(GameBootstrap.Start(game.Engine, new LaunchOptions { PlayList = list, PlayLevel = level }));
        Assert.Contains(game.LogLines.Lines, l => l.Level == LogLevel.Error);
        // A refused start must leave nothing behind: no mode written and no scene opened.
        Assert.Equal(0, game.Prefs.GetInt("CurrentMode"));
        Assert.Null(game.Engine.ActiveScene);
    }
}
