using System.Diagnostics.CodeAnalysis;

namespace Tavrin.Engine;

public enum IndexWidth
{
    Bits16,
    Bits32,
}

/// <summary>Triangles whose front is the side from which their corners run clockwise.</summary>
/// <remarks>
/// Arrays are copied on the way in and on the way out. Set the vertices first: the rest is checked against them. A per-vertex
/// array has one entry for each vertex, or none at all; null clears it.
/// </remarks>
public sealed class Mesh : EngineObject
{
    private const int Most16BitVertices = ushort.MaxValue + 1;

    // Never written in place, so that a copy of the mesh can share them.
    private Vector3[] vertices = [];
    private int[] triangles = [];
    private Vector3[] normals = [];
    private Vector4[] tangents = [];
    private Vector2[] uv = [];
    private Color[] colors = [];

    /// <summary>A mesh that uses more than 65,536 vertices needs 32 bits, set before its triangles.</summary>
    public IndexWidth IndexWidth
    {
        get;
        set
        {
            CheckIndices(triangles, vertices.Length, value);
            Change(ref field, value);
        }
    }

    /// <summary>Changing their number drops the per-vertex arrays.</summary>
    public Vector3[] Vertices
    {
        get => [.. vertices];
        set
        {
            CheckIndices(triangles, value.Length, IndexWidth);
            if (value.Length != vertices.Length)
                (normals, tangents, uv, colors) = ([], [], [], []);
            Change(ref vertices, [.. value]);
            RecomputeBounds();
        }
    }

    /// <summary>Three vertex indices for each triangle.</summary>
    public int[] Triangles
    {
        get => [.. triangles];
        set
        {
            if (value.Length % 3 != 0)
                throw new ArgumentException($"{value.Length} indices do not make whole triangles.", nameof(value));
            CheckIndices(value, vertices.Length, IndexWidth);
            Change(ref triangles, [.. value]);
        }
    }

    [AllowNull]
    public Vector3[] Normals { get => [.. normals]; set => Change(ref normals, PerVertex(value)); }

    /// <summary>The direction in which U grows; W is 1 or -1 for the side on which V grows.</summary>
    public Vector4[] Tangents => [.. tangents];

    /// <summary>Texture coordinates.</summary>
    [AllowNull]
    public Vector2[] Uv { get => [.. uv]; set => Change(ref uv, PerVertex(value)); }

    [AllowNull]
    public Color[] Colors { get => [.. colors]; set => Change(ref colors, PerVertex(value)); }

    public int VertexCount => vertices.Length;

    public Bounds Bounds { get; private set; }

    /// <summary>Goes up with every change, so that a renderer knows when its own copy is out of date.</summary>
    public int Revision { get; private set; }

    public Mesh Copy()
    {
        ThrowIfDestroyed();
        var copy = new Mesh { Name = Name, IndexWidth = IndexWidth, Bounds = Bounds };
        (copy.vertices, copy.triangles, copy.normals) = (vertices, triangles, normals);
        (copy.tangents, copy.uv, copy.colors) = (tangents, uv, colors);
        return copy;
    }

    public void Clear()
    {
        Triangles = [];
        Vertices = [];
    }

    /// <summary>Normals are smooth where triangles share a vertex, and only there.</summary>
    public void RecomputeNormals() => Change(ref normals, SurfaceDirections.Normals(vertices, triangles));

    public void RecomputeBounds() => Bounds = Bounds.Around(vertices);

    /// <summary>Needs the normals, and recomputes them if there are none.</summary>
    public void RecomputeTangents()
    {
        if (normals.Length == 0)
            RecomputeNormals();
        Change(ref tangents, SurfaceDirections.Tangents(vertices, triangles, normals, uv));
    }

    private protected override void Release() => Clear();

    private static void CheckIndices(int[] indices, int vertexCount, IndexWidth width)
    {
        foreach (var index in indices)
        {
            if (index < 0 || index >= vertexCount)
                throw new ArgumentException($"A triangle uses vertex {index} of a mesh that has {vertexCount}.");
            if (width == IndexWidth.Bits16 && index >= Most16BitVertices)
                throw new ArgumentException($"Vertex {index} is out of reach of 16-bit indices. Action: use 32-bit indices.");
        }
    }

    private T[] PerVertex<T>(T[]? values) => values is null or [] || values.Length == vertices.Length
        ? [.. values ?? []]
        : throw new ArgumentException($"{values.Length} values do not match the mesh's {vertices.Length} vertices.");

    private void Change<T>(ref T part, T value)
    {
        ThrowIfDestroyed();
        part = value;
        Revision++;
    }
}
