/*
 * Plays puzzle levels through the fixture and checks undo, reset, hints, star ratings, saved bests
 * and play by keyboard alone. Most tests move cars through Choose, which tabs to a car, and
 * SlideAlong, which presses one arrow. SolveByKeys joins the two with the board's own hints to
 * finish a level, so tests that need a win depend on the hints being right. Positions takes
 * snapshots that are compared exactly, without a tolerance.
 */
using Curbside.Engine;
using Curbside.Game.Shell;
using Curbside.Game.Scenes;
using Curbside.Game.Tests.Harness;
using Curbside.Game.TrafficJam;

namespace Curbside.Game.Tests.TrafficJam;

/// <summary>Undo, reset, hints, stars and keyboard play on the puzzle's play screen.</summary>
public class PuzzleHelperTests
{
    // Level 3: car 1 (a) stands in column 4 and can go down, car 2 (b) in column 3 and can go up.
    public static TheoryData<string, (int Car, int Step)[], int> UndoCases() => new()
    {
        { "one slide, one undo", [(1, 1)], 1 },
        { "two cars, one undo", [(1, 1), (2, -1)], 1 },
        { "two cars, two undos", [(1, 1), (2, -1)], 2 },
        { "the same car two cells is one move", [(1, 1), (1, 1)], 1 },
        { "undo more than was moved", [(1, 1)], 3 },
    };

    [Theory]
    [MemberData(nameof(UndoCases))]
    public void Undo_RestoresTheExactBoardAndCounter(string _, (int Car, int Step)[] slides, int undos)
    {
        using var p = new PuzzleFixture(3);
        // The board as it stood when the counter last read k.
        var stood = new Dictionary<int, System.Numerics.Vector2[]> { [0] = Positions(p) };
        // When a car slides twice in a row the counter stays put, so the second pass overwrites
        // the snapshot under the same number. Slides (1, 1), (1, 1) leave entries 0 and 1 only,
        // with entry 1 holding the car two cells along.
        foreach (var (car, step) in slides)
        {
            Choose(p, car);
            SlideAlong(p, car, step);
            stood[p.Board.Moves] = Positions(p);
        }
        // Undoing past the start stops at zero: one move and three undos give max(0, 1 - 3) = 0,
        // so the starting snapshot is expected.
        int moves = Math.Max(0, p.Board.Moves - undos);
        for (int i = 0; i < undos; i++) p.Game.Press("UndoButton");
        Assert.Equal(stood[moves], Positions(p));
        Assert.Equal(moves, p.Board.Moves);
        Assert.Equal(moves.ToString(), p.Game.Get<UiText>("MovesText").Text);
    }

    [Fact]
    public void CtrlZ_UndoesAndRReset_PutsEveryCarBackAtTheStart()
    {
        using var p = new PuzzleFixture(3);
        var start = Positions(p);
        Choose(p, 1);
        SlideAlong(p, 1);
        var afterFirst = Positions(p);
        Choose(p, 2);
        SlideAlong(p, 2, -1);
        Assert.Equal(2, p.Board.Moves);
        // Control stays down across the whole tap of Z and is let go before R is tapped.
        p.Game.Key(Key.LeftControl, true);
        Tap(p, Key.Z);
        p.Game.Key(Key.LeftControl, false).Step();
        Assert.Equal(1, p.Board.Moves);
        Assert.Equal(afterFirst, Positions(p));
        // One move is still on the board here, so the reset has something to take back.
        Tap(p, Key.R);
        Assert.Equal(start, Positions(p));
        Assert.Equal(0, p.Board.Moves);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(12)]
    [InlineData(20)]
    public void EveryHint_LeavesOneMoveLessToGo_AlongTheWholeSolution(int level)
    {
        using var p = new PuzzleFixture(level);
        var hint = p.Board.GetComponent<BoardHint>()!;
        int left = hint.Remaining;
        Assert.Equal(p.Board.Board!.Par, left);
        while (left > 0)
        {
            var move = hint.Next!.Value;
            // The old position has to be read before Place moves the car, because CountMove is
            // given the place the move started from.
            var from = PuzzleFixture.At(p.Board.Cars[move.Car]);
            p.Board.Place(move.Car, PuzzleBoard.CarCentre(p.Board.Board, p.Board.Board.Cars[move.Car].AtSlot(move.Slot)));
            p.Board.CountMove(move.Car, from);
            // Remaining starts at par and must fall by exactly one per hinted move; a hint that
            // led off a shortest solution would fail here.
            Assert.Equal(left - 1, hint.Remaining);
            left--;
        }
        Assert.Null(hint.Next);
        p.Game.Step();
        Assert.Equal("The way is free: drive out!", p.Game.Get<UiText>("BestLeftText").Text);
    }

