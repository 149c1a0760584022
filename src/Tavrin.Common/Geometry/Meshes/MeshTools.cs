namespace Tavrin.Common;

/// <summary>Operations on mesh data. A shape that has been edited by one is not rebuilt until its parameters change.</summary>
public static partial class MeshTools
{
    /// <summary>Joins the meshes into a new one and destroys them. Missing colours and coordinates become zeros.</summary>
    public static MeshDefinition Merge(params MeshDefinition[] meshDefinitions)
    {
        if (meshDefinitions.Length == 0)
            throw new Exception("Need at least 1 MeshDefininitions");

        var vertices = new Vector3[meshDefinitions.Sum(mesh => mesh.NVertex)];
        var triangles = new int[meshDefinitions.Sum(mesh => mesh.NTriangle)];
        var (uv, colors) = (new Vector2[vertices.Length], new Color[vertices.Length]);
        var (verticesCount, trianglesCount) = (0, 0);
        for (var i = 0; i < meshDefinitions.Length; i++)
            ConcatenateMesh(vertices, triangles, uv, colors, ref verticesCount, ref trianglesCount, meshDefinitions[i], isFirst: i == 0);
        return new MeshDefinition { Vertices = vertices, Triangles = triangles, uv = uv, colors = colors };
    }

    /// <summary>Copies a mesh into the arrays at the two counters, moves the counters on, and destroys the mesh.</summary>
    public static void ConcatenateMesh(
        Vector3[] vertices,
        int[] triangles,
        Vector2[] uv,
        Color[] colors,
        ref int verticesCount,
        ref int trianglesCount,
        MeshDefinition meshDefinition,
        bool isFirst = false)
    {
        meshDefinition.Vertices.CopyTo(vertices, verticesCount);
        foreach (var index in meshDefinition.Triangles)
            triangles[trianglesCount++] = isFirst ? index : index + verticesCount;
        meshDefinition.uv?.CopyTo(uv, verticesCount);
        meshDefinition.colors?.CopyTo(colors, verticesCount);
        verticesCount += meshDefinition.NVertex;
        meshDefinition.Destroy();
    }

    /// <summary>Gives every triangle corner its own vertex, so that neither normals nor colours blend across an edge.</summary>
    public static void HardenEdge(MeshDefinition mesh)
    {
        var (vertices, triangles) = (mesh.Vertices, mesh.Triangles);
        HardenEdge(ref vertices, ref triangles, ref mesh.uv, ref mesh.colors);
        (mesh.Vertices, mesh.Triangles) = (vertices, triangles);
    }

    /// <summary>The same on bare arrays, which are replaced. Coordinates or colours too few for the vertices are left alone.</summary>
    public static void HardenEdge(ref Vector3[] vertices, ref int[] triangles, ref Vector2[]? uv, ref Color[]? colors)
    {
        var corners = PerCorner(vertices, triangles);
        if (uv?.Length >= vertices.Length)
            uv = PerCorner(uv, triangles);
        if (colors?.Length >= vertices.Length)
            colors = PerCorner(colors, triangles);
        (vertices, triangles) = (corners, [.. Enumerable.Range(0, corners.Length)]);
    }

    /// <summary>Hardens the edges of an engine mesh. Its colours are lost.</summary>
    public static void Split(Mesh mesh)
    {
        var (vertices, triangles, uv) = (mesh.Vertices, mesh.Triangles, (Vector2[]?)mesh.Uv);
        Color[]? colors = null;
        HardenEdge(ref vertices, ref triangles, ref uv, ref colors);

        mesh.Clear();
        mesh.Vertices = vertices;
        mesh.Triangles = triangles;
        mesh.Uv = uv is [_, ..] ? uv : new Vector2[vertices.Length];
        mesh.RecomputeNormals();
    }

    /// <summary>Cuts each edge into that many parts. Coordinates and colours are left as they are, and so no longer match.</summary>
    public static void Subdivide(MeshDefinition mesh, int nEdgeSubdivision)
    {
        if (nEdgeSubdivision < 2)
            return;
        var (vertices, triangles) = (mesh.Vertices, mesh.Triangles);
        Subdivide(ref vertices, ref triangles, nEdgeSubdivision);
        (mesh.Vertices, mesh.Triangles) = (vertices, triangles);
    }

    /// <summary>The same on bare arrays, which are replaced. Each source triangle gets a block of vertices of its own.</summary>
    public static void Subdivide(ref Vector3[] vertices, ref int[] triangles, int nEdgeSubdivision)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(nEdgeSubdivision, 1);
        var n = nEdgeSubdivision;
        var points = new List<Vector3>((n + 1) * (n + 2) / 2 * triangles.Length / 3);
        var indices = new List<int>(n * n * triangles.Length);
        foreach (var (p0, p1, p2) in Corners(vertices, triangles))
        {
            for (var row = 0; row <= n; row++)
            {
                var cells = n - row;
                var (start, next) = (points.Count, points.Count + cells + 1);
                for (var column = 0; column <= cells; column++)
                    points.Add(((cells - column) * p0 + column * p1 + row * p2) / n);
                for (var u = 0; u < cells; u++)
                    indices.AddRange(start + u, start + u + 1, next + u);
                for (var v = 0; v < cells - 1; v++)
                    indices.AddRange(next + v, start + v + 1, next + v + 1);
            }
        }
        (vertices, triangles) = ([.. points], [.. indices]);
    }

    /// <summary>Turns the mesh inside out.</summary>
    public static void Reverse(MeshDefinition meshDefinition) => meshDefinition.Triangles = [.. Enumerable.Reverse(meshDefinition.Triangles)];

    /// <summary>The directed edges, as (start index, end index), along which no triangle runs the other way.</summary>
    public static List<Vector2> GetExternalEdges(int[] triangles) => [.. ExternalEdges(triangles).Select(edge => new Vector2(edge.From, edge.To))];

    public static List<int> GetExternalIndices(int[] triangles) =>
        [.. ExternalEdges(triangles).SelectMany(edge => new[] { edge.From, edge.To }).Distinct()];

    /// <summary>The vertices on no external edge, unused ones included.</summary>
    public static List<int> GetInternalIndices(Vector3[] vertices, int[] triangles) =>
        [.. Enumerable.Range(0, vertices.Length).Except(GetExternalIndices(triangles))];

    private static IEnumerable<(int From, int To)> ExternalEdges(int[] triangles)
    {
        var edges = triangles.Select((from, i) => (From: from, To: triangles[i % 3 == 2 ? i - 2 : i + 1])).ToList();
        return edges.Except(edges.Select(edge => (edge.To, edge.From)));
    }

    private static T[] PerCorner<T>(T[] perVertex, int[] triangles) => Array.ConvertAll(triangles, index => perVertex[index]);

    private static IEnumerable<(Vector3, Vector3, Vector3)> Corners(Vector3[] vertices, int[] triangles)
    {
        for (var i = 0; i < triangles.Length; i += 3)
            yield return (vertices[triangles[i]], vertices[triangles[i + 1]], vertices[triangles[i + 2]]);
    }
}
