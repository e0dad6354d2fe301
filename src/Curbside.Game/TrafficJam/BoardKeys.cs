using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.TrafficJam;

/// <summary>
/// Plays the board from the keyboard or a gamepad. Tab (Shift+Tab back) or the shoulder buttons choose a car; an
/// arrow along the chosen car's length slides it one cell, an arrow across it chooses the nearest car that way;
/// Enter (or the pad's A) on the red car drives it out once the way is free. The chosen car wears a frame.
/// </summary>
public sealed class BoardKeys : Behaviour
{
    public PuzzleBoard? Board;
    public CarMark? Mark;
    public OnClickWinPlayerAnimation? DriveOut;

    private int _selected;
    private bool _sliding;
    /// <summary>The last move was this component's own slide of the chosen car, so another one joins it.</summary>
    private bool _joinable;
    private bool[] _occupied = [];
    private Action? _changed;

    public int Selected => _selected;

    protected override void OnEnable()
    {
        _changed ??= Changed;
        if (Board != null) Board.Changed += _changed;
        _selected = 0;
        Mark?.Hide();
    }

    protected override void OnDisable()
    {
        if (Board != null) Board.Changed -= _changed;
    }

    protected override void Update()
    {
        if (Board?.Board == null || Time.TimeScale == 0) return;
        if (Input.TouchCount > 0 && Input.GetTouch(0).Phase != TouchPhase.Ended) return;
        bool back = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
        if (Input.GetKeyDown(Key.Tab)) Cycle(back ? -1 : 1);
        else if (Input.GetButtonDown(GamepadButton.RightShoulder)) Cycle(1);
        else if (Input.GetButtonDown(GamepadButton.LeftShoulder)) Cycle(-1);
        else if (Pressed(Key.Up, GamepadButton.DpadUp)) Arrow(0, -1);
        else if (Pressed(Key.Down, GamepadButton.DpadDown)) Arrow(0, 1);
        else if (Pressed(Key.Left, GamepadButton.DpadLeft)) Arrow(-1, 0);
        else if (Pressed(Key.Right, GamepadButton.DpadRight)) Arrow(1, 0);
        else if (Pressed(Key.Enter, GamepadButton.South) || Input.GetKeyDown(Key.Space)) Enter();
    }

    private static bool Pressed(Key key, GamepadButton button) => Input.GetKeyDown(key) || Input.GetButtonDown(button);

    private void Cycle(int step)
    {
        int count = Board!.Cars.Length;
        Choose(((_selected + step) % count + count) % count);
    }

    private void Choose(int car)
    {
        _selected = car;
        _joinable = false;
        Mark?.Show(car);
    }

    /// <summary>An arrow: slides the chosen car when it runs along it, else moves the choice that way.</summary>
    private void Arrow(int dx, int dy)
    {
        if (Mark != null && Mark.Car != _selected) { Choose(_selected); return; }
        var board = Board!.Board!;
        var car = board.Cars[_selected];
        if (car.Horizontal == (dx != 0)) Slide(car.Horizontal ? dx : dy);
        else ChooseToward(dx, dy);
    }

    private void Slide(int step)
    {
        var board = Board!.Board!;
        var position = Board.Position();
        var car = position[_selected];
        int slot = car.Slot + step, limit = car.Horizontal ? board.Width : board.Height;
        if (slot < 0 || slot + car.Length > limit) return;
        if (_occupied.Length != board.Width * board.Height) _occupied = new bool[board.Width * board.Height];
        BoardSolver.Fill(board, position, _occupied);
        int lead = step > 0 ? slot + car.Length - 1 : slot;
        if (_occupied[car.Horizontal ? car.Row * board.Width + lead : lead * board.Width + car.Column]) return;

        var from = new Vector2(Board.Cars[_selected].Transform.Position.X, Board.Cars[_selected].Transform.Position.Y);
        _sliding = true;
        Board.Place(_selected, PuzzleBoard.CarCentre(board, car.AtSlot(slot)));
        Board.CountMove(_selected, from, join: _joinable);
        _sliding = false;
        _joinable = true;
    }

    /// <summary>The car whose centre lies nearest in the arrow's direction, favouring those straight ahead.</summary>
    private void ChooseToward(int dx, int dy)
    {
        var here = Centre(_selected);
        var way = new Vector2(dx, -dy);
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < Board!.Cars.Length; i++)
        {
            if (i == _selected) continue;
            var d = Centre(i) - here;
            float ahead = Vector2.Dot(d, way);
            if (ahead < 0.5f) continue;
            float aside = MathF.Abs(d.X * way.Y - d.Y * way.X);
            float score = ahead + aside * 2f;
            if (score < bestScore) { bestScore = score; best = i; }
        }
        if (best >= 0) Choose(best);
    }

    private void Enter()
    {
        if (Mark != null && Mark.Car != _selected) { Choose(_selected); return; }
        if (_selected == 0) DriveOut?.TryDriveOut();
    }

    private Vector2 Centre(int car)
    {
        var p = Board!.Cars[car].Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    private void Changed()
    {
        if (!_sliding) _joinable = false;
    }
}
