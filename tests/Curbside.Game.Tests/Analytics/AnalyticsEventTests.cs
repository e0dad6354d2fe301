/*
 * Checks which analytics events the game sends and when they are flushed. Nearly all tests read
 * them from the in-memory AnalyticsRecorder behind the static GameAnalytics.Service; one swaps in
 * the file-backed service and puts a recorder back afterwards. Events are provoked in two ways, by
 * calling the script's operations directly and by pressing the buttons of real scenes. The rest
 * deals with how the finished level is worked out from the stored mode and level.
 */
using Curbside.Engine;
using Curbside.Game.Analytics;
using Curbside.Game.Scenes;
using Curbside.Game.Selection;
using Curbside.Game.Shell;
using Curbside.Game.Tests.Harness;
using Curbside.Services.Analytics;
using Curbside.Game.Tests.Selection;

namespace Curbside.Game.Tests.Analytics;

public class AnalyticsEventTests
{
    /// <summary>
    /// Operation and the exact text it sends. The names are written out as literals, spelling
    /// included, so a change to an event name fails here even if the method name stays.
    /// </summary>
    public static TheoryData<string, string> Events => new()
    {
        { nameof(analytics_script.Play_Mainmenu), "Main_MenuPlay" },
        { nameof(analytics_script.Rate_us), "Main_MenuRate_us" },
        { nameof(analytics_script.MoreAPps), "Main_MenuMore_Apps" },
        { nameof(analytics_script.Privacy_Policy), "Main_MenuPolicy_Policy" },
        { nameof(analytics_script.Mainmenu_EXit), "Main_MenuMainMenu_Exit" },
        { nameof(analytics_script.Exit_Yes), "Main_MenuExit_Yes" },
        { nameof(analytics_script.Exit_No), "Main_MenuExit_No" },
        { nameof(analytics_script.Charachter_Selection), "Main_MenuCharachter_Select" },
        { nameof(analytics_script.Vehicle_Selection), "Main_MenuVehicle_Select" },
        { nameof(analytics_script.Level_Selection), "Main_MenuLevel_Select" },
        { nameof(analytics_script.Pause_home), "GamePlayPause_home" },
        { nameof(analytics_script.Pause_Restart), "GamePlayPause_Restart" },
        { nameof(analytics_script.Pause_Resume), "GamePlayPause_Resume" },
        { nameof(analytics_script.Success_Home), "GamePlaySuccess_Home" },
        { nameof(analytics_script.Success_Next), "GamePlaySuccess_Next" },
        { nameof(analytics_script.Success_Restart), "GamePlaySuccess_Restart" },
        { nameof(analytics_script.Fail_Restart), "GamePlayFail_Restart" },
        { nameof(analytics_script.Fail_Home), "GamePlayFail_Home" },
    };

    /// <summary>
    /// Looks the service up on every read, so it follows whichever one is current. The cast throws
    /// if the file-backed service is in place.
    /// </summary>
    private static IReadOnlyList<string> Sent => ((AnalyticsRecorder)GameAnalytics.Service).Events;

    [Theory]
    [MemberData(nameof(Events))]
    public void Operation_SendsItsEvent_EveryTime(string operation, string name)
    {
        using var game = new GameHarness();
        game.Load("Showcase");
        var script = new GameObject("Analytics").AddComponent<analytics_script>();
        // Found by name through reflection so that one test body serves the whole table.
        var method = typeof(analytics_script).GetMethod(operation)!;
        method.Invoke(script, null);
        // A second call must send a second event; nothing is filtered as a repeat.
        method.Invoke(script, null);
        Assert.Equal([name, name], Sent);
    }

    /// <summary>
    /// The text is joined straight onto the prefix. Null and an empty string both leave the bare
    /// prefix, and spaces pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData("Classic", "Main_MenuClassic")]
    [InlineData("", "Main_Menu")]
    [InlineData(null, "Main_Menu")]
    [InlineData("Water Surfer", "Main_MenuWater Surfer")]
    public void ModeSelection_AppendsItsTextWithoutASeparator(string? mode, string name)
    {
        using var game = new GameHarness();
        game.Load("Showcase");
        new GameObject("Analytics").AddComponent<analytics_script>().Mode_Selection(mode!);
        Assert.Equal([name], Sent);
    }

