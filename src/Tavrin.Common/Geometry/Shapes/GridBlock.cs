namespace Tavrin.Common;

/// <summary>A rectangle of vertices in a grid, at least two wide and two high.</summary>
internal readonly record struct GridBlock(int Column, int Row, int Width, int Height)
{
    private int LastColumn => Column + Width - 1;

    private int LastRow => Row + Height - 1;

    /// <summary>Whether all four corners of the cell that starts at that vertex are in the block.</summary>
    public bool ContainsCell(int column, int row) => column >= Column && column < LastColumn && row >= Row && row < LastRow;

    /// <summary>Once around the edge, starting along the first row.</summary>
    public IEnumerable<(int Column, int Row)> Rim()
    {
        for (var column = Column; column < LastColumn; column++)
            yield return (column, Row);
        for (var row = Row; row < LastRow; row++)
            yield return (LastColumn, row);
        for (var column = LastColumn; column > Column; column--)
            yield return (column, LastRow);
        for (var row = LastRow; row > Row; row--)
            yield return (Column, row);
    }
}
