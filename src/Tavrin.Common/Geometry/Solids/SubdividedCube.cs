namespace Tavrin.Common;

public enum Face
{
    UP,
    DOWN,
    RIGHT,
    LEFT,
    FORWARD,
    BACKWARD,
}

/// <summary>The unit cube as six separate grids, each of which can be left out or have holes.</summary>
public class SubdividedCube : MeshDefinition
{
    private readonly bool[] close = [true, true, true, true, true, true];
    private Vector3Int _nDivision;

    // By face, with null for an open one. They exist only from BuildPlanes until the build that merges them.
    private Plane?[]? planes;

    public SubdividedCube(Vector3Int nDivision = default) => NDivision = nDivision;

    /// <summary>The counts of vertices, each at least 2.</summary>
    public Vector3Int NDivision
    {
        get => _nDivision;
        set => ChangeTopology(ref _nDivision, new Vector3Int(Math.Max(value.X, 2), Math.Max(value.Y, 2), Math.Max(value.Z, 2)));
    }

    public bool CloseUp { get => IsClosed(Face.UP); set => ChangeTopology(ref IsClosed(Face.UP), value); }

    public bool CloseDown { get => IsClosed(Face.DOWN); set => ChangeTopology(ref IsClosed(Face.DOWN), value); }

    public bool CloseRight { get => IsClosed(Face.RIGHT); set => ChangeTopology(ref IsClosed(Face.RIGHT), value); }

    public bool CloseLeft { get => IsClosed(Face.LEFT); set => ChangeTopology(ref IsClosed(Face.LEFT), value); }

    public bool CloseForward { get => IsClosed(Face.FORWARD); set => ChangeTopology(ref IsClosed(Face.FORWARD), value); }

    public bool CloseBackward { get => IsClosed(Face.BACKWARD); set => ChangeTopology(ref IsClosed(Face.BACKWARD), value); }

    /// <summary>Cuts holes for the next build only. On a cube that was read already, force an update to see them.</summary>
    public PlaneChunkOut[] RemoveChunksAt(Face face, params PlaneChunkIn[] chunksIn)
    {
        if (planes is null)
            BuildPlanes();
        var plane = planes?[(int)face] ?? throw new ArgumentException($"The face {face} is open. Action: close it before cutting it.");
        return plane.RemoveChunks(chunksIn);
    }

    public void BuildPlanes()
    {
        if (close.Contains(true))
            planes = Array.ConvertAll(Enum.GetValues<Face>(), face => IsClosed(face) ? BuildPlane(face) : null);
    }

    protected override void BuildVerticesInternal()
    {
        if (planes is null)
            BuildPlanes();
        var merged = MeshTools.Merge([.. planes?.OfType<Plane>() ?? []]);
        (Vertices, Triangles, planes) = (merged.Vertices, merged.Triangles, null);
    }

    protected override void BuildTrianglesInternal() => BuildVerticesInternal();

    private ref bool IsClosed(Face face) => ref close[(int)face];

    private Plane BuildPlane(Face face)
    {
        var (x, y, z) = _nDivision;
        var (plane, across, outwards) = face switch
        {
            Face.UP => (new Plane(x, z), Vector3.Right, Vector3.Up),
            Face.DOWN => (new Plane(x, z), Vector3.Right, Vector3.Down),
            Face.RIGHT => (new Plane(x, y), Vector3.Down, Vector3.Right),
            Face.LEFT => (new Plane(x, y), Vector3.Up, Vector3.Left),
            Face.FORWARD => (new Plane(y, z), Vector3.Right, Vector3.Forward),
            _ => (new Plane(y, z), Vector3.Right, Vector3.Back),
        };

        // Axes rather than angles, so that the faces meet at exactly the same corners and an outline holds together.
        var placement = Matrix4x4.Create(new(across, 0f), new(outwards, 0f), new(Vector3.Cross(across, outwards), 0f), new(outwards / 2f, 1f));
        plane.TransformMatrix = TransformMatrix * new Matrix4(placement);
        return plane;
    }
}
