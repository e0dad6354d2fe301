/*
 * Runs level scenes in the harness and checks what GameManager does with them: which car it
 * switches on, coins and damage, parking and completion, the saved level keys, and the ways to
 * pause, leave or retry. Most tests write saved keys, load a scene, act on the manager or its
 * buttons, step simulated time and then read panels, keys or the scene name. Parking is simulated
 * through the static GameManager.Triggered flag instead of driving a car into the bay.
 */
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Shell;
using Curbside.Game.Tests.Harness;
using Curbside.Vehicle;

namespace Curbside.Game.Tests.Driving;

/// <summary>
/// Completing scene1, scene19 or scene20 records a level of the same number, while scene21 is
/// shared by several lists, with ModeSel telling which one is open. scene5 starts with an intro;
/// scene21 can be paused from its first frame.
/// </summary>
public class GameManagerTests
{
    /// <summary>
    /// The callback runs once the harness exists but before the scene loads, so keys written in it
    /// are in place when the manager starts. Keys set after this call can only show in later
    /// frames.
    /// </summary>
    private static GameHarness Scene(string name, Action? before = null)
    {
        var h = new GameHarness();
        before?.Invoke();
        h.Load(name).Step();
        return h;
    }

    /// <summary>
    /// With Moode 0 the lowest flag wins, so flags 3 and 7 give car 3, and no flag gives car 1.
    /// With Moode 1 the same flags are passed over for car 1.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, 1)]
    [InlineData(new[] { 3, 7 }, 0, 3)]
    [InlineData(new[] { 1 }, 0, 1)]
    [InlineData(new[] { 11 }, 0, 11)]
    [InlineData(new[] { 3, 7 }, 1, 1)]
    public void CarFlags_SwitchOnTheLowestChosenCar(int[] flags, int moode, int expected)
    {
        using var h = Scene("scene5", () =>
        {
            foreach (var k in flags) GameManager.SetCarFlag(k, true);
            SavedKeys.Moode.Set(moode);
        });
        var cars = DrivingHarness.Manager.PlayerCars;
        // Cars are numbered from 1 and the array from 0. Checking the whole array also proves that
        // the other cars are off.
        for (int i = 0; i < cars.Length; i++)
            Assert.True(cars[i].ActiveSelf == (i == expected - 1), $"car {i + 1} active: {cars[i].ActiveSelf}");
    }

    [Theory]
    [InlineData("scene21")]
    [InlineData("scene23")]
    [InlineData("scene26")]
    public void RandomDrawScenes_ChooseExactlyOneCar(string scene)
    {
        // Flag 2 is set beforehand so that a draw which only added its own flag would usually
        // leave two.
        using var h = Scene(scene, () => GameManager.SetCarFlag(2, true));
        int set = 0;
        for (int k = 1; k <= 11; k++) if (GameManager.GetCarFlag(k)) set++;
        Assert.Equal(1, set);
        // The car's number is the last two characters of its name, so a name ending in 07 gives 7.
        Assert.Equal(GameManager.ChosenCar(), DrivingHarness.Car.Name switch { var n => int.Parse(n[^2..]) });
    }

    [Theory]
    [InlineData(0, " 00")]
    [InlineData(7, " 07")]
    [InlineData(550, " 550")]
    public void CoinTexts_ShowASpaceThenAtLeastTwoDigits_AndFollowTheBalance(int balance, string shown)
    {
        using var h = Scene("scene5", () => SavedKeys.PrizeMoney.Set(balance));
        var gm = DrivingHarness.Manager;
        Assert.Equal(shown, gm.PrizeMoneyText!.Text);
        Assert.Equal(shown, gm.Levelcompext!.Text);
        // Only the saved balance changes here; the text has to pick it up in the next frame, so 0
        // becomes " 50" and 550 becomes " 600".
        SavedKeys.PrizeMoney.Set(balance + 50);
        h.Step();
        Assert.Equal(" " + (balance + 50).ToString("00"), gm.PrizeMoneyText.Text);
    }

