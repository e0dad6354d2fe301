namespace Curbside.Game.TrafficJam;

/// <summary>
/// One car of a board: its letter, the cell of its top-left end, its length in cells and its axis.
/// Rows count down from the top of the lot, columns from the left.
/// </summary>
public readonly record struct BoardCar(char Letter, int Row, int Column, int Length, bool Horizontal)
{
    public bool IsPlayer => Letter == BoardFile.PlayerLetter;

    /// <summary>The car's place along its own axis: its column when horizontal, its row when vertical.</summary>
    public int Slot => Horizontal ? Column : Row;

    public BoardCar AtSlot(int slot) => Horizontal ? this with { Column = slot } : this with { Row = slot };
}
