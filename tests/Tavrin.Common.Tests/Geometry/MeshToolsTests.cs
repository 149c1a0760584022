/*
 * Checks the operations that rework a mesh: merging, subdividing, splitting, terracing and finding
 * boundaries. Most take a MeshDefinition and change it in place, so a test reads its result from
 * the argument it passed in. Merge returns a new definition and uses up its inputs. Small
 * triangles and planes keep the expected indices short enough to follow by hand.
 */
namespace Tavrin.Common.Tests;

public sealed class MeshToolsTests
{
    [Fact]
    public void Merging_offsets_indices_pads_attributes_and_consumes_the_inputs()
    {
        var (plain, painted) = (Triangle(0, 0, 0), Triangle(1, 1, 1));
        painted.SetColor(Color.White);

        var merged = MeshTools.Merge(plain, painted);

        Assert.Equal([0, 1, 2, 3, 4, 5], merged.Triangles);
        // The unpainted triangle gets colours with alpha 0, so that the colour list still matches
        // the vertices.
        Assert.Equal([0f, 0f, 0f, 1f, 1f, 1f], merged.colors!.Select(color => color.A));
        Assert.Throws<InvalidOperationException>(() => painted.Vertices);
    }

    [Fact]
    public void Subdividing_keeps_the_winding_and_can_be_followed_by_hardening()
    {
        var triangle = Triangle(0, 0, 0);
        MeshTools.Subdivide(triangle, 2);
        Assert.Equal([0, 1, 3, 1, 2, 4, 3, 1, 4, 3, 4, 5], triangle.Triangles);

        var plane = new Plane(2, 2);
        MeshTools.Subdivide(plane, 2);
        MeshTools.HardenEdge(plane);
        MeshTools.Reverse(plane);
        // Two triangles become 8, and hardening gives each its own three vertices: 8 × 3 = 24.
        Assert.Equal(24, plane.NVertex);
        Assert.All(plane.GenerateMesh().Normals, normal => Near.Equal(Vector3.Down, normal));
    }

    [Fact]
    public void Splitting_gives_each_corner_of_an_engine_mesh_its_own_vertex()
    {
        var mesh = new Plane(2, 2).GenerateMesh();

        MeshTools.Split(mesh);

        // The plane's triangles are 2, 1, 0 and 1, 2, 3, so its 4 vertices become 6, in that
        // order.
        Assert.Equal([new(0, 1), new(1, 0), new(0, 0), new(1, 0), new(0, 1), new Vector2(1, 1)], mesh.Uv);
    }

    /// <summary>
    /// A step that one corner rises above adds a top of 3 vertices and a wall of 4. With two
    /// corners above, the top has 4, which makes 8.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2.5f, 2.5f, 3 + 3)]
    [InlineData(1.5f, 0.5f, 0.5f, 3 + 3 + 7)]
    [InlineData(1.5f, 0.5f, 2.5f, 3 + 3 + 8 + 7)]
    public void Terraces_are_flat_tops_and_upright_walls_coloured_by_level(float a, float b, float c, int vertexCount)
    {
        var slope = Triangle(a, b, c);
        // The red channel equals the level, so the colour of a top can be compared with its
        // height.
        var palette = new ColorPalette { colors = [new(0, 0, 0), new(1, 0, 0), new(2, 0, 0)] };

        MeshTools.PlaneTerrace(slope, palette, stepHeight: 1f, minHeight: 0f, maxHeight: 2f);

        var mesh = slope.GenerateMesh();
        Assert.Equal(vertexCount, mesh.VertexCount);
        Assert.All(Enumerable.Range(0, vertexCount), i =>
        {
            if (mesh.Normals[i].Y > 0.5f)
                Assert.Equal(MathF.Max(mesh.Vertices[i].Y, 0f), mesh.Colors[i].R);
            else
                Assert.True(mesh.Normals[i].Y == 0f && Vector3.Dot(mesh.Normals[i], new Vector3(c - a, 0f, b - a)) < 0f);
        });
    }

    [Fact]
    public void The_boundary_is_the_edges_that_no_neighbour_shares()
    {
        var plane = new Plane(3, 3);

        // The triangles share the edge between 1 and 2, which drops out. The others stay as index
        // pairs in winding order.
        Assert.Equal([new(0, 1), new(2, 0), new(1, 3), new Vector2(3, 2)], MeshTools.GetExternalEdges([0, 1, 2, 2, 1, 3]));
        Assert.Equal([4], MeshTools.GetInternalIndices(plane.Vertices, plane.Triangles));
    }

    private static MeshDefinition Triangle(float a, float b, float c) =>
        new() { Vertices = [new(0, a, 0), new(0, b, 1), new(1, c, 0)], Triangles = [0, 1, 2] };
}