    [Fact]
    public void FourHits_EmptyAFullBar_AndShowTheFailurePanelInTheSameFrame()
    {
        using var h = Scene("scene5");
        var gm = DrivingHarness.Manager;
        // Three hits must leave the level running. The fourth empties the bar within the call
        // itself, and the panel follows with the next frame.
        for (int i = 0; i < 3; i++) gm.healthtag();
        h.Step();
        h.AssertHidden("FailPanel");
        gm.healthtag();
        Assert.Equal(0f, gm.Healthbar!.FillAmount);
        h.Step();
        h.AssertShown("FailPanel");
        // One vibration for each hit.
        Assert.Equal(4, h.Platform.Vibrations);
    }

    [Fact]
    public void Failure_RunsNoUnlockStep_AndPaysNothing()
    {
        using var h = Scene("scene21", () => { SavedKeys.ModeSel.Set(3); SavedKeys.ClassicLvl.Set(1); });
        for (int i = 0; i < 4; i++) DrivingHarness.Manager.healthtag();
        // Two seconds give a delayed completion or payment time to show up if a failure wrongly
        // started one.
        h.StepSeconds(2f);
        h.AssertShown("FailPanel");
        h.AssertHidden("CompletePanel");
        Assert.Equal(0, SavedKeys.Unlocking.Get());
        Assert.Equal(0, DrivingHarness.Coins);
    }

    [Fact]
    public void ParkingBar_FillsInTheZone_AndDrainsAtTheSameRateOutside()
    {
        using var h = Scene("scene5");
        var bar = DrivingHarness.Manager.Parkingbar!;
        GameManager.Triggered = true;
        h.StepSeconds(2f);
        // The bar fills by 0.3 a second, so 2 s give 0.6. One second outside drains it to 0.3, and
        // two more would take it to -0.3, but it stops at 0.
        Assert.Equal(0.6f, bar.FillAmount, 2);
        GameManager.Triggered = false;
        h.StepSeconds(1f);
        Assert.Equal(0.3f, bar.FillAmount, 2);
        h.StepSeconds(2f);
        Assert.Equal(0f, bar.FillAmount);
    }

    [Fact]
    public void Level_CompletesOnlyWhenTheBarIsFull()
    {
        using var h = Scene("scene5");
        GameManager.Triggered = true;
        // A full bar needs about 3.33 s. After 3.2 s it stands near 0.96, and a second outside
        // drops it to about 0.66, so the level must still be open. The later 3.5 s fill the rest
        // with time to spare.
        h.StepSeconds(3.2f);
        GameManager.Triggered = false;
        h.StepSeconds(1f);
        h.AssertHidden("CompletePanel");
        Assert.False(GameManager.levelcomplete);
        GameManager.Triggered = true;
        h.StepSeconds(3.5f);
        h.AssertShown("CompletePanel");
        h.AssertShown("Camu");
        Assert.True(h.Get<Curbside.Game.Driving.Cameras.camerarotation>("Camu").Enabled);
        Assert.True(GameManager.levelcomplete);
        Assert.Equal(500, DrivingHarness.Coins);
    }

    [Theory]
    [InlineData("scene19", 19, 19)]
    [InlineData("scene20", 20, 7)]
    [InlineData("scene1", 1, 1)]
    public void Completion_WritesTheOneScenePerLevelKeys(string scene, int level, int plaza)
    {
        // Plaza starts at 7 to show who writes it: scene19 raises it to 19, scene1 lowers it to 1,
        // and scene20 leaves it alone although its own level is marked done.
        using var h = Scene(scene, () => SavedKeys.Plaza.Set(7));
        GameManager.Triggered = true;
        h.StepSeconds(3.5f);
        Assert.Equal(1, SavedKeys.LevelDone(level).Get());
        Assert.Equal(plaza, SavedKeys.Plaza.Get());
    }

    [Theory]
    [InlineData("parking")]
    [InlineData("checkpoints")]
    public void GameplayMusic_StopsAtAParkingCompletion_AndPlaysOnAfterACheckpointRun(string how)
    {
        using var h = Scene("scene5");
        // The music has to be playing first, or finding it off later would prove nothing.
        h.AssertShown("GameplayMusic");
        if (how == "parking") GameManager.Triggered = true;
        else DrivingHarness.Manager.Completelevelwater();
        h.StepSeconds(3.5f);
        h.AssertShown("CompletePanel");
        Assert.Equal(how == "checkpoints", h.IsShown("GameplayMusic"));
    }

