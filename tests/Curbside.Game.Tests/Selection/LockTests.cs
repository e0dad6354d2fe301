/*
 * Checks both halves of level locking: how a finished level raises a stored unlock counter, and
 * how the selection screen turns stored counters and flags into lock objects. The counter tests
 * write prefs, attach an unlock step to a hidden display through Complete, show the display and
 * read the prefs back. The lock tests fill the prefs first and open the selection screen
 * afterwards, then read ActiveSelf of each lock object, where active means locked. The tests at
 * the end cover UnlockSteps.AttachFor, which chooses the step from the scene.
 */
using Curbside.Engine;
using Curbside.Game.Scenes;
using Curbside.Game.Selection;
using Curbside.Game.Shell;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Selection;

public class LockTests
{
    /// <summary>
    /// Rows hold the step's class name, its counter key and the key of the level just played. The
    /// name is resolved by reflection in the Curbside.Game.Selection namespace, so a step class
    /// must stay in that namespace to be found.
    /// </summary>
    public static TheoryData<string, string, string> CounterSteps => new()
    {
        { nameof(cityunlock), "Unlockingcitypark", "CityPark_lvl" },
        { nameof(easyunlock), "Unlockingeasy", "easylvl" },
        { nameof(missionunlock), "Unlockingmission", "mission" },
        { nameof(multiunlock), "Unlocking_multi", "Multi_Lvl" },
        { nameof(Waterunlocks), "UnlockingWaterSurfer", "Waterlevel" },
        { nameof(Waterunlocks_TC), "UnlockingTowChain", "Waterlevel_TC" },
    };

    /// <summary>
    /// Rows hold the "ModeSel" value, the counter key and the level key. One component,
    /// Classic_Unlock, serves all these lists and has to choose the pair from "ModeSel".
    /// </summary>
    public static TheoryData<int, string, string> ClassicUnlockKeys => new()
    {
        { 3, "Unlocking", "Classic_Lvl" },
        { 5, "Unlocking_difficult", "Difficult_lvl" },
        { 7, "UnlockingReversePark", "Reverse_lvl" },
        { 18, "Unlockingbegineerr", "begineerr" },
        { 19, "Unlockinghardd", "hardd" },
        { 8, "UnlockingModernAdvance", "ModernAdvance_lvl" },
    };

    // (counter before, level completed, counter after)
    public static readonly int[][] Steps =
    [
        [0, 1, 1], [-3, 1, 1], [0, 2, 1], [2, 3, 3], [3, 2, 3], [2, 5, 3], [5, 5, 5], [4, 0, 4], [0, 0, 0], [0, -2, 0],
    ];

    /// <summary>Shows a level-complete display holding the step, as the play scene does when a level is finished.</summary>
    private static void Complete(GameHarness game, Func<GameObject, UnlockStep> attach)
    {
        var display = new GameObject("LevelComplete");
        // The display is hidden before the step is attached, so attaching alone cannot count the
        // level.
        display.SetActive(false);
        attach(display);
        game.Step();
        // Showing the display triggers the step, and the frame after it lets the step finish
        // before the caller reads the prefs.
        display.SetActive(true);
        game.Step();
    }

    /// <summary>
    /// The counter goes up only when the level is positive and above it, and then by one: counter 2
    /// with level 5 gives 3, not 5, while a replay of level 2 with counter 3 leaves 3. A negative
    /// counter ends where zero would, so -3 with level 1 gives 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(CounterSteps))]
    public void UnlockStep_RaisesItsCounterByAtMostOne(string behaviour, string counter, string levelKey)
    {
        var type = typeof(UnlockStep).Assembly.GetType("Curbside.Game.Selection." + behaviour)!;
        foreach (var step in Steps)
        {
            // Disposed at the end of each pass, so the display of one case is gone before the next
            // case starts.
            using var game = new GameHarness();
            game.Load("Showcase");
            game.Prefs.SetInt(counter, step[0]);
            game.Prefs.SetInt(levelKey, step[1]);
            // The type is known only at run time, so an instance is created and handed to
            // AddComponent instead of using the generic form.
            Complete(game, d => (UnlockStep)d.AddComponent((Component)Activator.CreateInstance(type)!));
            // Assert.True is used for its message, which names the failing case inside the loop.
            Assert.True(step[2] == game.Prefs.GetInt(counter), $"{behaviour}: counter {step[0]}, level {step[1]}");
        }
    }

