using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.TrafficJam;

/// <summary>
/// The next move of a shortest solution from where the cars stand now: its car framed and a row of arrows to where
/// it should slide. Also keeps the fewest moves still needed, for the HUD. Both are worked out again after every move.
/// </summary>
public sealed class BoardHint : Behaviour
{
    public PuzzleBoard? Board;
    public CarMark? Mark;
    /// <summary>Chevrons (pointing down the board when unturned) laid out along the hinted slide.</summary>
    public GameObject[] Arrows = [];

    private SolveResult? _best;

    /// <summary>The fewest moves that free the way out from here, or −1 when no way is left (or no board is on).</summary>
    public int Remaining => Best()?.Solved == true ? Best()!.MoveCount : -1;

    /// <summary>The move the hint points at, or null when the way is already free or cannot be freed.</summary>
    public SolverMove? Next => Best() is { Solved: true, MoveCount: > 0 } best ? best.Moves[0] : null;

    private Action? _changed;

    protected override void OnEnable()
    {
        _changed ??= Changed;
        if (Board != null) Board.Changed += _changed;
        Hide();
    }

    protected override void OnDisable()
    {
        if (Board != null) Board.Changed -= _changed;
    }

    /// <summary>Shows the hint and counts it; with the way already free, frames the player's car to drive out.</summary>
    public void Show()
    {
        if (Board?.Board == null || Best() is not { Solved: true } best) return;
        Board.CountHint();
        if (best.MoveCount == 0)
        {
            Mark?.Show(0);
            return;
        }
        var move = best.Moves[0];
        Mark?.Show(move.Car);
        var board = Board.Board;
        var from = PuzzleBoard.CarCentre(board, board.Cars[move.Car].AtSlot(Board.SlotOf(move.Car)));
        var to = PuzzleBoard.CarCentre(board, board.Cars[move.Car].AtSlot(move.Slot));
        var way = to - from;
        float length = way.Length();
        // A chevron's point is its −Y: turn it to face along the slide.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(way.X, -way.Y));
        for (int i = 0; i < Arrows.Length; i++)
        {
            float at = (i + 1f) / Arrows.Length;
            var p = from + way * at;
            Arrows[i].Transform.Position = new Vector3(p, Arrows[i].Transform.Position.Z);
            Arrows[i].Transform.Rotation = turn;
            Arrows[i].SetActive(length > 0);
        }
    }

    public void Hide()
    {
        Mark?.Hide();
        foreach (var arrow in Arrows) arrow.SetActive(false);
    }

    private void Changed()
    {
        _best = null;
        Hide();
    }

    private SolveResult? Best()
    {
        if (_best == null && Board?.Board != null) _best = BoardSolver.Solve(Board.Board.At(Board.Position().ToArray()));
        return _best;
    }
}
