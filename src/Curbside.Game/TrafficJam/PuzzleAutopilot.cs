/*
 * Plays the visible board through a small state machine that Tick advances on each BeforeInput
 * event. FindBoard has BoardSolver work out the whole plan up front. Each move then runs through
 * Press, Drag, Release and Settle before NextMove takes the following one, and once the plan is
 * used up TapPlayer and WaitForWin finish the game. The cars are steered only through pointer 0,
 * so Drag reads the car's position back on each tick to place the finger. Finish ends the run and
 * writes GameBootstrap.Outcome.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.TrafficJam;

/// <summary>
/// Solves the board on show by itself for --autoplay: it drags the cars along the solver's moves with the first
/// pointer, exactly as a player's finger would (written where the host writes the mouse), taps the red car, and reports success when the win panel shows.
/// </summary>
public sealed class PuzzleAutopilot : Behaviour
{
    /// <summary>How far ahead of the car the finger runs, in world units; well inside the car, so it keeps following.</summary>
    public const float Lead = 0.25f;
    /// <summary>
    /// World units from the target centre at which a drag counts as done; a fiftieth of a cell,
    /// well inside the rounding of PuzzleBoard.SlotOf.
    /// </summary>
    public const float Arrived = 0.02f;
    public const int StallFrames = 30;
    /// <summary>
    /// Seconds for the whole run, counted in unscaled time so that a time scale of 0 cannot hold it
    /// up.
    /// </summary>
    public const float TimeLimit = 240f;

    private enum Phase { FindBoard, Press, Drag, Release, Settle, TapPlayer, WaitForWin, Done }

    public GameObject[] Levels = [];
    public GameObject? WinPanel;

    private PuzzleBoard? _board;
    private IReadOnlyList<SolverMove> _moves = [];
    private int _next;
    private Phase _phase;
    private GameObject? _car;
    private Vector2 _target;
    private Vector2 _lastCarPosition;
    private int _stalled;
    /// <summary>
    /// Counts down in Settle but up in TapPlayer, which is why NextMove sets it to 0 before the
    /// tap.
    /// </summary>
    private int _wait;
    private float _elapsed;
    private Action? _tick;

    // The pointer is written before each frame's input snapshot, where the host writes the mouse.
    protected override void OnEnable()
    {
        _tick ??= Tick;
        GameEngine.Current!.BeforeInput += _tick;
    }

    protected override void OnDisable() => GameEngine.Current!.BeforeInput -= _tick;

    private void Tick()
    {
        _elapsed += Time.UnscaledDeltaTime;
        if (_phase != Phase.Done && _elapsed > TimeLimit) { Finish(false, "ran out of time"); return; }
        switch (_phase)
        {
            case Phase.FindBoard: FindBoard(); break;
            case Phase.Press: Press(); break;
            case Phase.Drag: Drag(); break;
            case Phase.Release: Pointer(false, Centre(_car!)); _wait = 3; _phase = Phase.Settle; break;
            // From 3, two ticks pass with the finger up and the third picks the next move, so the
            // release is seen before a new press.
            case Phase.Settle: if (--_wait <= 0) NextMove(); break;
            case Phase.TapPlayer: TapPlayer(); break;
            case Phase.WaitForWin: if (WinPanel != null && WinPanel.ActiveInHierarchy) Finish(true, "level complete"); break;
        }
    }

    private void FindBoard()
    {
        // If several boards are active, the last one in Levels wins.
        foreach (var level in Levels)
            if (level.ActiveInHierarchy && level.GetComponent<PuzzleBoard>() is { Board: not null } board) _board = board;
        if (_board == null) { Finish(false, "no board is on show"); return; }
        var result = BoardSolver.Solve(_board.Board!);
        if (!result.Solved) { Finish(false, "the board has no solution"); return; }
        _moves = result.Moves;
        Log.Info($"Puzzle autopilot: level {_board.Level} in {_moves.Count} moves");
        _next = 0;
        NextMove();
    }

    private void NextMove()
    {
        if (_next >= _moves.Count) { _wait = 0; _phase = Phase.TapPlayer; return; }
        var move = _moves[_next++];
        var board = _board!.Board!;
        _car = _board.Cars[move.Car];
        _target = PuzzleBoard.CarCentre(board, board.Cars[move.Car].AtSlot(move.Slot));
        _phase = Phase.Press;
    }

    private void Press()
    {
        _lastCarPosition = Centre(_car!);
        _stalled = 0;
        Pointer(true, _lastCarPosition);
        _phase = Phase.Drag;
    }

    private void Drag()
    {
        var at = Centre(_car!);
        var remaining = _target - at;
        float distance = remaining.Length();
        if (distance <= Arrived) { _phase = Phase.Release; return; }
        // 1e-8 is a squared distance, so a tick counts as stalled when the car moved less than
        // 0.0001 units; a larger step restarts the count.
        _stalled = Vector2.DistanceSquared(at, _lastCarPosition) < 1e-8f ? _stalled + 1 : 0;
        _lastCarPosition = at;
        if (_stalled > StallFrames)
        {
            Log.Warning($"Puzzle autopilot: {_car!.Name} stuck {distance:0.00} short of its place");
            _phase = Phase.Release;
            return;
        }
        // From 1 unit away the finger runs 0.25 ahead of the car; from 0.1 away it rests on the
        // target itself, so it does not pull the car past. The Arrived test has already ruled out
        // dividing by 0.
        Pointer(true, at + remaining / distance * MathF.Min(Lead, distance));
    }

    private void TapPlayer()
    {
        var player = _board!.PlayerCar!;
        // The finger goes down at count 0, stays down through 1 and 2, and lifts at 3.
        if (_wait == 0) Pointer(true, Centre(player));
        else if (_wait >= 3) { Pointer(false, Centre(player)); _phase = Phase.WaitForWin; }
        _wait++;
    }

    private void Finish(bool complete, string why)
    {
        _phase = Phase.Done;
        GameBootstrap.Outcome = complete ? AutoplayOutcome.Complete : AutoplayOutcome.Failed;
        if (complete) Log.Info("Puzzle autopilot: " + why);
        else Log.Error("Puzzle autopilot failed: " + why);
    }

    private static Vector2 Centre(GameObject car) => new(car.Transform.Position.X, car.Transform.Position.Y);

    private void Pointer(bool down, Vector2 world)
    {
        var camera = Camera.Main;
        if (camera == null) return;
        GameEngine.Current!.Input.SetPointer(0, down, camera.WorldToScreenPoint2D(world));
    }
}
