using SkiaSharp;

namespace Tavrin.Engine;

/// <summary>The triangles of a <see cref="MeshGraphic"/>, in its node's space. Both sides of a triangle show.</summary>
public sealed class UIMesh
{
    private readonly List<(Vector2 Position, Color Color, Vector2 UV)> vertices = [];
    private readonly List<int> indices = [];

    public IReadOnlyList<(Vector2 Position, Color Color, Vector2 UV)> Vertices => vertices;

    public IReadOnlyList<int> Indices => indices;

    /// <summary>Adds a vertex and gives its index. Texture coordinates start at the bottom-left.</summary>
    public int AddVertex(Vector2 position, Color color, Vector2 uv = default)
    {
        vertices.Add((position, color, uv));
        return vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c) => indices.AddRange(a, b, c);

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    internal SKVertices? Bake(Vector2 textureSize)
    {
        if (indices.Count == 0)
            return null;
        var corners = indices.ConvertAll(index => vertices[index]);
        return SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            [.. corners.Select(corner => new SKPoint(corner.Position.X, -corner.Position.Y))],
            [.. corners.Select(corner => new SKPoint(corner.UV.X * textureSize.X, corner.UV.Y * textureSize.Y))],
            [.. corners.Select(corner => corner.Color.ToSkia())]);
    }
}
