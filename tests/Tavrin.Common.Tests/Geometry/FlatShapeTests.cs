/*
 * Checks the plane, circle and curved plane: vertex order, when a definition rebuilds, and how
 * holes are cut. A Plane of 10 by 10 vertices has 81 cells of 6 indices, 486 in all, and most
 * expected numbers come from that. NTriangle counts indices, not triangles.
 */
namespace Tavrin.Common.Tests;

public sealed class FlatShapeTests
{
    [Fact]
    public void Flat_shapes_face_up_in_their_documented_order()
    {
        Assert.Equal([2, 1, 0, 1, 2, 3], new Plane(2, 2).Triangles);
        Assert.Equal([1, 7, 0, .. new int[12]], new Circle(4, 2).Triangles[33..]);
        Near.Equal(new Vector3(5, 0, 6), new CurvedPlane().Vertices[^1]);
        Assert.All<MeshDefinition>([new Plane(), new Circle(7, 3), new CurvedPlane()], shape =>
            Assert.All(shape.GenerateMesh().Normals, normal => Near.Equal(Vector3.Up, normal)));
    }

    [Fact]
    public void A_shape_rebuilds_only_what_a_real_change_touches()
    {
        var plane = new Plane(10, 10);
        plane.RemoveChunk(new PlaneChunkIn(3, 3, 1, 1));

        plane.NRow = 10;
        plane.TransformMatrix = Matrix4.Translate(Vector3.Right);
        var frozen = plane.Clone();
        plane.ForceTransform();
        // The hole of 4 cells leaves 486 - 24 = 462, so setting NRow to its old value did not
        // rebuild the grid. The clone was taken before ForceTransform and stays at 0.5.
        Assert.Equal((462, 1.5f, 0.5f), (plane.NTriangle, plane.Vertices[0].X, frozen.Vertices[0].X));

        plane.NRow = 0;
        // Zero rows are raised to 2, giving 2 × 10 vertices and 9 × 6 indices, and this real
        // change also drops the hole.
        Assert.Equal((20, 54), (plane.NVertex, plane.NTriangle));
    }

    [Fact]
    public void Generating_drops_mismatched_colours_and_by_default_the_definition_too()
    {
        var plane = new Plane(2, 2) { colors = new Color[3] };
        Assert.Empty(plane.GenerateMesh(shouldDestroyThen: false).Colors);

        plane.SetColor(Color.White);
        Assert.Equal(4, plane.GenerateMesh().Colors.Length);
        Assert.Throws<InvalidOperationException>(() => plane.Vertices);
    }

    [Fact]
    public void Holes_are_cut_where_fractions_or_sizes_say_and_inside_the_grid()
    {
        var plane = new Plane(10, 10);

        Assert.Equal([33, 34, 35, 45, 55, 54, 53, 43], plane.RemoveChunkAndGetIndexes(0.3f, 0.3f, 0.5f, 0.5f));
        // The sizes come first: 3 by 3 vertices from row 4, column 4. That is 2 by 2 cells, and
        // the indices walk around the rim, leaving out vertex 55.
        Assert.Equal([44, 45, 46, 56, 66, 65, 64, 54], plane.RemoveChunk(new PlaneChunkIn(3, 3, 4, 4)).indices);
        Assert.Equal(462, plane.NTriangle);
        Assert.Equal(99, plane.RemoveChunk(new PlaneChunkIn(0.6f, 0.6f, 1f, 1f)).indices.Max());

        plane.RemoveChunks(new PlaneChunkIn(3, 3, 0, 0), new PlaneChunkIn(3, 3, 1, 1));
        // The two holes share one cell, so 4 + 4 - 1 = 7 cells go. Earlier holes are replaced, not
        // added to.
        Assert.Equal(486 - 7 * 6, plane.NTriangle);
    }

    [Fact]
    public void A_block_of_vertices_wraps_across_the_last_column()
    {
        var plane = new Plane(10, 10);

        Assert.Equal([plane.Vertices[8], plane.Vertices[9], plane.Vertices[0]], plane.GetChunkStartVerticesPosAndDirection(out _, out _, 3, 0f, 0.95f)[..3]);
        plane.GetChunkStartVerticesPosAndDirection(out var centre, out var direction, 4, 0.5f, 0.5f);
        Near.Equal(Vector3.Zero, centre);
        Near.Equal(Vector3.Down, direction);
    }
}