    [Fact]
    public void SelectionButtons_ReportTheModeTheLevelAndTheCharacterChoice()
    {
        using var game = SelectionFlow.Open();
        // Opening the list accounts for the first two events, the mode and then the list within
        // it; pressing the level adds the third.
        game.OpenList(LevelLists.Classic).PressLevel(LevelLists.Classic, 1);
        game.StepSeconds(1);
        Assert.Equal(["Main_MenuParking", "Main_MenuClassic", "Main_MenuLevel_Select"], Sent);

        using var again = SelectionFlow.Open();
        again.Press("BackToGarageButton");
        // Only the new event is there, so the second game began with an empty record.
        Assert.Equal(["Main_MenuCharachter_Select"], Sent);
    }

    /// <summary>
    /// Mode, the preference that holds its level, the stored value and the level expected. Mode 1
    /// has no preference and takes loading.leveltoload, hence 9. Modes 9 and 0 give 0 although a
    /// level is stored under the key, because neither mode is known to the lookup.
    /// </summary>
    [Theory]
    [InlineData(1, null, 0, 9)]
    [InlineData(2, "Classic_Lvl", 4, 4)]
    [InlineData(3, "mission", 7, 7)]
    [InlineData(4, "Multi_Lvl", 2, 2)]
    [InlineData(5, "Difficult_lvl", 3, 3)]
    [InlineData(6, "Waterlevel", 5, 5)]
    [InlineData(7, "Reverse_lvl", 6, 6)]
    [InlineData(8, "ModernAdvance_lvl", 8, 8)]
    [InlineData(10, "Waterlevel_TC", 9, 9)]
    [InlineData(15, "easylvl", 10, 10)]
    [InlineData(17, "CityPark_lvl", 11, 11)]
    [InlineData(18, "begineerr", 12, 12)]
    [InlineData(19, "hardd", 13, 13)]
    [InlineData(9, "Waterlevel", 5, 0)]
    [InlineData(0, "Classic_Lvl", 5, 0)]
    public void CompleteAnalytics_ReadsTheLevelOfTheCurrentMode(int mode, string? key, int value, int level)
    {
        using var game = new GameHarness();
        game.Load("Showcase");
        loading.leveltoload = 9;
        game.Prefs.SetInt("CurrentMode", mode);
        if (key != null) game.Prefs.SetInt(key, value);
        var display = new GameObject("LevelComplete");
        // The component is added to an inactive object and activated last, as the game does with
        // its panel, so it reads the preferences at the moment of showing.
        display.SetActive(false);
        var hook = display.AddComponent<CompleteAnalytics>();
        game.Step();
        display.SetActive(true);
        Assert.Equal(mode, hook.Mode);
        Assert.Equal(level, hook.Level);
        // Working out the level is all the hook does; it sends nothing.
        Assert.Empty(Sent);
    }

    /// <summary>
    /// Levels are stored from 1 and the list counts from 0, so a stored 3 shows index 2. With five
    /// objects, 0 and 6 fall outside and -1 stands for none shown. The race flag picks both the
    /// behaviour and the preference it reads.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 2)]
    [InlineData(false, 0, -1)]
    [InlineData(false, 6, -1)]
    [InlineData(true, 1, 0)]
    [InlineData(true, 5, 4)]
    public void PerLevelObjects_ShowOnlyTheStoredLevel(bool race, int stored, int shown)
    {
        using var game = new GameHarness();
        game.Load("Showcase");
        game.Prefs.SetInt(race ? "Multi_Lvl" : "Classic_Lvl", stored);
        var holder = new GameObject("Holder");
        PerLevelObjects behaviour = race ? holder.AddComponent<Analyticscompletescript>() : holder.AddComponent<Analyticscompscript>();
        for (int i = 0; i < 5; i++) behaviour.levels.Add(new GameObject("Line" + i));
        // The list has to be filled before this frame, when the behaviour makes its choice.
        game.Step();
        for (int i = 0; i < 5; i++) Assert.Equal(i == shown, behaviour.levels[i].ActiveSelf);
    }

    [Fact]
    public void Pausing_FlushesTheService_FromAnyFirstScene()
    {
        using var game = new GameHarness();
        game.Load(SceneIds.Selection).Step();
        game.Engine.SetApplicationPaused(true);
        Assert.Equal(1, ((AnalyticsRecorder)GameAnalytics.Service).Flushes);
        game.Engine.SetApplicationPaused(false);
        game.Load(SceneIds.MainMenu).Step();
        game.Engine.SetApplicationPaused(true);
        // Exactly one more than before: neither resuming nor changing scene flushes, and the
        // second scene does not add another flusher beside the first.
        Assert.Equal(2, ((AnalyticsRecorder)GameAnalytics.Service).Flushes);
    }

