using Curbside.Game.TrafficJam;

namespace Curbside.Game.Tests.TrafficJam;

public class BoardSolverTests
{
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int level = 1; level <= BoardLibrary.LevelCount; level++) data.Add(level);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryLevel_IsSolvable_InExactlyItsRecordedPar(int level)
    {
        var board = BoardLibrary.Level(level);
        Assert.NotNull(board);
        var result = BoardSolver.Solve(board);
        Assert.True(result.Solved, $"{board.Source} cannot be solved");
        Assert.Equal(board.Par, result.MoveCount);
        Assert.True(board.Par >= 1, $"{board.Source} is solved before the first move");
        AssertReplayFreesTheWay(board, result.Moves);
    }

    [Fact]
    public void PracticeLot_IsSolvable_InItsRecordedPar()
    {
        var board = BoardLibrary.TryLoad(Path.Combine(BoardLibrary.Folder, "practice.txt"));
        Assert.NotNull(board);
        var result = BoardSolver.Solve(board);
        Assert.True(result.Solved);
        Assert.Equal(board.Par, result.MoveCount);
    }

    [Fact]
    public void Levels_AreAllDifferent_AndRiseFromWarmUpToHard()
    {
        var grids = new HashSet<string>();
        int previousPar = 0;
        for (int level = 1; level <= BoardLibrary.LevelCount; level++)
        {
            var text = File.ReadAllText(Path.Combine(BoardLibrary.Folder, BoardLibrary.FileName(level)));
            var grid = string.Join('\n', text.Split('\n').Where(l => l.StartsWith('#')));
            Assert.True(grids.Add(grid), $"level {level} repeats an earlier board");
            var board = BoardLibrary.Level(level)!;
            Assert.True(board.Par > previousPar, $"level {level} (par {board.Par}) is no harder than level {level - 1} (par {previousPar})");
            previousPar = board.Par;
        }
        Assert.True(BoardLibrary.Level(1)!.Par <= 2);
        // The last boards are the expert ones.
        Assert.True(BoardLibrary.Level(BoardLibrary.LevelCount - 1)!.Par >= 40);
        Assert.True(BoardLibrary.Level(BoardLibrary.LevelCount)!.Par >= 40);
    }

    [Theory]
    // Already free: nothing stands below the player car.
    [InlineData("par: 0\n#####\n#.P.#\n#.P.#\n#...#\n##E##\n", true, 0)]
    // One car across the exit column: one slide.
    [InlineData("par: 1\n######\n#.P..#\n#.P..#\n#.aa.#\n##E###\n", true, 1)]
    // The blocker can only move once the car beside it has moved out of its way.
    [InlineData("par: 2\n######\n#.P..#\n#.P.b#\n#.aab#\n##E###\n", true, 2)]
    // A pillar under the player car: there is no way out.
    [InlineData("par: 0\n#####\n#.P.#\n#.P.#\n#.#.#\n##E##\n", false, 0)]
    // A three-cell car across a three-wide lot can never leave the exit column.
    [InlineData("par: 0\n#####\n#.P.#\n#.P.#\n#aaa#\n##E##\n", false, 0)]
    public void Solve_FindsTheShortestWayOut_OrReportsNone(string text, bool solvable, int moves)
    {
        var board = BoardFile.Parse("t.txt", text);
        var result = BoardSolver.Solve(board);
        Assert.Equal(solvable, result.Solved);
        Assert.Equal(moves, result.MoveCount);
        if (solvable) AssertReplayFreesTheWay(board, result.Moves);
    }

    // Plays the moves cell by cell: every cell a car crosses must be free, and the way out free at the end.
    private static void AssertReplayFreesTheWay(Board board, IReadOnlyList<SolverMove> moves)
    {
        var cars = board.Cars.ToArray();
        var occupied = new bool[board.Width * board.Height];
        foreach (var move in moves)
        {
            var car = cars[move.Car];
            int step = Math.Sign(move.Slot - car.Slot);
            Assert.NotEqual(0, step);
            for (int slot = car.Slot + step; slot != move.Slot + step; slot += step)
            {
                var others = cars.Where((_, i) => i != move.Car).ToArray();
                BoardSolver.Fill(board, others, occupied);
                var moved = car.AtSlot(slot);
                for (int k = 0; k < moved.Length; k++)
                {
                    int r = moved.Horizontal ? moved.Row : moved.Row + k, c = moved.Horizontal ? moved.Column + k : moved.Column;
                    Assert.InRange(r, 0, board.Height - 1);
                    Assert.InRange(c, 0, board.Width - 1);
                    Assert.False(occupied[r * board.Width + c], $"car {car.Letter} runs into cell {r},{c}");
                }
            }
            cars[move.Car] = car.AtSlot(move.Slot);
        }
        BoardSolver.Fill(board, cars, occupied);
        Assert.True(BoardSolver.WayOutFree(board, cars[0], occupied));
    }
}
