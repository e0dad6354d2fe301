/*
 * Turns the text of one board file into a checked Board, or throws a BoardFormatException naming
 * the line at fault. Parse walks the lines once, handing header lines to ReadHeader and collecting
 * wall-led lines as grid rows. ReadGrid then strips the border, sorts the inner cells into blocks
 * and cars, and has ReadCar turn each letter's cells into one BoardCar. No state is kept between
 * calls. Nothing here tests whether the puzzle can be solved or whether par is right.
 */
using System.Globalization;

namespace Curbside.Game.TrafficJam;

/// <summary>
/// Reads the plain-text board format:
/// <code>
/// ; a comment
/// title: First Gear
/// par: 2
/// ########
/// #..P...#
/// #aa....#
/// ###E####
/// </code>
/// '#' is wall (the border, or a fixed block inside), '.' an empty bay, 'P' the player car (standing along the
/// board), 'a'..'z' the other cars (straight runs of 2 or 3 cells), and the one 'E' in the bottom wall is the exit,
/// in the player car's column. "par" is the fewest slides that free the way out.
/// </summary>
public static class BoardFile
{
    public const char PlayerLetter = 'P';
    public const char Wall = '#';
    public const char Empty = '.';
    public const char Exit = 'E';
    public const int MinSize = 3;
    /// <summary>
    /// BoardSolver packs each car's slot into 4 bits, so slots must stay below 16. With 9 cells and
    /// cars at least 2 long, the highest slot is 7.
    /// </summary>
    public const int MaxSize = 9;

    public static Board Parse(string source, string text)
    {
        string? title = null;
        // A par of -1 means not given yet; zero is a valid par.
        int par = -1, parLine = 0;
        var grid = new List<string>();
        // Line numbers count from 1, and lastText starts there so that an empty file still reports
        // a real line.
        int gridStart = 0, lineNo = 0, lastText = 1;
        bool gridEnded = false;

        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            // Trimming the end also drops the '\r' of Windows line ends, which would otherwise
            // widen every row. Leading spaces stay, so an indented row is not taken as a grid row.
            var line = raw.TrimEnd();
            if (line.StartsWith(';')) continue;
            if (line.Length == 0)
            {
                // Blank lines before the grid are ignored; the first one after a row closes it,
                // and any later text except comments is an error.
                if (grid.Count > 0) gridEnded = true;
                continue;
            }
            lastText = lineNo;
            if (gridEnded) throw new BoardFormatException(source, lineNo, "unexpected text after the board grid");
            if (line[0] == Wall)
            {
                if (grid.Count == 0) gridStart = lineNo;
                grid.Add(line);
                continue;
            }
            if (grid.Count > 0) throw new BoardFormatException(source, lineNo, "every row of the board must start with '#'");
            ReadHeader(source, lineNo, line, ref title, ref par, ref parLine);
        }

