namespace Tavrin.Common;

/// <summary>A unit grid in the XZ plane, facing +Y, that can have rectangular holes. Vertices go row by row, along +Z.</summary>
public class Plane(int nRow = 5, int nColumn = 5) : MeshDefinition
{
    private int _nRow = nRow;
    private int _nColumn = nColumn;

    public int NRow { get => _nRow; set => ChangeTopology(ref _nRow, Math.Max(value, 2)); }

    public int NColum { get => _nColumn; set => ChangeTopology(ref _nColumn, Math.Max(value, 2)); }

    /// <summary>The rim of a square block of vertices, its centre, and the direction out of its back. The block wraps across columns.</summary>
    public Vector3[] GetChunkStartVerticesPosAndDirection(
        out Vector3 pos, out Vector3 direction, int radius, float lengthPercent, float circlePercent) =>
        GridBlock.Square(radius, _nRow, _nColumn, lengthPercent, circlePercent).StartRim(Vertices, _nColumn, out pos, out direction);

    /// <summary>Starts again from the whole grid and cuts these holes, each moved inside the grid if it would stick out.</summary>
    public PlaneChunkOut[] RemoveChunks(params PlaneChunkIn[] chunksIn)
    {
        var holes = Array.ConvertAll(chunksIn, Locate);
        BuildVertices();
        Triangles = GridWithout(holes);
        return Array.ConvertAll(holes, hole => hole.RimIn(Vertices, _nColumn));
    }

    public PlaneChunkOut RemoveChunk(PlaneChunkIn chunk) => RemoveChunks(chunk)[0];

    /// <summary>Cuts one hole and gives the indices of its rim.</summary>
    public int[] RemoveChunkAndGetIndexes(float widthPercent, float heightPercent, float widthPositionPercent, float heightPositionPercent) =>
        RemoveChunk(new PlaneChunkIn(widthPercent, heightPercent, widthPositionPercent, heightPositionPercent)).indices;

    /// <summary>Where the vertex at those fractions of the columns and the rows lies, before the matrix.</summary>
    protected virtual Vector3 PointAt(float across, float along) => new(across - 0.5f, 0f, along - 0.5f);

    protected override void BuildVerticesInternal()
    {
        uv = [.. Enumerable.Range(0, _nRow * _nColumn).Select(i => new Vector2(i % _nColumn / (_nColumn - 1f), i / _nColumn / (_nRow - 1f)))];
        Vertices = Array.ConvertAll(uv, at => ApplyTranform(PointAt(at.X, at.Y)));
    }

    protected override void BuildTrianglesInternal() => Triangles = GridWithout([]);

    private int[] GridWithout(GridBlock[] holes)
    {
        List<int> indices = [];
        for (var row = 0; row < _nRow - 1; row++)
        {
            for (var column = 0; column < _nColumn - 1; column++)
            {
                var (near, far) = (row * _nColumn + column, (row + 1) * _nColumn + column);
                if (!holes.Any(hole => hole.ContainsCell(column, row)))
                    indices.AddRange(far, near + 1, near, near + 1, far, far + 1);
            }
        }
        return [.. indices];
    }

    private GridBlock Locate(PlaneChunkIn chunk)
    {
        var (column, width) = Fit(chunk.startX, chunk.widthPositionPercent, chunk.width, chunk.widthPercent, _nColumn);
        var (row, height) = Fit(chunk.startY, chunk.heightPositionPercent, chunk.height, chunk.heightPercent, _nRow);
        return new GridBlock(column, row, width, height);

        static (int Start, int Size) Fit(int start, float startFraction, int size, float sizeFraction, int count)
        {
            size = Math.Clamp(size == PlaneChunkIn.FromFraction ? (int)(sizeFraction * count) : size, 2, count);
            if (start == PlaneChunkIn.FromFraction)
                start = (int)(Scalar.Clamp01(startFraction) * (count - (size + 1) / 2 - 1));
            return (Math.Clamp(start, 0, count - size), size);
        }
    }
}
