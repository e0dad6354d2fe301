/*
 * Pins what choosing a list and one of its levels does: the prefs written, the panels shown or
 * hidden and the scene reached. The main table test opens a list by its buttons, presses a level
 * and follows the game through the loading scene. Lists that leave the common path, the race and
 * the traffic jam puzzle, have tests of their own with their own timing or screen orientation.
 * Scene targets are read from the static loading.leveltoload, which the selection screen sets
 * before the loading scene runs.
 */
using Curbside.Engine;
using Curbside.Game.Scenes;
using Curbside.Game.Selection;
using Curbside.Game.Shell;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Selection;

public class ModeTableTests
{
    /// <summary>
    /// Classic level 3, for example, stores "ModeSel" 3, "CurrentMode" 2 and "Classic_Lvl" 3, then
    /// loads scene 25. A null level key means no level key may change: the challenging list has one
    /// scene per level, at level + 3, so level 4 loads scene 7.
    /// </summary>
    [Theory]
    // List, "ModeSel", level panel, level pressed, "CurrentMode", level key, scene loaded; the mode handler and the
    // navigation panels it hides (M mode_Pnl, T TypePAnnal, W TypePAnnal2).
    [InlineData("challenging", 1, "lvlSelection2", 4, 1, null, 7, "Challenging_Mode", "MT")]
    [InlineData("challenging", 1, "lvlSelection2", 20, 1, null, 23, "Challenging_Mode", "MT")]
    [InlineData("classic", 3, "lvlSelection1", 3, 2, "Classic_Lvl", 25, "Classic_Mode", "T")]
    [InlineData("mission", 4, "levelselevtion4", 15, 3, "mission", 27, "Mission_Mode", "MT")]
    [InlineData("difficult", 5, "lvlSelection5", 2, 5, "Difficult_lvl", 25, "ChallengeAndDifficalt", "MT")]
    [InlineData("watersurfer", 6, "lvlSelection6", 10, 6, "Waterlevel", 28, "WaterSurferMode", "MTW")]
    [InlineData("reverse", 7, "lvlSelection7", 7, 7, "Reverse_lvl", 25, "Reverse_Mode", "MT")]
    [InlineData("advanced", 8, "lvlSelection8", 15, 8, "ModernAdvance_lvl", 25, "ModernAdvance_Mode", "MT")]
    [InlineData("freewater", 9, "TypePAnnal2", 0, 9, null, 28, null, null)]
    [InlineData("towchain", 10, "lvlSelection10", 4, 10, "Waterlevel_TC", 29, "WaterSurferTowChain", "MTW")]
    [InlineData("easy", 15, "lvlSelection11", 1, 15, "easylvl", 30, "EasyMode", "MT")]
    [InlineData("citypark", 17, "lvlSelection_CityPark", 10, 17, "CityPark_lvl", 31, "CityParking_Mode", "MT")]
    [InlineData("beginner", 18, "lvlSelection12", 5, 18, "begineerr", 25, "BegineerModee", "MT")]
    [InlineData("hard", 19, "lvlSelection13", 9, 19, "hardd", 25, "HardModee", "MT")]
    public void ListButton_StoresTheList_AndLevelButton_StoresModeLevelAndScene(
        string id, int modeSel, string panel, int level, int currentMode, string? levelKey, int scene, string? handler, string? hides)
    {
        // The handler check opens and disposes its own game before the one below is created. Free
        // water has no handler in the table.
        if (handler != null) ModeHandler_HidesItsNavigationPanels(handler, panel, modeSel, hides!);
        var prefs = SelectionFlow.AllOpen();
        // 77 is not a level in any row, so a key that still holds it was not written.
        foreach (var key in SelectionFlow.LevelKeys) prefs.SetInt(key, 77);
        using var game = SelectionFlow.Open(prefs);
        var list = LevelLists.Find(id)!;

        game.OpenList(list);
        game.AssertShown(panel);
        // For free water the stored list is checked only after its entry is pressed.
        if (id != "freewater") Assert.Equal(modeSel, prefs.GetInt("ModeSel"));

        game.PressLevel(list, level);
        Assert.Equal(modeSel, prefs.GetInt("ModeSel"));
        Assert.Equal(currentMode, prefs.GetInt("CurrentMode"));
        foreach (var key in SelectionFlow.LevelKeys)
            Assert.Equal(key == levelKey ? level : 77, prefs.GetInt(key));
        Assert.Equal(scene, loading.leveltoload);

        // The change to the loading scene must fall between 0.55 s and 0.65 s after the press; the
        // target scene follows within another 5.05 s.
        game.StepSeconds(0.55f);
        Assert.Equal(SceneIds.Selection, game.SceneIndex);
        game.StepSeconds(0.1f);
        Assert.Equal(SceneIds.Loading, game.SceneIndex);
        game.StepSeconds(5.05f);
        Assert.Equal(scene, game.SceneIndex);
    }

    /// <summary>With every navigation panel up, the handler stores its list, hides exactly the panels of its row and shows its level panel.</summary>
    private static void ModeHandler_HidesItsNavigationPanels(string handler, string panel, int modeSel, string hides)
    {
        using var game = SelectionFlow.Open();
        // All navigation panels are switched on first, so a hidden one can only have been hidden
        // by the handler.
        foreach (var nav in new[] { "mode_Pnl", "TypePAnnal", "TypePAnnal2" }) game.Get(nav).SetActive(true);
        // The handler is called by name without arguments, and GetMethod finds only public methods
        // here, so renaming a handler or making it private breaks the row.
        typeof(levels).GetMethod(handler)!.Invoke(game.Get<levels>("LevelSelection"), null);
        Assert.Equal(modeSel, game.Prefs.GetInt("ModeSel"));
        game.AssertShown(panel);
        // Both directions are checked: for "T" the parking panel must be gone while the other two
        // stay up.
        Assert.Equal(!hides.Contains('M'), game.IsShown("mode_Pnl"));
        Assert.Equal(!hides.Contains('T'), game.IsShown("TypePAnnal"));
        Assert.Equal(!hides.Contains('W'), game.IsShown("TypePAnnal2"));
    }

