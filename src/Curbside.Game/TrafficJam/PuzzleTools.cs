using System.Globalization;
using Curbside.Engine;

namespace Curbside.Game.TrafficJam;

/// <summary>
/// The play screen's helpers for the board on show, keys through the player's bindings: undo (button, Ctrl+Z or
/// Backspace, the pad's X), hint (button, H, the pad's Y), reset (button, R), and a line saying how many moves are still needed at best.
/// </summary>
public sealed class PuzzleTools : Behaviour
{
    public GameObject[] Boards = [];
    public UiText? BestLeftText;
    public AudioSource? Click;

    private PuzzleBoard? _board;
    private BoardHint? _hint;
    private int _shownLeft = int.MinValue;

    public PuzzleBoard? Board => Find();

    protected override void Update()
    {
        if (Find() == null || Time.TimeScale == 0) return;
        bool ctrl = Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl);
        if (Controls.Pressed(InputAction.Undo)) Undo();
        else if (Controls.Pressed(InputAction.Hint)) Hint();
        else if (Controls.Pressed(InputAction.RestartBoard) && !ctrl) ResetBoard();
    }

    protected override void LateUpdate()
    {
        if (BestLeftText == null) return;
        int left = _hint?.Remaining ?? -1;
        if (left == _shownLeft) return;
        _shownLeft = left;
        BestLeftText.Text = left switch
        {
            < 0 => "",
            0 => "The way is free: drive out!",
            1 => "At best 1 more move",
            _ => string.Create(CultureInfo.InvariantCulture, $"At best {left} more moves"),
        };
    }

    public void Undo()
    {
        if (Find()?.Undo() == true) Click?.Play();
    }

    public void Hint()
    {
        if (Find() == null) return;
        _hint?.Show();
        Click?.Play();
    }

    public void ResetBoard()
    {
        var board = Find();
        if (board == null || board.Moves == 0) return;
        board.ResetBoard();
        Click?.Play();
    }

    /// <summary>The board on show; a board's exit run has begun once its player car no longer takes a finger.</summary>
    private PuzzleBoard? Find()
    {
        if (_board != null && _board.GameObject.ActiveInHierarchy) return Playing(_board) ? _board : null;
        _board = null;
        foreach (var go in Boards)
            if (go.ActiveInHierarchy && go.GetComponent<PuzzleBoard>() is { Board: not null } board)
            {
                _board = board;
                _hint = go.GetComponent<BoardHint>();
            }
        return _board != null && Playing(_board) ? _board : null;
    }

    private static bool Playing(PuzzleBoard board) => board.PlayerCar?.GetComponent<TouchDrag>()?.Enabled != false;
}
