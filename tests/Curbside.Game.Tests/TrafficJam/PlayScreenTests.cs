/*
 * Covers the play scene from the choice of board to the return to the selection, along with sound,
 * restarting, autoplay and the practice lot. The scene takes its board from the "Mode" preference
 * and the static LevelNoBegineer, so both must be set before it loads; PuzzleFixture is used where
 * a test needs a board to play on. Coins and "OpenLevelPanel" go back to the selection through the
 * preferences, and the sound state is applied to the static AudioListener.
 */
using Curbside.Game.Shell;
using Curbside.Engine;
using Curbside.Game.Scenes;
using Curbside.Game.Tests.Harness;
using Curbside.Game.TrafficJam;

namespace Curbside.Game.Tests.TrafficJam;

public class PlayScreenTests
{
    /// <summary>
    /// A null name means that no board may show. Any mode other than 1, or a level below 1, leaves
    /// the player in the scene with a message and a button back to the selection.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "Level1")]
    [InlineData(1, 7, "Level7")]
    [InlineData(1, 20, "Level20")]
    [InlineData(0, 5, null)]
    [InlineData(2, 5, null)]
    [InlineData(1, 0, null)]
    [InlineData(1, -3, null)]
    public void PlayScene_SwitchesOnTheChosenBoard_OnlyInPuzzleMode(int mode, int level, string? shown)
    {
        using var game = new GameHarness(width: 720, height: 1280);
        game.Prefs.SetInt("Mode", mode);
        LevelSelectionCarEscape.LevelNoBegineer = level;
        game.Load(SceneIds.PuzzleGamePlayName).Step(2);
        Assert.Equal(SceneIds.PuzzleGamePlayName, game.SceneName);
        // Goes through all the boards instead of just the expected one, so a second board left
        // switched on is caught too.
        for (int n = 1; n <= BoardLibrary.LevelCount; n++)
            Assert.Equal(shown == "Level" + n, game.IsShown("Level" + n));
        Assert.Equal(shown == null, game.IsShown("NoBoardText"));
        if (shown == null) { game.Press("ChooseLevelButton").Step(); Assert.Equal(SceneIds.PuzzleSelectionName, game.SceneName); }
        Assert.Equal(ScreenOrientation.Portrait, game.Platform.Orientation);
    }

    [Fact]
    public void PlayScene_WithALevelAboveTwenty_ReturnsToTheSelection()
    {
        using var game = new GameHarness(width: 720, height: 1280);
        game.Prefs.SetInt("Mode", 1);
        // The first number past the last board. Unlike a level below 1, it does not stay on the
        // message but leaves the scene by itself.
        LevelSelectionCarEscape.LevelNoBegineer = 21;
        game.Load(SceneIds.PuzzleGamePlayName).Step(2);
        Assert.Equal(SceneIds.PuzzleSelectionName, game.SceneName);
    }

    [Fact]
    public void Hud_ShowsTheLevelItsTitleAndItsPar()
    {
        using var p = new PuzzleFixture(9);
        // The expected title and par come from the board itself, so editing the level does not
        // break this test.
        var board = BoardLibrary.Level(9)!;
        Assert.Equal("LEVEL 9", p.Game.Get<UiText>("LevelText").Text);
        Assert.Equal(board.Title, p.Game.Get<UiText>("TitleText").Text);
        Assert.Equal(board.Par.ToString(), p.Game.Get<UiText>("ParText").Text);
        Assert.Equal("0", p.Game.Get<UiText>("MovesText").Text);
    }

    [Fact]
    public void Next_AddsExactlyAHundredCoins_AndTheSelectionOpensOnTheLevelsPanel_AlsoAfterARestart()
    {
        var prefs = new MemoryPrefsStore();
        // Starting from 250 shows that the reward is added and does not replace the balance: 250 +
        // 100 = 350. "PrizeMoney" must stay at 900, so the reward does not touch that key.
        prefs.SetInt("Coins", 250);
        prefs.SetInt("PrizeMoney", 900);
        using (var p = new PuzzleFixture(1, prefs))
        {
            Win(p);
            // The button appears only some time after the win panel, so the press has to wait for
            // it.
            p.Game.StepUntil(() => p.Game.IsShown("NextButton"), 3, "the next button after the reward bar");
            p.Game.Press("NextButton").Step();
            Assert.Equal(350, prefs.GetInt("Coins"));
            Assert.Equal(900, prefs.GetInt("PrizeMoney"));
            Assert.Equal(1, prefs.GetInt("OpenLevelPanel"));
            Assert.Equal(SceneIds.PuzzleSelectionName, p.Game.SceneName);
            p.Game.Step();
            p.Game.AssertShown("levelsPanel");
            p.Game.AssertHidden("ModePanel");
            Assert.Equal("350", p.Game.Get<UiText>("LevelsSelectionCoinsText").Text);
        }
        // Only the preferences carry over here. The levels panel still opens first, and the coins
        // stay at 350, so opening the selection does not pay the reward again.
        using var restarted = new GameHarness(prefs, width: 720, height: 1280);
        restarted.Load(SceneIds.PuzzleSelectionName).Step(2);
        restarted.AssertShown("levelsPanel");
        restarted.AssertHidden("ModePanel");
        Assert.Equal("350", restarted.Get<UiText>("CoinsText").Text);
        Assert.Equal(350, prefs.GetInt("Coins"));
    }

