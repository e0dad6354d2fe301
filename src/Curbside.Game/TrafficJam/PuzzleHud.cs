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
    /// <summary>The win panel's three stars.</summary>
    public UiText? StarsText;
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

    public void ShowMoves(int moves) => MovesText?.SetNumber(moves);

    /// <summary>The win panel's verdict line and stars for a board solved in <paramref name="moves"/>.</summary>
    public void ShowWin(int moves, int par, int hints, int stars)
    {
        if (StarsText != null) StarsText.Text = PuzzleStars.Text(stars);
        if (WinText == null) return;
        var verdict = stars switch { 3 => "Perfect!", 2 => "Great driving!", 1 => "Made it out!", _ => "Out, with a little help!" };
        var text = string.Create(CultureInfo.InvariantCulture, $"{verdict} {Count(moves, "move")}, par {par}");
        WinText.Text = hints > 0 ? text + " • " + Count(hints, "hint") : text;
    }

    private static string Count(int n, string noun) =>
        string.Create(CultureInfo.InvariantCulture, $"{n} {noun}{(n == 1 ? "" : "s")}");
}
