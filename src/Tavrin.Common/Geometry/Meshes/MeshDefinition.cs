namespace Tavrin.Common;

/// <summary>A mesh in memory. A plain one holds the arrays that it is given; a shape builds them on the first read after a change.</summary>
/// <remarks>The getters hand out copies, and the setters keep the caller's own array.</remarks>
public class MeshDefinition
{
    private const float ToleranceSquared = 1e-10f;

    public Vector2[]? uv;
    public Color[]? colors;

    private int[]? _triangles;
    private Vector3[]? _vertices;
    private Matrix4 _transformMatrix = Matrix4.Identity;
    private bool areVerticesDirty = true;
    private bool areTrianglesDirty = true;

    public Vector3[] Vertices
    {
        get => [.. BuiltVertices];
        set => (_vertices, areVerticesDirty) = (value, false);
    }

    /// <summary>Three vertex indices for each triangle, clockwise when seen from the front.</summary>
    public int[] Triangles
    {
        get => [.. BuiltTriangles];
        set => (_triangles, areTrianglesDirty) = (value, false);
    }

    public int NVertex => BuiltVertices.Length;

    /// <summary>The number of indices, which is three times the number of triangles.</summary>
    public int NTriangle => BuiltTriangles.Length;

    /// <summary>Applied to every point that a shape builds. It does not move vertices that were given.</summary>
    public Matrix4 TransformMatrix
    {
        get => _transformMatrix;
        set
        {
            var change = value.Columns - _transformMatrix.Columns;
            if (Enumerable.Range(0, 4).All(column => change.GetRow(column).LengthSquared() < ToleranceSquared))
                return;
            _transformMatrix = value;
            areVerticesDirty = true;
        }
    }

    private Vector3[] BuiltVertices
    {
        get
        {
            if (areVerticesDirty)
                BuildVertices();
            return _vertices ?? throw Absent("vertices");
        }
    }

    private int[] BuiltTriangles
    {
        get
        {
            if (areTrianglesDirty)
                BuildTriangles();
            return _triangles ?? throw Absent("triangles");
        }
    }

    /// <summary>A plain definition that holds the current mesh, already transformed.</summary>
    public MeshDefinition Clone() => new()
    {
        Vertices = Vertices,
        Triangles = Triangles,
        colors = colors?.ToArray(),
        uv = uv?.ToArray(),
        TransformMatrix = TransformMatrix,
    };

    /// <summary>Makes an engine mesh, which the caller owns. Colours or coordinates that do not match the vertices are left out.</summary>
    public Mesh GenerateMesh(bool useUInt32ForTriangles = false, bool shouldDestroyThen = true)
    {
        var mesh = new Mesh
        {
            IndexWidth = useUInt32ForTriangles ? IndexWidth.Bits32 : IndexWidth.Bits16,
            Vertices = BuiltVertices,
            Triangles = BuiltTriangles,
            Uv = uv?.Length == NVertex ? uv : null,
            Colors = colors?.Length == NVertex ? colors : null,
        };
        mesh.RecomputeNormals();
        mesh.RecomputeBounds();
        mesh.RecomputeTangents();
        if (shouldDestroyThen)
            Destroy();
        return mesh;
    }

    /// <summary>Drops all four arrays. They cannot be read again until they are set, or a shape is forced to update.</summary>
    public void Destroy() => (_triangles, _vertices, uv, colors) = (null, null, null, null);

    public void ForceVerticesUpdate() => areVerticesDirty = true;

    public void ForceTrianglesUpdate() => areTrianglesDirty = true;

    /// <summary>Moves the stored vertices by the matrix, without building them first.</summary>
    public void ForceTransform()
    {
        foreach (ref var vertex in (_vertices ?? throw Absent("vertices")).AsSpan())
            vertex = ApplyTranform(vertex);
        areVerticesDirty = false;
    }

    public void SetColor(Color color) => colors = [.. Enumerable.Repeat(color, NVertex)];

    public Vector3 ApplyTranform(Vector3 point) => _transformMatrix.TransformPoint(point);

    public void BuildTriangles()
    {
        BuildTrianglesInternal();
        areTrianglesDirty = false;
    }

    public void BuildVertices()
    {
        BuildVerticesInternal();
        areVerticesDirty = false;
    }

    /// <summary>A shape sets <see cref="Triangles"/> here.</summary>
    protected virtual void BuildTrianglesInternal()
    {
    }

    /// <summary>A shape sets <see cref="Vertices"/> and <see cref="uv"/> here. If it sets its triangles too, they are not built again.</summary>
    protected virtual void BuildVerticesInternal()
    {
    }

    /// <summary>Stores a parameter that only moves the vertices.</summary>
    protected void ChangeVertices<T>(ref T parameter, T value)
    {
        if (!AreSame(parameter, value))
            (parameter, areVerticesDirty) = (value, true);
    }

    /// <summary>Stores a parameter that changes the triangles as well.</summary>
    protected void ChangeTopology<T>(ref T parameter, T value)
    {
        if (!AreSame(parameter, value))
            (parameter, areVerticesDirty, areTrianglesDirty) = (value, true, true);
    }

    /// <summary>The point at a radius and a height, at an angle in radians from +X towards +Z.</summary>
    protected static Vector3 AroundY(float angle, float radius, float y) => new(radius * MathF.Cos(angle), y, radius * MathF.Sin(angle));

    private static bool AreSame<T>(T current, T value) => (current, value) is (Vector3 a, Vector3 b)
        ? Vector3.DistanceSquared(a, b) < ToleranceSquared
        : EqualityComparer<T>.Default.Equals(current, value);

    private static InvalidOperationException Absent(string array) =>
        new($"This mesh definition has no {array}. Action: set them, or force a shape that was destroyed to update.");
}