    [Fact]
    public void DesktopFile_ReceivesTheButtonEvents_AndClosingTheGameWritesThem()
    {
        var path = Path.Combine(Path.GetTempPath(), "curbside-" + Guid.NewGuid().ToString("N"), "analytics.jsonl");
        try
        {
            // Disposed by hand and not with using, because the file is read only after closing the
            // game has written it out.
            var game = new GameHarness();
            GameAnalytics.UseFile(path);
            game.Load(SceneIds.MainMenu).Step().Press("ExitButton").Press("QuitNoButton");
            game.Dispose();
            // The file holds one JSON object per line, so each line is parsed by itself.
            var names = File.ReadAllLines(path).Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("name").GetString());
            Assert.Equal(["Main_MenuMainMenu_Exit", "Main_MenuExit_No"], names);
        }
        finally
        {
            // Releases the file before its folder is deleted, then restores a recorder, since the
            // service is static and Sent depends on its type.
            GameAnalytics.Service.Dispose();
            GameAnalytics.Service = new AnalyticsRecorder();
            Directory.Delete(Path.GetDirectoryName(path)!, true);
        }
    }

    [Theory]
    [InlineData("PausePanel", "ResumeButton", "GamePlayPause_Resume")]
    [InlineData("PausePanel", "PauseRestart", "GamePlayPause_Restart")]
    [InlineData("PausePanel", "PauseHome", "GamePlayPause_home")]
    [InlineData("CompletePanel", "CompleteNext", "GamePlaySuccess_Next")]
    [InlineData("CompletePanel", "CompleteRestart", "GamePlaySuccess_Restart")]
    [InlineData("CompletePanel", "CompleteHome", "GamePlaySuccess_Home")]
    [InlineData("FailPanel", "FailRestart", "GamePlayFail_Restart")]
    [InlineData("FailPanel", "FailHome", "GamePlayFail_Home")]
    public void PlaySceneButtons_SendTheirEvents(string panel, string button, string name)
    {
        // The level is stored before the scene loads, so the play scene finds it while being set
        // up.
        var prefs = new MemoryPrefsStore();
        prefs.SetInt("easylvl", 1);
        using var game = new GameHarness(prefs);
        game.Load(30).Step();
        // Opens the panel directly, without playing the level to an end or pausing. The step lets
        // it settle before its button is pressed.
        game.Get(panel).SetActive(true);
        game.Step().Press(button);
        Assert.Equal([name], Sent);
    }

    /// <summary>
    /// The same lookup as in the table test, now on the hook that the play scene itself puts on its
    /// panel: mode 15 reads easylvl and so gives 4.
    /// </summary>
    [Fact]
    public void PlayScene_CompletePanel_WorksOutTheFinishedLevel()
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt("CurrentMode", 15);
        prefs.SetInt("easylvl", 4);
        using var game = new GameHarness(prefs);
        game.Load(30).Step();
        game.Get("CompletePanel").SetActive(true);
        game.Step();
        var hook = game.Get<CompleteAnalytics>("CompletePanel");
        Assert.Equal((15, 4), (hook.Mode, hook.Level));
    }

    [Fact]
    public void GarageChoice_SendsTheVehicleEvent()
    {
        using var game = new GameHarness();
        game.Load(SceneIds.Garage).Step().Press("SelectCar01");
        Assert.Equal(["Main_MenuVehicle_Select"], Sent);
        // The press both reports the choice and moves on to the selection scene, so the event must
        // survive the change.
        Assert.Equal(SceneIds.Selection, game.SceneIndex);
    }

    /// <summary>
    /// Only the garage and the play scenes are looked at. A button that cannot be found shows up as
    /// a warning mentioning analytics, so loading the scene is the whole test, and the failure text
    /// carries the log to tell which button it was.
    /// </summary>
    [Fact]
    public void EveryTrackedButton_IsFoundInItsScene()
    {
        foreach (var entry in SceneCatalog.Build().Entries)
        {
            if (entry.Name != SceneIds.GarageName && !SceneIds.IsPlayScene(entry.BuildIndex)) continue;
            // A new game for each scene keeps one scene's warnings out of the next one's log.
            using var game = new GameHarness();
            game.Load(entry.BuildIndex);
            Assert.False(game.LogLines.Contains(LogLevel.Warning, "analytics"), $"{entry.Name}: {string.Join("; ", game.LogLines.Lines)}");
        }
    }
}