    [Fact]
    public void SharedScene_Completion_WritesNoLevelKeys_ButRunsTheUnlockStepOnce()
    {
        using var h = Scene("scene21", () => { SavedKeys.ModeSel.Set(3); SavedKeys.ClassicLvl.Set(1); });
        h.AssertHidden("CompletePanel");
        Assert.Equal(0, SavedKeys.Unlocking.Get());
        GameManager.Triggered = true;
        // The bar is full after about 3.33 s, so the level stays completed for over a second. An
        // unlock step repeated in each frame would count well past 1.
        h.StepSeconds(5f);
        Assert.Equal(1, SavedKeys.Unlocking.Get());
        Assert.Equal(0, SavedKeys.Plaza.Get());
        // A second completion by the other route must not run the unlock step again.
        DrivingHarness.Manager.Completelevelwater();
        h.Step();
        Assert.Equal(1, SavedKeys.Unlocking.Get());
    }

    [Fact]
    public void Completelevelwater_AfterAParkingCompletion_PaysNothingMore()
    {
        using var h = Scene("scene5");
        GameManager.Triggered = true;
        h.StepSeconds(3.5f);
        Assert.Equal(500, DrivingHarness.Coins);
        // Parking and checkpoints end in the same reward, so the second route must find the level
        // already completed and leave the 500 coins as they are.
        DrivingHarness.Manager.Completelevelwater();
        h.Step();
        Assert.Equal(500, DrivingHarness.Coins);
    }

    [Fact]
    public void Completelevelwater_PaysOnce_WithoutLevelKeys()
    {
        using var h = Scene("scene24", () => { SavedKeys.ModeSel.Set(6); SavedKeys.Waterlevel.Set(1); });
        // Both calls come before any frame runs, so the guard against paying twice has to take
        // hold within the first call.
        DrivingHarness.Manager.Completelevelwater();
        DrivingHarness.Manager.Completelevelwater();
        h.Step();
        h.AssertShown("CompletePanel");
        Assert.Equal(500, DrivingHarness.Coins);
        Assert.Equal(0, SavedKeys.Plaza.Get());
    }

    /// <summary>
    /// Below a list's last level the key goes up by one and the same scene loads again: easylvl 14
    /// becomes 15. On the last level the key stays and the game returns to Selection. The last
    /// level is 15 for easylvl and mission, 10 for CityPark_lvl and 3 for the two water keys.
    /// </summary>
    [Theory]
    [InlineData("scene26", "easylvl", 14, 15, true)]
    [InlineData("scene26", "easylvl", 15, 15, false)]
    [InlineData("scene27", "CityPark_lvl", 9, 10, true)]
    [InlineData("scene23", "mission", 15, 15, false)]
    [InlineData("scene23", "mission", 14, 15, true)]
    [InlineData("scene27", "CityPark_lvl", 10, 10, false)]
    [InlineData("scene24", "Waterlevel", 3, 3, false)]
    [InlineData("scene25", "Waterlevel_TC", 3, 3, false)]
    public void Next_RaisesTheLevelKeyAndReloads_OrLeavesAfterTheLastLevel(string scene, string key, int stored, int after, bool reloads)
    {
        using var h = Scene(scene, () => Prefs.SetInt(key, stored));
        DrivingHarness.Manager.next();
        h.Step();
        Assert.Equal(after, Prefs.GetInt(key));
        Assert.Equal(reloads, h.IsShown("LoadLvl"));
        h.StepSeconds(3.3f);
        Assert.Equal(reloads ? scene : "Selection", h.SceneName);
        Assert.False(GameManager.Checck);
    }

