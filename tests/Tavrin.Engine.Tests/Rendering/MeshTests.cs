/*
 * Checks how a Mesh derives its normals and tangents, keeps its arrays to itself, and refuses
 * indices or per-vertex data that don't fit. The tests are independent and need no running engine,
 * since a Mesh is plain data here.
 */
namespace Tavrin.Engine.Tests;

public sealed class MeshTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(1e-4f)]
    public void Normals_face_the_clockwise_side_and_tangents_follow_u_at_any_size(float size)
    {
        // Edges Z then X give Z × X = +Y as the normal. At size 1e-4 that product is only 1e-8
        // long, so a fixed cut-off for tiny triangles would lose it. The second triangle repeats
        // vertex 3 and has no area.
        var mesh = new Mesh
        {
            Vertices = [Vector3.Zero, Vector3.UnitZ * size, Vector3.UnitX * size, Vector3.Zero],
            Triangles = [0, 1, 2, 3, 3, 3],
            Uv = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.Zero],
        };

        mesh.RecomputeTangents();

        Assert.Equal([Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.Zero], mesh.Normals);
        Assert.Equal(new Vector4(0f, 0f, 1f, 1f), mesh.Tangents[0]);
        Assert.Equal(new Vector4(1f, 0f, 0f, 1f), mesh.Tangents[3]);
    }

    [Fact]
    public void Neither_its_arrays_nor_its_copies_write_through_to_a_mesh()
    {
        Vector3[] vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX];
        var mesh = new Mesh { Vertices = vertices, Triangles = [0, 1, 2] };

        // Writes to both the array handed in and the one handed out.
        vertices[0] = mesh.Vertices[0] = Vector3.One;
        mesh.Copy().Clear();

        Assert.Equal([Vector3.Zero, Vector3.UnitY, Vector3.UnitX], mesh.Vertices);
        Assert.Equal([0, 1, 2], mesh.Copy().Triangles);
    }

    [Fact]
    public void Data_that_would_be_read_out_of_bounds_is_refused()
    {
        var mesh = new Mesh { Vertices = new Vector3[70_000], Triangles = [0, 1, 65_535] };

        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1]);
        // Vertex 65,536 exists among the 70,000, but 16 bits end at 65,535.
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1, 65_536]);
        Assert.Throws<ArgumentException>(() => mesh.Colors = [Color.White]);
        // Three vertices would strand the stored index 65,535.
        Assert.Throws<ArgumentException>(() => mesh.Vertices = new Vector3[3]);
        mesh.IndexWidth = IndexWidth.Bits32;
        mesh.Triangles = [0, 1, 69_999];
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1, 70_000]);
    }
}