    [Fact]
    public void HintButton_FramesTheCarAndPointsWhereItGoes_AndCountsOnTheWinPanel()
    {
        using var p = new PuzzleFixture(2);
        var hint = p.Board.GetComponent<BoardHint>()!;
        var next = hint.Next!.Value;
        p.Game.Press("HintButton");
        var mark = hint.Mark!;
        Assert.Equal(next.Car, mark.Car);
        Assert.True(mark.Outline!.GameObject.ActiveInHierarchy);
        Assert.Equal(PuzzleFixture.At(p.Board.Cars[next.Car]), PuzzleFixture.At(mark.Outline.GameObject));
        Assert.Equal(1, p.Board.Hints);
        // The arrows end on the car's hinted place.
        var target = PuzzleBoard.CarCentre(p.Board.Board!, p.Board.Board!.Cars[next.Car].AtSlot(next.Slot));
        // One arrow within a thousandth of a unit of the target is enough; the others may lie
        // anywhere along the way.
        Assert.Contains(p.Board.GetComponent<BoardHint>()!.Arrows, a => System.Numerics.Vector2.Distance(PuzzleFixture.At(a), target) < 1e-3f);

        SolveByKeys(p);
        p.Game.AssertShown("WinPanel");
        Assert.Contains("1 hint", p.Game.Get<UiText>("WinText").Text);
        Assert.Equal(0, SavedKeysStars(p, 2));
    }

    /// <summary>
    /// The rows sit on the edges of the rating. With par 5, half again is 7.5, so 7 moves earn two
    /// stars and 8 earn one; with par 10, exactly 15 still earns two. Beating par gives three, as
    /// meeting it does, and a single hint gives none even at par.
    /// </summary>
    public static TheoryData<int, int, int, int> StarCases() => new()
    {
        // moves, par, hints, stars
        { 5, 5, 0, 3 }, { 4, 5, 0, 3 }, { 7, 5, 0, 2 }, { 8, 5, 0, 1 },
        { 15, 10, 0, 2 }, { 16, 10, 0, 1 }, { 10, 10, 1, 0 }, { 40, 40, 0, 3 }, { 60, 40, 0, 2 }, { 61, 40, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(StarCases))]
    public void Stars_ThreeAtPar_TwoWithinHalfAgain_NoneWithAHint(int moves, int par, int hints, int stars) =>
        Assert.Equal(stars, PuzzleStars.For(moves, par, hints));

