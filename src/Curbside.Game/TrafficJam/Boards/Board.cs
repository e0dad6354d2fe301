namespace Curbside.Game.TrafficJam;

/// <summary>
/// A parsed puzzle board: a lot of <see cref="Width"/> × <see cref="Height"/> cells inside a wall, fixed
/// blocks, the cars (the player's first) and the exit gap in the bottom wall below the player car's column.
/// </summary>
public sealed class Board
{
    private readonly bool[] _blocks;

    public Board(string source, string title, int par, int width, int height, bool[] blocks, IReadOnlyList<BoardCar> cars)
    {
        Source = source;
        Title = title;
        Par = par;
        Width = width;
        Height = height;
        _blocks = blocks;
        Cars = cars;
    }

    /// <summary>The file the board came from, for messages.</summary>
    public string Source { get; }
    public string Title { get; }
    /// <summary>The fewest slides that free the player car's way out, as recorded in the file.</summary>
    public int Par { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>The cars; element 0 is the player car.</summary>
    public IReadOnlyList<BoardCar> Cars { get; }
    public BoardCar Player => Cars[0];
    public int ExitColumn => Player.Column;

    /// <summary>The same lot with its cars standing at <paramref name="cars"/> (in the board's car order).</summary>
    public Board At(IReadOnlyList<BoardCar> cars) => new(Source, Title, Par, Width, Height, _blocks, cars);

    /// <summary>A fixed concrete block inside the lot.</summary>
    public bool IsBlock(int row, int column) => _blocks[row * Width + column];
}
