namespace Tavrin.Common;

/// <summary>Makes an inflated, inside-out copy of a mesh, of which only a rim shows around the original.</summary>
public sealed class MeshOutlineBuilder(Mesh? mesh = null, float size = 0f)
{
    public Mesh? Mesh { get; set; } = mesh;

    /// <summary>How far the vertices move outwards, in the mesh's own units.</summary>
    public float Size { get; set; } = size;

    public MeshOutlineBuilder SetMesh(Mesh mesh)
    {
        Mesh = mesh;
        return this;
    }

    public MeshOutlineBuilder SetSize(float size)
    {
        Size = size;
        return this;
    }

    /// <summary>The source needs normals. The caller owns the new mesh.</summary>
    public Mesh Build()
    {
        if (!Mesh.IsAlive)
            throw new Exception("Cannot build without Mesh");

        // Vertices in one place move as one, or a mesh with hard edges would come apart at them.
        var (vertices, normals) = (Mesh.Vertices, Mesh.Normals);
        var places = Enumerable.Range(0, vertices.Length)
            .GroupBy(index => vertices[index], (vertex, indexes) => new VertexReferences(vertex, [.. indexes], [.. indexes.Select(i => normals[i])]))
            .ToList();
        foreach (var place in places)
        {
            var moved = place.vertex + place.normals.Aggregate(Vector3.Add).Normalized * Size;
            place.indexes.ForEach(index => vertices[index] = moved);
        }

        var outline = Mesh.Copy();
        outline.Triangles = [.. Enumerable.Reverse(outline.Triangles)];
        outline.Vertices = vertices;
        outline.RecomputeNormals();
        return outline;
    }

    private sealed record VertexReferences(Vector3 vertex, List<int> indexes, List<Vector3> normals);
}
