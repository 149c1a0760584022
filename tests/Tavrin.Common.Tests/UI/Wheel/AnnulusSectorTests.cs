/*
 * Checks UIAnnulusSector in two ways: the mesh it builds and the points it accepts as hits. Both
 * tests put a sector on a frame of 200 by 200, which gives an outer radius of 100. The mesh is
 * read straight from the component, while hit points go through WheelStage.Screen, because HitTest
 * takes a pixel and a camera.
 */
namespace Tavrin.Common.Tests;

public sealed class AnnulusSectorTests
{
    /// <summary>
    /// The quarter ring's outer arc is about 157 long. A MaxSegment of 60 fits 2 whole times,
    /// giving 2 × 5 vertices and 2 × 3 triangles. 200 does not fit once, so the mesh is empty, as
    /// it is for zero and negative lengths.
    /// </summary>
    [Theory]
    [InlineData(60f, 0f, 1f, 10, 6)]
    [InlineData(200f, 0f, 1f, 0, 0)]
    [InlineData(0f, 0f, 1f, 0, 0)]
    [InlineData(-5f, 0f, 1f, 0, 0)]
    [InlineData(60f, 40f, 0f, 10, 6)]
    public Task A_sector_has_one_segment_per_chord_length_of_outer_arc(
        float maxSegment, float inner, float uvInner, int vertices, int triangles) => Launch.Run(_ =>
    {
        var node = UIStage.Start().AddChild("Sector");
        node.Add(new UIFrame { SizeDelta = new Vector2(200f, 200f) });
        // AngleOffset is the sector's middle, so 90 degrees around 45 run from the x axis to the y
        // axis.
        var sector = node.Add(new UIAnnulusSector
        {
            Angle = 90f,
            AngleOffset = 45f,
            MaxSegment = maxSegment,
            InnerOffset = inner,
            UvInnerFactor = uvInner,
        });
        var mesh = sector.Mesh;
        Assert.Equal((vertices, triangles), (mesh.Vertices.Count, mesh.Indices.Count / 3));
        if (vertices == 0)
            return;

        // Per segment: inner start, outer start, chord middle, outer end, inner end.
        Near.Equal(new Vector2(inner, 0f), mesh.Vertices[0].Position);
        Near.Equal(new Vector2(100f, 0f), mesh.Vertices[1].Position);
        Near.Equal(new Vector2(0f, 100f), mesh.Vertices[^2].Position);
        Near.Equal(new Vector2(0f, inner), mesh.Vertices[^1].Position);
        // A UvInnerFactor of 0 draws the inner edge's U together at 0.5, and 1 leaves it at the
        // sector's start, 0.
        Assert.Equal(new Vector2(uvInner == 0f ? 0.5f : 0f, 0f), mesh.Vertices[0].UV);
        Assert.Equal(new Vector2(0.5f, 1f), mesh.Vertices[3].UV);
        Assert.Equal(sector.Color, mesh.Vertices[4].Color);
    });

    /// <summary>
    /// The ring lies between 40 and 100 from the centre and reaches 45 degrees to either side of
    /// its middle, so 44 hits and 46 misses, and 30 falls in the hole.
    /// </summary>
    [Theory]
    [InlineData(0f, 70f, true)]
    [InlineData(0f, 99f, true)]
    [InlineData(0f, 101f, false)]
    [InlineData(0f, 30f, false)]
    [InlineData(44f, 70f, true)]
    [InlineData(46f, 70f, false)]
    [InlineData(-46f, 70f, false)]
    public Task The_pointer_hits_the_ring_sector_and_nothing_else(float degreesFromMiddle, float distance, bool hits) =>
        Launch.Run(_ =>
        {
            var node = UIStage.Start().AddChild("Sector");
            node.Add(new UIFrame { SizeDelta = new Vector2(200f, 200f) });
            var sector = node.Add(new UIAnnulusSector { Angle = 90f, AngleOffset = 120f, InnerOffset = 40f });
            var (sin, cos) = MathF.SinCos((120f + degreesFromMiddle) * Scalar.DegreesToRadians);
            Assert.Equal(hits, sector.HitTest(WheelStage.Screen(node, distance * new Vector2(cos, sin)), Camera.Main!));
        });
}