    /// <summary>
    /// ModeSel decides which key next() raises, and the last level of that list raises none.
    /// ModeSel 15 and 9 raise nothing here even at level 3, although easylvl does go up in scene26.
    /// </summary>
    [Theory]
    [InlineData(3, "Classic_Lvl", 14, true)]
    [InlineData(3, "Classic_Lvl", 15, false)]
    [InlineData(18, "begineerr", 9, true)]
    [InlineData(18, "begineerr", 10, false)]
    [InlineData(5, "Difficult_lvl", 14, true)]
    [InlineData(5, "Difficult_lvl", 15, false)]
    [InlineData(7, "Reverse_lvl", 14, true)]
    [InlineData(7, "Reverse_lvl", 15, false)]
    [InlineData(8, "ModernAdvance_lvl", 14, true)]
    [InlineData(8, "ModernAdvance_lvl", 15, false)]
    [InlineData(19, "hardd", 9, true)]
    [InlineData(19, "hardd", 10, false)]
    [InlineData(15, "easylvl", 3, false)]
    [InlineData(9, "Waterlevel", 3, false)]
    public void Next_InTheSharedScene_FollowsTheOpenList(int modeSel, string key, int stored, bool raises)
    {
        using var h = Scene("scene21", () => { SavedKeys.ModeSel.Set(modeSel); Prefs.SetInt(key, stored); });
        // NextCounter may return null, which also counts as not raising the key.
        Assert.Equal(raises, GameManager.NextCounter()?.Name == key);
        DrivingHarness.Manager.next();
        Assert.Equal(raises ? stored + 1 : stored, Prefs.GetInt(key));
    }

    [Fact]
    public void Next_InTheRace_SetsCheckAndLeavesForTheSelection()
    {
        using var h = Scene("scene22");
        DrivingHarness.Manager.next();
        // Checck is set at once, before the scene changes; leaving an ordinary list keeps it
        // false.
        Assert.True(GameManager.Checck);
        h.StepSeconds(0.6f);
        Assert.Equal("Selection", h.SceneName);
    }

    [Fact]
    public void PausePressedTwice_KeepsThePanelAndTheSlowTime_WithThePauseFlagCleared()
    {
        using var h = Scene("scene5");
        // Runs past the five-second intro, so that the driving controls are on screen.
        h.StepSeconds(5.1f);
        h.Press("PauseButton");
        h.AssertShown("PausePanel");
        // Paused time is slowed to a thousandth, not stopped.
        Assert.Equal(0.001f, Time.TimeScale);
        Assert.True(AudioListener.Pause);
        // The second press clears IsPause but leaves the panel and the slow time, and resuming
        // sets it to true. The flag therefore does not tell whether the panel is open.
        DrivingHarness.Manager.PauseButton();
        Assert.False(DrivingHarness.Manager.IsPause);
        h.Step();
        h.AssertShown("PausePanel");
        Assert.Equal(0.001f, Time.TimeScale);
        h.Press("ResumeButton");
        h.AssertHidden("PausePanel");
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(DrivingHarness.Manager.IsPause);
    }

    [Fact]
    public void Intro_RunsFiveSeconds_OrUntilSkipped()
    {
        using var h = Scene("scene5");
        h.AssertShown("animatedcamera");
        h.AssertHidden("DrivingCanvas");
        // 4.8 s and then 5.1 s bracket the five-second end of the intro.
        h.StepSeconds(4.8f);
        h.AssertShown("animatedcamera");
        h.StepSeconds(0.3f);
        h.AssertHidden("animatedcamera");
        h.AssertShown("ChaseCamera");
        h.AssertShown("DrivingCanvas");
        h.AssertHidden("SkipButton");

        // This harness opens while the first is still alive; the two are disposed in reverse order
        // at the end of the method.
        using var s = Scene("scene6");
        s.Press("SkipButton");
        s.AssertShown("ChaseCamera");
        s.AssertHidden("animatedcamera");
    }