    [Theory]
    [InlineData("WinReplayButton", SceneIds.PuzzleGamePlayName)]
    [InlineData("WinHomeButton", SceneIds.PuzzleSelectionName)]
    public void WinPanelButtons_ReplayTheLevelOrGoHome_WithoutAReward(string button, string scene)
    {
        using var p = new PuzzleFixture(1);
        Win(p);
        p.Game.Press(button).Step();
        Assert.Equal(scene, p.Game.SceneName);
        // The preferences started empty, so any reward paid by these two buttons would show up as
        // a balance above 0.
        Assert.Equal(0, p.Game.Prefs.GetInt("Coins"));
        if (scene == SceneIds.PuzzleGamePlayName)
        {
            p.Game.AssertShown("Level1");
            p.Game.AssertHidden("WinPanel");
        }
    }

    [Fact]
    public void SoundOffInTheSelection_MutesTheListenerWhenThePlayScreenStarts_UntilItStartsWithSoundOn()
    {
        using var game = new GameHarness(width: 720, height: 1280);
        game.Load(SceneIds.PuzzleSelectionName).Step(2);
        game.Press("SoundOffButton");
        game.Press("PlayButton").Press("Level1");
        game.StepUntil(() => game.SceneName == SceneIds.PuzzleGamePlayName, 3, "the play scene");
        game.Step(2);
        Assert.Equal(0f, AudioListener.Volume);
        game.AssertShown("SoundOFFbtn");
        game.AssertHidden("SoundOnbtn");

        // Other scenes leave the listener alone; the next play screen with the sound on restores it.
        game.Load(SceneIds.MainMenu).Step(2);
        Assert.Equal(0f, AudioListener.Volume);
        // This visit stores the sound as on again, but the listener follows only when the play
        // screen starts, which is why the volume is checked after that.
        game.Load(SceneIds.PuzzleSelectionName).Step(2);
        game.Press("PlayButton").Press("Level1");
        game.StepUntil(() => game.SceneName == SceneIds.PuzzleGamePlayName, 3, "the play scene");
        game.Step(2);
        Assert.Equal(1f, AudioListener.Volume);
        game.AssertShown("SoundOnbtn");
    }

    [Fact]
    public void SpeakerButton_OnThePlayScreen_TogglesTheWholeAppsSound()
    {
        using var p = new PuzzleFixture(1);
        p.Game.Prefs.SetInt("Sound", 1);
        // The screen takes its sound state when it starts, so the preference is stored first and
        // the scene loaded once more.
        p.Game.Load(SceneIds.PuzzleGamePlayName).Step(2);
        // The name tells the current state, not the action: SoundOnbtn shows while the sound is
        // on, and pressing it mutes. SoundOFFbtn does the reverse.
        p.Game.Press("SoundOnbtn");
        Assert.Equal(0f, AudioListener.Volume);
        Assert.Equal(0, p.Game.Prefs.GetInt("Sound"));
        p.Game.Press("SoundOFFbtn");
        Assert.Equal(1f, AudioListener.Volume);
        p.Game.AssertShown("SoundOnbtn");
    }

    [Fact]
    public void Restart_ReloadsThePlaySceneWithTheSameBoardFresh()
    {
        using var p = new PuzzleFixture(1);
        // Moves 'b' away first so that the restart has something to undo.
        p.Drag(p.Cell(4, 4.5f), p.Cell(4, 2.5f));
        p.Game.Get<GameManager>("GameManager").Restart();
        p.Game.Step(2);
        // The reload builds a new scene, so the board is looked up again instead of using the one
        // the fixture already holds.
        var board = p.Game.Get<PuzzleBoard>("Level1");
        Assert.True(board.GameObject.ActiveInHierarchy);
        Assert.Equal(0, board.Moves);
        Assert.Equal(p.Cell(4, 4.5f).X, PuzzleFixture.At(board.Cars[p.Index('b')]).X, 0.001f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void Autoplay_SolvesTheBoardThroughThePointer_AndCompletesTheLevel(int level)
    {
        using var p = new PuzzleFixture(level, autoplay: true);
        // Allows 120 seconds of game time. If the verdict is anything but complete, the assertion
        // below prints the log to show where the autopilot got stuck.
        p.Game.StepUntil(() => GameBootstrap.Outcome != AutoplayOutcome.Running, 120, "the autopilot's verdict");
        Assert.True(GameBootstrap.Outcome == AutoplayOutcome.Complete, string.Join("\n", p.Game.LogLines.Lines.Select(l => l.Message)));
        p.Game.AssertShown("WinPanel");
        // Equal to par means that the autopilot followed a shortest solution and that no drag was
        // wasted or counted twice.
        Assert.Equal(BoardLibrary.Level(level)!.Par, p.Board.Moves);
    }

    [Fact]
    public void PracticeLot_IsAlwaysOpen_AndItsRestartButtonBuildsItAnew()
    {
        using var game = new GameHarness(width: 720, height: 1280);
        game.Load(SceneIds.PuzzlePracticeName).Step(2);
        game.AssertShown("Practice");
        Assert.Equal("PRACTICE", game.Get<UiText>("LevelText").Text);
        // Kept from before the restart, because only a different object afterwards proves that the
        // lot was built anew and not just reset.
        var first = game.Get("Practice");
        game.Press("RestartButton").Step();
        Assert.Equal(SceneIds.PuzzlePracticeName, game.SceneName);
        Assert.NotSame(first, game.Get("Practice"));
    }

    /// <summary>
    /// Works for level 1 only, since the cells are written out: it slides 'a' off the red car's
    /// column, gives the checker 0.1 seconds to notice, then taps the red car. It returns once the
    /// win panel shows, which is before the next button can be relied on.
    /// </summary>
    private static void Win(PuzzleFixture p)
    {
        p.Drag(p.Cell(2, 2.5f), p.Cell(2, 4.5f));
        p.Game.StepSeconds(0.1f);
        p.Tap(PuzzleFixture.At(p.Player));
        p.Game.StepUntil(() => p.Game.IsShown("WinPanel"), 3, "the win panel");
    }
}