    /// <summary>
    /// Level 3 with counter 2 has to raise the counter to 3, but only for the list named by
    /// "ModeSel".
    /// </summary>
    [Theory]
    [MemberData(nameof(ClassicUnlockKeys))]
    public void ClassicUnlock_PicksTheKeysOfTheOpenList(int modeSel, string counter, string levelKey)
    {
        using var game = new GameHarness();
        game.Load("Showcase");
        game.Prefs.SetInt("ModeSel", modeSel);
        game.Prefs.SetInt(counter, 2);
        game.Prefs.SetInt(levelKey, 3);
        Complete(game, d => d.AddComponent<Classic_Unlock>());
        Assert.Equal(3, game.Prefs.GetInt(counter));
        // The other counters were not written here, so they must still read 0; another value would
        // mean the step touched a second list.
        foreach (var row in ClassicUnlockKeys)
            if ((string)row[1] != counter) Assert.Equal(0, game.Prefs.GetInt((string)row[1]));
    }

    /// <summary>
    /// None of these values has a row in ClassicUnlockKeys. 15 is the easy list, whose counter
    /// belongs to easyunlock.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(0)]
    [InlineData(2)]
    public void ClassicUnlock_ForAnyOtherList_ChangesNothing(int modeSel)
    {
        using var game = new GameHarness();
        game.Load("Showcase");
        game.Prefs.SetInt("ModeSel", modeSel);
        // Both level keys hold a level that would raise a zero counter, so falling through to
        // either list would show up below.
        game.Prefs.SetInt("easylvl", 1);
        game.Prefs.SetInt("Classic_Lvl", 1);
        Complete(game, d => d.AddComponent<Classic_Unlock>());
        foreach (var key in SelectionFlow.Counters) Assert.Equal(0, game.Prefs.GetInt(key));
    }

    /// <summary>
    /// The step is tied to showing the display, not to the level. With level 5 stored, three
    /// showings take the counter 0, 1, 2, 3, one at a time.
    /// </summary>
    [Fact]
    public void UnlockStep_RunsEachTimeTheDisplayShows_NotWhenTheLevelStarts()
    {
        using var game = new GameHarness();
        game.Load("Showcase");
        game.Prefs.SetInt("easylvl", 5);
        var display = new GameObject("LevelComplete");
        display.SetActive(false);
        display.AddComponent<easyunlock>();
        // Ten frames with the display hidden must not count.
        game.Step(10);
        Assert.Equal(0, game.Prefs.GetInt("Unlockingeasy"));
        for (int i = 0; i < 3; i++)
        {
            display.SetActive(true);
            game.Step();
            display.SetActive(false);
        }
        Assert.Equal(3, game.Prefs.GetInt("Unlockingeasy"));
    }