        if (grid.Count == 0) throw new BoardFormatException(source, lastText, "no board grid (rows starting with '#')");
        if (par < 0) throw new BoardFormatException(source, gridStart, "missing 'par:' line before the grid");
        return ReadGrid(source, gridStart, grid, title ?? Path.GetFileNameWithoutExtension(source), par);
    }

    private static void ReadHeader(string source, int lineNo, string line, ref string? title, ref int par, ref int parLine)
    {
        int colon = line.IndexOf(':');
        // Rejects a missing colon (-1) and an empty key (0). The split is at the first colon, so a
        // title may itself contain colons.
        if (colon <= 0) throw new BoardFormatException(source, lineNo, $"expected 'key: value', found \"{line}\"");
        var key = line[..colon].Trim();
        var value = line[(colon + 1)..].Trim();
        switch (key)
        {
            case "title":
                if (title != null) throw new BoardFormatException(source, lineNo, "'title' given twice");
                if (value.Length == 0) throw new BoardFormatException(source, lineNo, "'title' is empty");
                title = value;
                break;
            case "par":
                if (par >= 0) throw new BoardFormatException(source, lineNo, $"'par' given twice (first on line {parLine})");
                // NumberStyles.None allows digits only, so "-1" or "+2" fails and a parsed par can
                // never collide with the -1 marker. A number too big for int fails here too.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out par))
                    throw new BoardFormatException(source, lineNo, $"'par' must be a whole number of moves, found \"{value}\"");
                parLine = lineNo;
                break;
            default:
                throw new BoardFormatException(source, lineNo, $"unknown key '{key}' (known: title, par)");
        }
    }

    private static Board ReadGrid(string source, int firstLine, List<string> rows, string title, int par)
    {
        int fullWidth = rows[0].Length;
        // The wall takes one character on each side: 8 rows of 8 characters give a 6×6 lot. A grid
        // of one or two rows gives a height below 1 and is refused before the array is allocated.
        int width = fullWidth - 2, height = rows.Count - 2;
        if (width < MinSize || height < MinSize || width > MaxSize || height > MaxSize)
            throw new BoardFormatException(source, firstLine,
                $"the lot inside the wall is {width}×{height}; it must be {MinSize} to {MaxSize} cells each way");

        var blocks = new bool[width * height];
        var cells = new Dictionary<char, List<(int Row, int Col)>>();
        // Letters in order of first appearance, which fixes the car indices that the solver and
        // the board's users share.
        var order = new List<char>();
        int exitColumn = -1;

        for (int y = 0; y < rows.Count; y++)
        {
            var row = rows[y];
            int lineNo = firstLine + y;
            if (row.Length != fullWidth)
                throw new BoardFormatException(source, lineNo, $"row is {row.Length} characters wide; the first row is {fullWidth}");
            for (int x = 0; x < fullWidth; x++)
            {
                char ch = row[x];
                bool border = y == 0 || x == 0 || y == rows.Count - 1 || x == fullWidth - 1;
                if (border)
                {
                    if (ch == Wall) continue;
                    bool bottomInner = y == rows.Count - 1 && x > 0 && x < fullWidth - 1;
                    if (ch == Exit && bottomInner)
                    {
                        if (exitColumn >= 0) throw new BoardFormatException(source, lineNo, "more than one exit 'E'");
                        // Stored as a lot column, without the left wall, to compare directly with
                        // the player car's column.
                        exitColumn = x - 1;
                        continue;
                    }
                    throw new BoardFormatException(source, lineNo,
                        $"the wall has '{ch}' in column {x + 1}; the border must be '#' with one 'E' in the bottom row");
                }
                int r = y - 1, c = x - 1;
                if (ch == Empty) continue;
                if (ch == Wall) { blocks[r * width + c] = true; continue; }
                // These letters allow at most 27 cars, within the solver's limit of 32.
                if (ch != PlayerLetter && ch is not (>= 'a' and <= 'z'))
                    throw new BoardFormatException(source, lineNo, $"unexpected character '{ch}' in column {x + 1}");
                if (!cells.TryGetValue(ch, out var list)) { cells[ch] = list = new(); order.Add(ch); }
                list.Add((r, c));
            }
        }

        int lastLine = firstLine + rows.Count - 1;
        if (exitColumn < 0) throw new BoardFormatException(source, lastLine, "no exit 'E' in the bottom wall");
        if (!cells.ContainsKey(PlayerLetter)) throw new BoardFormatException(source, firstLine, "no player car 'P'");

        var cars = new List<BoardCar>(order.Count);
        foreach (char letter in order)
            cars.Add(ReadCar(source, firstLine, letter, cells[letter]));
        // The player car moves to index 0, where Board.Player and BoardSolver expect it; the
        // others keep their order. The check for 'P' above guarantees a match.
        int playerIndex = cars.FindIndex(static c => c.IsPlayer);
        var player = cars[playerIndex];
        cars.RemoveAt(playerIndex);
        cars.Insert(0, player);

        if (player.Horizontal)
            throw new BoardFormatException(source, firstLine + 1 + player.Row, "the player car 'P' must stand along the board (top to bottom)");
        // Messages add 2 to a lot column, one for the wall and one to count from 1: lot column 3
        // is shown as column 5.
        if (player.Column != exitColumn)
            throw new BoardFormatException(source, lastLine,
                $"the exit is in column {exitColumn + 2} but the player car 'P' is in column {player.Column + 2}");
        return new Board(source, title, par, width, height, blocks, cars);
    }

    /// <summary>
    /// Cells arrive row by row, left to right, so the first is the car's top-left end and the
    /// second decides the axis. Cells (2,1), (2,2), (2,4) read as horizontal, but the third should
    /// be (2,3), so the car is refused. The same check catches a letter used for two separate cars.
    /// </summary>
    private static BoardCar ReadCar(string source, int firstLine, char letter, List<(int Row, int Col)> cells)
    {
        var (r0, c0) = cells[0];
        int line = firstLine + 1 + r0;
        if (cells.Count < 2) throw new BoardFormatException(source, line, $"car '{letter}' is a single cell; cars are 2 or 3 cells long");
        if (cells.Count > 3) throw new BoardFormatException(source, line, $"car '{letter}' is {cells.Count} cells long; cars are 2 or 3 cells long");
        bool horizontal = cells[1].Row == r0;
        for (int i = 0; i < cells.Count; i++)
        {
            var expected = horizontal ? (r0, c0 + i) : (r0 + i, c0);
            if (cells[i] != expected)
                throw new BoardFormatException(source, line, $"car '{letter}' is not one straight unbroken line");
        }
        return new BoardCar(letter, r0, c0, cells.Count, horizontal);
    }
}
