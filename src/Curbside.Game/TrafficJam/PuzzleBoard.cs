using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.TrafficJam;

/// <summary>
/// The root of one level's board: the board it was built from, its cars' objects (in the board's car order),
/// the player's move count and the mapping between cells and world points.
/// </summary>
public sealed class PuzzleBoard : Behaviour
{
    public const float Cell = 1f;

    public Board? Board;
    public int Level;
    public PuzzleHud? Hud;
    public GameObject[] Cars = [];
    public GameObject? PlayerCar;

    public int Moves { get; private set; }

    protected override void OnEnable() => Hud?.ShowBoard(this);

    /// <summary>A drag that left a car somewhere else counts as one move.</summary>
    public void CountMove()
    {
        Moves++;
        Hud?.ShowMoves(Moves);
    }

    /// <summary>World centre of a car of this board standing with its top-left end at (row, column).</summary>
    public static Vector2 CarCentre(Board board, BoardCar car)
    {
        float along = (car.Length - 1) * 0.5f;
        float row = car.Row + (car.Horizontal ? 0 : along), column = car.Column + (car.Horizontal ? along : 0);
        return CellCentre(board, row, column);
    }

    public static Vector2 CellCentre(Board board, float row, float column) =>
        new((column - (board.Width - 1) * 0.5f) * Cell, ((board.Height - 1) * 0.5f - row) * Cell);
}