    /// <summary>
    /// A level is locked when it is above counter + 1. Counter 2 opens levels 2 and 3 and locks 4
    /// and up; 500 opens the whole list; -4 locks everything from level 2.
    /// </summary>
    [Theory]
    [InlineData("classic", "Unlocking", 0)]
    [InlineData("classic", "Unlocking", 2)]
    [InlineData("race", "Unlocking_multi", 9)]
    [InlineData("difficult", "Unlocking_difficult", 14)]
    [InlineData("easy", "Unlockingeasy", 500)]
    [InlineData("beginner", "Unlockingbegineerr", 3)]
    [InlineData("hard", "Unlockinghardd", -4)]
    [InlineData("watersurfer", "UnlockingWaterSurfer", 1)]
    [InlineData("towchain", "UnlockingTowChain", 5)]
    [InlineData("reverse", "UnlockingReversePark", 7)]
    [InlineData("advanced", "UnlockingModernAdvance", 13)]
    [InlineData("citypark", "Unlockingcitypark", 4)]
    public void LockList_OpensLevelsUpToCounterPlusOne(string id, string counter, int value)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(counter, value);
        using var game = SelectionFlow.Open(prefs);
        var list = LevelLists.Find(id)!;
        // Level 1 has no lock object here, which is why the loop starts at 2.
        Assert.Null(game.Find($"{id}Lock1"));
        for (int level = 2; level <= list.Levels; level++)
            Assert.True(game.Get($"{id}Lock{level}").ActiveSelf == level > value + 1, $"{id} level {level} with counter {value}");
    }

    [Fact]
    public void FreshInstall_OnlyLevelOneOfEachListIsOpen()
    {
        using var game = SelectionFlow.Open();
        foreach (var list in LevelLists.All)
        {
            if (list == LevelLists.FreeWater) continue;
            // The mission list does have a lock object for its first level, so that one must exist
            // and be off rather than be missing.
            if (list != LevelLists.Mission) Assert.Null(game.Find($"{list.Id}Lock1"));
            else Assert.False(game.Get("missionLock1").ActiveSelf);
            for (int level = 2; level <= list.Levels; level++) Assert.True(game.Get($"{list.Id}Lock{level}").ActiveSelf);
        }
        // Press fails when a button cannot be reached, so this chain is itself the check that
        // level 1 can be played.
        game.Press("ParkingButton").Press("ClassicButton").Press("classicLevel1");
    }

    [Fact]
    public void LockedLevel_CannotBePressed()
    {
        using var game = SelectionFlow.Open();
        game.OpenList(LevelLists.Classic);
        // The pointer is driven by hand because Press would fail the test on a covered button. One
        // second is longer than the 0.65 s in which an open level leaves for the loading scene.
        var centre = game.Get<UiRect>("classicLevel2").ScreenRect.Center;
        game.Pointer(true, centre).Step().Pointer(false, centre).Step();
        game.StepSeconds(1);
        Assert.Equal(SceneIds.Selection, game.SceneIndex);
        Assert.Equal(0, game.Prefs.GetInt("Classic_Lvl"));
    }

    /// <summary>
    /// Here j counts from 0, so counter 2 opens missions 1 to 3 and marks mission 3. Counter 15
    /// opens all and marks none, as there is no sixteenth; -1 locks even the first.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    [InlineData(14, 14)]
    [InlineData(15, -1)]
    [InlineData(-1, -1)]
    public void MissionList_LocksAboveTheCounter_AndMarksTheHighestOpenMission(int counter, int marked)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt("Unlockingmission", counter);
        using var game = SelectionFlow.Open(prefs);
        for (int j = 0; j < 15; j++)
        {
            Assert.Equal(j > counter, game.Get($"missionLock{j + 1}").ActiveSelf);
            // The marker is found as the second child of the level button, so the order of that
            // button's children matters.
            var marker = game.Get($"missionLevel{j + 1}").Transform.GetChild(1).GameObject;
            Assert.Equal(j == marked, marker.ActiveSelf);
        }
    }

    /// <summary>
    /// A lock opens only when the flag of the level before is exactly 1: "Level05" = 1 opens 6,
    /// "Level06" = 0 keeps 7 locked, and "Level01" = 2 keeps 2 locked.
    /// </summary>
    [Fact]
    public void SceneLocks_FollowTheCompletionFlagOfTheLevelBefore()
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt("Level05", 1);
        prefs.SetInt("Level06", 0);
        prefs.SetInt("Level01", 2);
        using var game = SelectionFlow.Open(prefs);
        Assert.False(game.Get("challengingLock6").ActiveSelf);
        Assert.True(game.Get("challengingLock7").ActiveSelf);
        Assert.True(game.Get("challengingLock2").ActiveSelf);
        Assert.Null(game.Find("challengingLock1"));
        var lv = game.Get<levels>("LevelSelection");
        // The fields of levels must refer to the same lock objects that the lookup by name finds.
        Assert.Same(game.Get("challengingLock6"), lv.Level06L);
        Assert.Same(game.Get("challengingLock20"), lv.Level20L);
    }

    [Fact]
    public void AllSceneFlagsSet_OpensEveryLevelScene_AndLevelTwentyIsNotRead()
    {
        var prefs = new MemoryPrefsStore();
        // Flags stop at 19 because lock 20 depends on "Level19". D2 pads the number, giving
        // "Level01" for 1.
        for (int n = 1; n <= 19; n++) prefs.SetInt($"Level{n:D2}", 1);
        using var game = SelectionFlow.Open(prefs);
        for (int level = 2; level <= 20; level++) Assert.False(game.Get($"challengingLock{level}").ActiveSelf);
    }

    /// <summary>
    /// AttachFor returns the step it attached, or null for a scene without one, such as scene5. The
    /// display is hidden first, so no warning may be logged.
    /// </summary>
    [Theory]
    [InlineData("scene21", typeof(Classic_Unlock))]
    [InlineData("scene22", typeof(multiunlock))]
    [InlineData("scene23", typeof(missionunlock))]
    [InlineData("scene24", typeof(Waterunlocks))]
    [InlineData("scene25", typeof(Waterunlocks_TC))]
    [InlineData("scene26", typeof(easyunlock))]
    [InlineData("scene27", typeof(cityunlock))]
    [InlineData("scene5", null)]
    public void AttachFor_PutsTheScenesUnlockStepOnItsCompleteDisplay(string sceneName, Type? step)
    {
        using var game = new GameHarness();
        game.Load("Showcase");
        var display = new GameObject("LevelComplete");
        display.SetActive(false);
        var scene = new SceneContext(game.Engine.Services.Scenes.Find(sceneName)!);
        Assert.Equal(step, UnlockSteps.AttachFor(scene, display)?.GetType());
        Assert.False(game.LogLines.Contains(LogLevel.Warning, "LevelComplete"));
    }

    /// <summary>
    /// A new GameObject starts active, so the step would be attached to a display already on
    /// screen, and AttachFor must log a warning naming it.
    /// </summary>
    [Fact]
    public void AttachFor_AShownDisplay_IsReported()
    {
        using var game = new GameHarness();
        game.Load("Showcase");
        var scene = new SceneContext(game.Engine.Services.Scenes.Find("scene26")!);
        UnlockSteps.AttachFor(scene, new GameObject("LevelComplete"));
        Assert.True(game.LogLines.Contains(LogLevel.Warning, "LevelComplete"));
    }
}