    [Fact]
    public void TheBestRunOfABoard_IsKept_AndShownOnItsButtonAfterARestart()
    {
        // All three harnesses in this test share this store, which is how the first run's result
        // reaches the later ones.
        var prefs = new MemoryPrefsStore();
        using (var p = new PuzzleFixture(1, prefs))
        {
            SolveByKeys(p);
            p.Game.AssertShown("WinPanel");
            Assert.Equal("Perfect! 1 move, par 1", p.Game.Get<UiText>("WinText").Text);
        }
        using (var p = new PuzzleFixture(1, prefs))
        {
            // A worse run later keeps the better best: b aside first, then a out of the way.
            Choose(p, 2);
            SlideAlong(p, 2, -1);
            Choose(p, 1);
            SlideAlong(p, 1, -1);
            // This second slide of the same car extends its move, so three slides count as two
            // moves.
            SlideAlong(p, 1, -1);
            Assert.Equal(2, p.Board.Moves);
            SolveByKeys(p);
            p.Game.AssertShown("WinPanel");
        }
        using var game = new GameHarness(prefs, width: 720, height: 1280);
        // Set before the scene loads, so the selection screen finds it when it starts.
        game.Prefs.SetInt("OpenLevelPanel", 1);
        game.Load(SceneIds.PuzzleSelectionName).Step(2);
        var button = game.Get("Level1");
        Assert.Equal(PuzzleStars.Text(3), Child(button, "Stars").Text);
        Assert.Equal("best 1", Child(button, "Best").Text);
        Assert.Equal("", Child(game.Get("Level2"), "Best").Text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(20)]
    public void ABoard_CanBeSolvedWithKeysAlone_InItsPar(int level)
    {
        using var p = new PuzzleFixture(level);
        SolveByKeys(p);
        p.Game.AssertShown("WinPanel");
        Assert.Equal(p.Board.Board!.Par, p.Board.Moves);
        Assert.True(p.Board.GetComponent<BoardKeys>()!.Mark!.Outline!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void NextButton_SaysWhatItPays()
    {
        using var p = new PuzzleFixture(1);
        Assert.Contains("+" + 100, p.Game.Get("NextButton").GetComponentInChildren<UiText>(includeInactive: true)!.Text);
        Assert.Null(p.Game.Find("RewardText"));
    }

    /// <summary>Plays the solver's moves from here with Tab, the arrows and Enter, as a keyboard player would.</summary>
    private static void SolveByKeys(PuzzleFixture p)
    {
        var hint = p.Board.GetComponent<BoardHint>()!;
        // The hint is read afresh after each move, and the loop ends when none is left. The guard
        // of 200 turns a solution that never gets shorter into a failed test instead of a hang.
        for (int guard = 0; hint.Next is { } move && guard < 200; guard++)
        {
            Choose(p, move.Car);
            int slot = p.Board.SlotOf(move.Car);
            // One press moves one slot, so going from slot 3 to slot 1 gives step -1 and two
            // presses. If the car is already there, the sign is 0 and the loop body never runs.
            int step = Math.Sign(move.Slot - slot);
            for (; slot != move.Slot; slot += step) SlideAlong(p, move.Car, step);
        }
        // Car 0 is the red car, and Enter drives it out once the way is free. That adds nothing to
        // the counter: a board solved this way ends with its moves equal to par.
        Choose(p, 0);
        Tap(p, Key.Enter);
        p.Game.StepUntil(() => p.Game.IsShown("WinPanel"), 10, "the red car out");
    }

    private static void Choose(PuzzleFixture p, int car)
    {
        var keys = p.Board.GetComponent<BoardKeys>()!;
        // Tabs until both the selection and its mark are on the wanted car. The mark is read only
        // once the selection matches, and the cap of one more than the number of cars ends the
        // search if the car can't be reached.
        for (int i = 0; i < p.Board.Cars.Length + 1 && (keys.Selected != car || keys.Mark!.Car != car); i++) Tap(p, Key.Tab);
        Assert.Equal(car, keys.Selected);
    }

    /// <summary>One arrow press along the car's length: right or down for +1, left or up for −1.</summary>
    private static void SlideAlong(PuzzleFixture p, int car, int step = 1)
    {
        bool horizontal = p.Board.Board!.Cars[car].Horizontal;
        Tap(p, horizontal ? (step > 0 ? Key.Right : Key.Left) : (step > 0 ? Key.Down : Key.Up));
    }

    private static void Tap(PuzzleFixture p, Key key)
    {
        p.Game.Key(key, true).Step();
        p.Game.Key(key, false).Step();
    }

    /// <summary>
    /// Vectors are copied by value into a new array, so later slides leave an earlier snapshot
    /// unchanged.
    /// </summary>
    private static System.Numerics.Vector2[] Positions(PuzzleFixture p) => p.Board.Cars.Select(PuzzleFixture.At).ToArray();

    /// <summary>
    /// The level is padded to two digits, so level 2 is read from PuzzleStars02.
    /// </summary>
    private static int SavedKeysStars(PuzzleFixture p, int level) => p.Game.Prefs.GetInt($"PuzzleStars{level:00}");

    /// <summary>
    /// Looks at direct children only, and throws if none has the name.
    /// </summary>
    private static UiText Child(GameObject button, string name) =>
        button.Transform.Children.Select(c => c.GameObject).First(g => g.Name == name).GetComponent<UiText>()!;
}
