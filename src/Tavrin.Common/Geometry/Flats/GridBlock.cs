namespace Tavrin.Common;

/// <summary>A rectangle of vertices in a grid, at least two wide and two high.</summary>
internal readonly record struct GridBlock(int Column, int Row, int Width, int Height)
{
    private int LastColumn => Column + Width - 1;

    private int LastRow => Row + Height - 1;

    /// <summary>A square that lies a share of the way along the rows, and is centred a share of the way across the columns.</summary>
    public static GridBlock Square(int side, int rows, int columns, float along, float across) =>
        new((int)MathTools.PositiveModulo(columns * across - side / 2, columns), (int)(Scalar.Clamp01(along) * (rows - side)), side, side);

    /// <summary>Whether all four corners of the cell that starts at that vertex are in the block.</summary>
    public bool ContainsCell(int column, int row) => column >= Column && column < LastColumn && row >= Row && row < LastRow;

    /// <summary>The rim in a grid that is stored row by row. Columns wrap around; rows do not.</summary>
    public PlaneChunkOut RimIn(Vector3[] grid, int columns)
    {
        int[] indices = [.. Rim().Select(at => at.Row * columns + at.Column % columns)];
        var rim = Array.ConvertAll(indices, index => grid[index]);
        return new PlaneChunkOut(rim, indices, Vector3Tools.GetCentroid(rim));
    }

    /// <summary>The rim, with the place and the direction from which a tube would grow out of it.</summary>
    public Vector3[] StartRim(Vector3[] grid, int columns, out Vector3 centre, out Vector3 direction)
    {
        var rim = RimIn(grid, columns);
        var corner = rim.vertices[Width - 1];
        centre = rim.centroid;
        direction = -Vector3.Cross((corner - rim.vertices[0]).Normalized, (corner - rim.vertices[Width + Height - 2]).Normalized).Normalized;
        return rim.vertices;
    }

    /// <summary>Once around the edge, starting along the first row.</summary>
    private IEnumerable<(int Column, int Row)> Rim()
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
