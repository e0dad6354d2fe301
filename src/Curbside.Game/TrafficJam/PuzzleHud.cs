using System.Globalization;
using Curbside.Engine;

namespace Curbside.Game.TrafficJam;

/// <summary>The play screen's labels for the board on show: level, title, the player's moves beside the par.</summary>
public sealed class PuzzleHud : Behaviour
{
    public UiText? LevelText;
    public UiText? TitleText;
    public UiText? MovesText;
    public UiText? ParText;
    public UiText? WinText;
    /// <summary>Shown when a board is on: the moves and par row.</summary>
    public GameObject? MovesRow;
    /// <summary>Shown while no board is on.</summary>
    public GameObject? NoBoard;
    /// <summary>Caption before the level number ("LEVEL" on the play screen).</summary>
    public string LevelPrefix = "LEVEL ";

    private PuzzleBoard? _board;

    protected override void Awake()
    {
        MovesRow?.SetActive(false);
        NoBoard?.SetActive(true);
    }

    public void ShowBoard(PuzzleBoard board)
    {
        _board = board;
        if (LevelText != null) LevelText.Text = board.Level > 0 ? LevelPrefix + board.Level.ToString(CultureInfo.InvariantCulture) : LevelPrefix.Trim();
        if (TitleText != null) TitleText.Text = board.Board?.Title ?? "";
        ParText?.SetNumber(board.Board?.Par ?? 0);
        MovesRow?.SetActive(true);
        NoBoard?.SetActive(false);
        ShowMoves(board.Moves);
    }

    public void ShowMoves(int moves)
    {
        MovesText?.SetNumber(moves);
        if (WinText == null || _board?.Board == null) return;
        int par = _board.Board.Par;
        var verdict = moves <= par ? "Perfect!" : moves <= par + par / 2 + 1 ? "Great driving!" : "Made it out!";
        WinText.Text = string.Create(CultureInfo.InvariantCulture, $"{verdict} {moves} moves, par {par}");
    }
}
