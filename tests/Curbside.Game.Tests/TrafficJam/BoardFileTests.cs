/*
 * Pins down the text format of a board: header lines of the form "key: value" followed by a walled
 * grid. BoardFile.Parse either returns a board or throws a BoardFormatException carrying the line
 * and the problem, while BoardLibrary.TryLoad reads from disk and turns a failure into null plus a
 * logged error. Most tests pass text straight to Parse; the last one uses a temporary file and the
 * shared log, and has to tidy up both.
 */
using Curbside.Game.TrafficJam;

namespace Curbside.Game.Tests.TrafficJam;

public class BoardFileTests
{
    /// <summary>
    /// The outer wall is not part of the lot: the grid is 6 characters by 5 rows, which gives Width
    /// 4 and Height 3. The raw string drops the common indentation, so each grid row really starts
    /// with '#'.
    /// </summary>
    private const string Good = """
        ; a small lot
        title: Test Lot
        par: 1
        ######
        #.P..#
        #.P..#
        #.aa.#
        ##E###
        """;

    [Fact]
    public void Parse_ReadsCarsExitAndHeader()
    {
        var board = BoardFile.Parse("good.txt", Good);
        Assert.Equal(("Test Lot", 1, 4, 3), (board.Title, board.Par, board.Width, board.Height));
        // The numbers are row, column and length, counted from 0 inside the wall; the flag is true
        // for a car lying along a row. 'P' starts at row 0, column 1, and 'a' at row 2, column 1.
        Assert.Equal(new BoardCar('P', 0, 1, 2, false), board.Player);
        Assert.Equal(new BoardCar('a', 2, 1, 2, true), board.Cars[1]);
        Assert.Equal(1, board.ExitColumn);
    }

    [Fact]
    public void Parse_PutsThePlayerCarFirst_WhenAnotherCarComesEarlierInTheGrid()
    {
        // Reading order would put 'a' (row 0) ahead of 'P' (row 1). The player has to come first
        // because the solver's tests treat index 0 as the car that must get out.
        var board = BoardFile.Parse("t.txt", "par: 0\n#####\n#aa.#\n#.P.#\n#.P.#\n##E##\n");
        Assert.True(board.Cars[0].IsPlayer);
        Assert.Equal('a', board.Cars[1].Letter);
    }

    [Fact]
    public void Parse_ReadsPillarsInsideTheLot()
    {
        var board = BoardFile.Parse("t.txt", "par: 0\n#####\n#.P.#\n#.P.#\n#..##\n##E##\n");
        // Arguments are row, then column. The third row is "#..##": its first '#' is the wall,
        // then come columns 0 and 1 empty, a pillar in column 2, and the wall again.
        Assert.True(board.IsBlock(2, 2));
        Assert.False(board.IsBlock(2, 1));
    }

    [Theory]
    [InlineData("par: 1\n#####\n#.P.#\n#.P.#\n#aa.#\n##E##\n", 0, "")]
    [InlineData("title: X\n#####\n#.P.#\n#.P.#\n#...#\n##E##\n", 2, "missing 'par:'")]
    [InlineData("par: two\n#####\n#.P.#\n#.P.#\n#...#\n##E##\n", 1, "whole number")]
    [InlineData("par: 1\npar: 2\n#####\n#.P.#\n#.P.#\n#...#\n##E##\n", 2, "given twice")]
    [InlineData("colour: red\npar: 1\n#####\n#.P.#\n#.P.#\n#...#\n##E##\n", 1, "unknown key 'colour'")]
    [InlineData("just words\n", 1, "expected 'key: value'")]
    [InlineData("par: 1\n", 1, "no board grid")]
    [InlineData("par: 1\n#####\n#.P.#\n#.P..#\n#...#\n##E##\n", 4, "is 6 characters wide; the first row is 5")]
    [InlineData("par: 1\n#####\n#.P.#\n#.P.#\n#.X.#\n##E##\n", 5, "unexpected character 'X' in column 3")]
    [InlineData("par: 1\n#####\n#.P.#\n#.P.#\n#a..#\n##E##\n", 5, "car 'a' is a single cell")]
    [InlineData("par: 1\n#####\n#aP.#\n#aP.#\n#aa.#\n##E##\n", 3, "car 'a' is 4 cells long")]
    [InlineData("par: 1\n#####\n#aP.#\n#.Pa#\n#...#\n##E##\n", 3, "not one straight")]
    [InlineData("par: 1\n#####\n#.P.#\n#.P.#\n#...#\n#####\n", 6, "no exit")]
    [InlineData("par: 1\n#####\n#.P.#\n#.P.#\n#...#\n#EE##\n", 6, "more than one exit")]
    [InlineData("par: 1\n#####\n#.P.#\n#.P.#\n#...#\n#E###\n", 6, "the exit is in column 2 but the player car 'P' is in column 3")]
    [InlineData("par: 1\n#####\n#.P.#\n#.P.#\n....#\n##E##\n", 5, "every row of the board must start with '#'")]
    [InlineData("par: 1\n#####\n#PP.#\n#...#\n#...#\n##E##\n", 3, "must stand along the board")]
    [InlineData("par: 1\n#####\n#.P.#\n#.P.#\n#...#\n##E##\n\ntitle: late\n", 8, "after the board grid")]
    [InlineData("par: 1\n####\n#P.#\n#P.#\n#E##\n", 2, "it must be 3 to 9")]
    [InlineData("par: 1\n#####\n#.P.#\n#.P.#\n#...E\n##E##\n", 5, "the wall has 'E'")]
    [InlineData("par: 1\n#####\n#.P.#\n#.P.#\n#...#\n##E##\n", 0, "")]
    public void Parse_RejectsBrokenFiles_NamingFileAndLine(string text, int line, string problem)
    {
        if (line == 0)
        {
            BoardFile.Parse("lot.txt", text);
            return;
        }
        var e = Assert.Throws<BoardFormatException>(() => BoardFile.Parse("lot.txt", text));
        Assert.Equal(line, e.Line);
        Assert.Contains(problem, e.Problem);
        Assert.StartsWith($"lot.txt:{line}: ", e.Message);
    }

    [Fact]
    public void TryLoad_LogsTheFileAndLine_AndReturnsNull_ForABrokenFile()
    {
        var path = Path.Combine(Path.GetTempPath(), $"curbside-board-{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, "par: 1\n#####\n#.P.#\n#.P.#\n#a..#\n##E##\n");
        var log = new Curbside.Engine.MemoryLogSink();
        // Sinks are registered on the static Log, so this one is removed in the finally block even
        // when an assertion fails; otherwise it would go on collecting lines from later tests.
        Curbside.Engine.Log.AddSink(log);
        try
        {
            Assert.Null(BoardLibrary.TryLoad(path));
            Assert.Null(BoardLibrary.TryLoad(path + ".missing"));
        }
        finally
        {
            Curbside.Engine.Log.RemoveSink(log);
            File.Delete(path);
        }
        Assert.Contains(log.Lines, l => l.Level == Curbside.Engine.LogLevel.Error && l.Message.Contains(Path.GetFileName(path) + ":5:"));
        Assert.Contains(log.Lines, l => l.Level == Curbside.Engine.LogLevel.Error && l.Message.Contains(".missing"));
    }
}
