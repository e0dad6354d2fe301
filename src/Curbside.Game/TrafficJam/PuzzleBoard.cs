using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.TrafficJam;

/// <summary>
/// The root of one level's board: the board it was built from, its cars' objects (in the board's car order),
/// the player's moves (with what each one moved, so it can be taken back), the hints shown, and the mapping
/// between cells and world points.
/// </summary>
public sealed class PuzzleBoard : Behaviour
{
    public const float Cell = 1f;

    public Board? Board;
    public int Level;
    public PuzzleHud? Hud;
    public GameObject[] Cars = [];
    public GameObject? PlayerCar;

    private readonly List<BoardMove> _history = new();
    private BoardCar[]? _position;

    public int Moves => _history.Count;
    public int Hints { get; private set; }
    /// <summary>Raised after every change of the cars' places: a move, an undo or a reset.</summary>
    public event Action? Changed;

    protected override void OnEnable() => Hud?.ShowBoard(this);

    /// <summary>
    /// Car <paramref name="car"/> left <paramref name="from"/>: one more move, unless <paramref name="join"/> asks to
    /// add this slide to the last move, which moved the same car (a car slid cell by cell is still one move).
    /// </summary>
    public void CountMove(int car, Vector2 from, bool join = false)
    {
        if (!(join && _history.Count > 0 && _history[^1].Car == car)) _history.Add(new BoardMove(car, from));
        Moved();
    }

    /// <summary>Takes back the last move: its car goes back where it stood. False when there is nothing to take back.</summary>
    public bool Undo()
    {
        if (_history.Count == 0) return false;
        var last = _history[^1];
        _history.RemoveAt(_history.Count - 1);
        Place(last.Car, last.From);
        Moved();
        return true;
    }

    /// <summary>Every car back on its starting place and the move counter at 0; the hints shown stay counted.</summary>
    public void ResetBoard()
    {
        if (Board == null) return;
        for (int i = 0; i < Cars.Length; i++) Place(i, CarCentre(Board, Board.Cars[i]));
        _history.Clear();
        Moved();
    }

    public void CountHint() => Hints++;

    /// <summary>The red car is out: its stars on the win panel, and the best of this board kept.</summary>
    public void Won()
    {
        if (Board == null) return;
        int stars = PuzzleStars.For(Moves, Board.Par, Hints);
        if (Level > 0) PuzzleStars.Record(Level, Moves, stars);
        Hud?.ShowWin(Moves, Board.Par, Hints, stars);
    }

    /// <summary>Where the cars stand now, each on the cell nearest to it, in the board's car order.</summary>
    public IReadOnlyList<BoardCar> Position()
    {
        if (Board == null) return [];
        _position ??= new BoardCar[Cars.Length];
        for (int i = 0; i < Cars.Length; i++) _position[i] = Board.Cars[i].AtSlot(SlotOf(i));
        return _position;
    }

    /// <summary>The slot along its axis that car <paramref name="car"/> stands nearest to.</summary>
    public int SlotOf(int car)
    {
        var layout = Board!.Cars[car];
        var start = CarCentre(Board, layout);
        var at = Cars[car].Transform.Position;
        float offset = layout.Horizontal ? (at.X - start.X) / Cell : (start.Y - at.Y) / Cell;
        return layout.Slot + (int)MathF.Round(offset);
    }

    /// <summary>Puts car <paramref name="car"/> at <paramref name="centre"/> at once, body and all.</summary>
    public void Place(int car, Vector2 centre)
    {
        var body = Cars[car].GetComponent<Rigidbody2D>();
        if (body != null)
        {
            body.Position = centre;
            body.Velocity = Vector2.Zero;
        }
        else Cars[car].Transform.Position = new Vector3(centre, Cars[car].Transform.Position.Z);
    }

    public int IndexOf(GameObject car) => Array.IndexOf(Cars, car);

    private void Moved()
    {
        Hud?.ShowMoves(Moves);
        Changed?.Invoke();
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