    [Theory]
    [InlineData("SteeringChoice", false, true, 1)]
    [InlineData("ButtonsChoice", false, false, 1)]
    [InlineData("TildChoice", true, false, 0)]
    public void ControlChoosers_SetTheSteeringSwitches_TiltWithoutAClick(string button, bool tilt, bool wheel, int clicks)
    {
        using var h = Scene("scene21");
        h.Press("ControlButton");
        h.AssertShown("ControlPanel");
        // The count is taken after the panel opens, so a click from ControlButton is not charged
        // to the choice.
        int before = h.Get<AudioSource>("ButtonSound").PlayGeneration;
        h.Press(button);
        Assert.Equal(clicks, h.Get<AudioSource>("ButtonSound").PlayGeneration - before);
        h.AssertHidden("ControlPanel");
        Assert.Equal(tilt, VehicleSettings.SteerByTilt);
        Assert.Equal(wheel, VehicleSettings.SteerByWheel);
        // Neither tilt nor wheel means the on-screen buttons.
        h.AssertShown(wheel ? "WheelControls" : tilt ? "TiltControls" : "ButtonControls");
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void RateUs_OpensTheStorePage_OnlyWhenOnline(bool online, int opened)
    {
        using var h = new GameHarness(settings: GameSettings.Defaults with { StoreAddress = "https://store.example.com", AppId = "com.example.curbside" });
        h.Load("scene21").Step();
        // Set after the scene has loaded, so the connection must be checked when RateUs is called.
        h.Platform.IsInternetReachable = online;
        DrivingHarness.Manager.RateUs();
        Assert.Equal(opened, h.Platform.OpenedUrls.Count);
        if (online) Assert.Equal("https://store.example.com/store/apps/details?id=com.example.curbside", h.Platform.OpenedUrls[0]);
    }

    [Theory]
    [InlineData("restart", "scene5")]
    [InlineData("mainmenu", "MainMenu")]
    public void LeavingTheLevel_LoadsItsTarget_HalfASecondLater(string button, string target)
    {
        using var h = Scene("scene5");
        var gm = DrivingHarness.Manager;
        // Pausing first makes the time scale check meaningful: leaving has to restore it at once,
        // not when the next scene loads.
        gm.PauseButton();
        if (button == "restart") gm.restart(); else gm.mainmenu();
        Assert.Equal(1f, Time.TimeScale);
        // 0.4 s is still the old scene and 0.6 s the new one, which brackets the half-second
        // delay.
        h.StepSeconds(0.4f);
        Assert.Equal("scene5", h.SceneName);
        h.StepSeconds(0.2f);
        Assert.Equal(target, h.SceneName);
    }

    [Fact]
    public void PausePanel_IsReachableByKeyboard_TabFocusesAButtonAndEnterPressesIt()
    {
        using var h = Scene("scene21");
        h.Key(Key.Escape, true).Step().Key(Key.Escape, false).Step();
        h.AssertShown("PausePanel");
        h.Key(Key.Tab, true).Step().Key(Key.Tab, false).Step();
        var focused = h.Engine.FindByName("KeyboardFocus", false)!.GetComponent<Curbside.Game.Ui.KeyboardNavigator>()!.Focused;
        Assert.NotNull(focused);
        Assert.True(focused!.Transform.IsChildOf(h.Get("PausePanel").Transform), $"focus went to '{focused.Name}'");
        h.Key(Key.Enter, true).Step().Key(Key.Enter, false).StepSeconds(1f);
        // Focus may land on any button of the panel, so a closed panel, another scene or normal
        // time each count as a press. The second run before this covers the half-second delay of
        // leaving.
        Assert.False(h.IsShown("PausePanel") && h.SceneName == "scene21" && Time.TimeScale != 1f, "Enter pressed nothing");
    }

    [Fact]
    public void EscapeKey_PausesAndResumes_OnceTheLevelRuns()
    {
        using var h = Scene("scene21");
        h.Key(Key.Escape, true).Step().Key(Key.Escape, false).Step();
        h.AssertShown("PausePanel");
        Assert.Equal(0.001f, Time.TimeScale);
        h.Key(Key.Escape, true).Step().Key(Key.Escape, false).Step();
        h.AssertHidden("PausePanel");
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void EscapeKey_DoesNothingDuringTheIntro()
    {
        using var h = Scene("scene5");
        h.Key(Key.Escape, true).Step().Key(Key.Escape, false).Step();
        h.AssertHidden("PausePanel");
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void RKey_RetriesTheLevelAtOnce_WhileDrivingOrPaused_ButNotOnceWon(bool paused, bool won, bool reloads)
    {
        using var h = Scene("scene21");
        // A retry loads a scene of the same name, so only a different manager instance shows that
        // it happened.
        var before = GameManager.Instance;
        if (paused) h.Key(Key.Escape, true).Step().Key(Key.Escape, false).Step();
        // The win is staged by showing the panel alone, without filling the bar, so R has to be
        // refused because that panel is open.
        if (won) h.Get("CompletePanel").SetActive(true);
        h.Key(Key.R, true).Step().Key(Key.R, false).StepSeconds(1f);
        Assert.Equal("scene21", h.SceneName);
        Assert.Equal(reloads, !ReferenceEquals(before, GameManager.Instance));
        // A retry from the pause panel must also undo the slowed time.
        if (reloads) Assert.Equal(1f, Time.TimeScale);
    }
}
