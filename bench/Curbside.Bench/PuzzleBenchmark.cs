using System.Diagnostics;
using Curbside.Game.TrafficJam;

namespace Curbside.Bench;

/// <summary>How long the solver takes: for a hint on the worst board, and for every shipped board in a row.</summary>
public static class PuzzleBenchmark
{
    private const int Rounds = 5;

    public static void Run()
    {
        var boards = new List<Board>();
        for (int level = 1; level <= BoardLibrary.LevelCount; level++)
            if (BoardLibrary.Level(level) is { } board) boards.Add(board);
        BoardSolver.Solve(boards[0]);

        var clock = new Stopwatch();
        double worstHint = 0, bestAll = double.MaxValue;
        for (int round = 0; round < Rounds; round++)
        {
            double all = 0;
            foreach (var board in boards)
            {
                // A hint is one solve from the position on show; the start is the farthest from the goal.
                clock.Restart();
                BoardSolver.Solve(board);
                double ms = clock.Elapsed.TotalMilliseconds;
                all += ms;
                if (round == Rounds - 1) worstHint = Math.Max(worstHint, ms);
            }
            bestAll = Math.Min(bestAll, all);
        }
        Figures.Print("puzzle.hint_ms", worstHint, "ms");
        Figures.Print("puzzle.solve_all_ms", bestAll, "ms");
    }
}