    /// <summary>
    /// Counted from the press, the first panel is up at 2.9 s and replaced by 3.1 s; the second
    /// still holds the selection scene at 10.9 s and has given way to the loading scene by 11.1 s.
    /// </summary>
    [Fact]
    public void RaceLevel_ShowsTheLaunchPanelsForThreeThenEightSeconds_ThenLoadsTheRace()
    {
        var prefs = SelectionFlow.AllOpen();
        using var game = SelectionFlow.Open(prefs);
        game.OpenList(LevelLists.Race).PressLevel(LevelLists.Race, 6);
        Assert.Equal(2, prefs.GetInt("ModeSel"));
        Assert.Equal(4, prefs.GetInt("CurrentMode"));
        Assert.Equal(6, prefs.GetInt("Multi_Lvl"));
        game.AssertShown("Multiloading_2");

        game.StepSeconds(2.9f);
        game.AssertShown("Multiloading_2");
        game.AssertHidden("Multiloading");
        game.StepSeconds(0.2f);
        game.AssertHidden("Multiloading_2");
        game.AssertShown("Multiloading");
        // The target scene is not set when the panels swap, only once the second panel has run
        // out.
        Assert.NotEqual(26, loading.leveltoload);

        game.StepSeconds(7.8f);
        Assert.Equal(SceneIds.Selection, game.SceneIndex);
        game.StepSeconds(0.2f);
        Assert.Equal(SceneIds.Loading, game.SceneIndex);
        Assert.Equal(26, loading.leveltoload);
        game.StepSeconds(5.05f);
        Assert.Equal(26, game.SceneIndex);
    }

    /// <summary>
    /// The race has no row in the table because its levels go through the launch panels, so its
    /// handler is checked here.
    /// </summary>
    [Fact]
    public void RaceModeHandler_HidesTheModeAndParkingPanels()
    {
        ModeHandler_HidesItsNavigationPanels("MultiPlayer_Mode", "lvlSelection3", 2, "MT");
    }

    /// <summary>
    /// Press asserts that its button can be reached, so a covered button shows up as xUnit's
    /// TrueException.
    /// </summary>
    [Fact]
    public void RaceLaunchPanel_CoversTheLevelButtons()
    {
        using var game = SelectionFlow.Open(SelectionFlow.AllOpen());
        game.OpenList(LevelLists.Race).PressLevel(LevelLists.Race, 1);
        Assert.Throws<Xunit.Sdk.TrueException>(() => game.Press("raceLevel2"));
    }

    /// <summary>
    /// The puzzle selection is checked by scene name, and the screen must already be in portrait
    /// when it opens.
    /// </summary>
    [Fact]
    public void TrafficJam_OpensThePuzzleSelectionByName_InPortrait()
    {
        using var game = SelectionFlow.Open();
        game.Press("TrafficJamButton");
        Assert.Equal("CarEscapeLevelSelection", game.SceneName);
        Assert.Equal(ScreenOrientation.Portrait, game.Platform.Orientation);
    }

    /// <summary>
    /// The orientation turns at the call itself, before the scene changes; the waits are those of
    /// an ordinary level.
    /// </summary>
    [Fact]
    public void TrafficJamSelectLevel_LoadsThePuzzleSceneThroughTheLoadingScene()
    {
        using var game = SelectionFlow.Open();
        game.Get<levels>("LevelSelection").TrafficJamSelectLevel(5);
        Assert.Equal(ScreenOrientation.Portrait, game.Platform.Orientation);
        game.StepSeconds(0.65f);
        Assert.Equal(SceneIds.Loading, game.SceneIndex);
        game.StepSeconds(5.05f);
        Assert.Equal(SceneIds.Puzzle, game.SceneIndex);
    }

    /// <summary>
    /// The number is not clamped to the list: 9999 is stored as it is and the shared scene 25 is
    /// still the target.
    /// </summary>
    [Fact]
    public void LevelNumberOutsideTheList_IsStoredUnchanged()
    {
        using var game = SelectionFlow.Open();
        game.Get<levels>("LevelSelection").ModernMode_Level(9999);
        Assert.Equal(9999, game.Prefs.GetInt("Classic_Lvl"));
        Assert.Equal(25, loading.leveltoload);
    }

    /// <summary>
    /// Looking for the last button and for the one after it pins the count from both sides, so a
    /// list that grows or shrinks needs its row changed.
    /// </summary>
    [Theory]
    [InlineData("classic", 15)]
    [InlineData("difficult", 15)]
    [InlineData("reverse", 15)]
    [InlineData("advanced", 15)]
    [InlineData("beginner", 10)]
    [InlineData("hard", 10)]
    [InlineData("easy", 15)]
    [InlineData("citypark", 10)]
    [InlineData("mission", 15)]
    [InlineData("watersurfer", 10)]
    [InlineData("towchain", 10)]
    [InlineData("race", 10)]
    [InlineData("challenging", 20)]
    public void EveryList_HasItsNumberOfLevelButtons(string id, int count)
    {
        using var game = SelectionFlow.Open();
        Assert.NotNull(game.Find($"{id}Level{count}"));
        Assert.Null(game.Find($"{id}Level{count + 1}"));
    }
}
