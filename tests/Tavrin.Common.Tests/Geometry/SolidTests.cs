/*
 * Checks generated meshes by what they enclose instead of by vertex lists. Solids pairs a name
 * with a factory and the expected volume, and Names hands its keys to the theory, which looks the
 * entry up, sets a matrix, and measures signed volume and closure on the resulting triangles. The
 * other tests pin exact vertex and index counts, the shape of a rounded cap, and a hole cut into
 * one face of a subdivided cube.
 */
using static Tavrin.Common.ExtremityType;

namespace Tavrin.Common.Tests;

public sealed class SolidTests
{
    /// <summary>
    /// Ball is a sphere of diameter 1, 4/3 · π · 0.5³ = π/6. Drum is a cylinder of diameter 1 and
    /// height 1, π · 0.5² · 1 = π/4.
    /// </summary>
    private const float Pi = MathF.PI, Ball = Pi / 6f, Drum = Pi / 4f;

    /// <summary>
    /// Volumes are those before the test's matrix is applied. The round tube, for example, has
    /// radius 2: its body gives π · 2² · 1 = 4π, and its two caps make a sphere of diameter 4,
    /// hence 4³ = 64 times Ball.
    /// </summary>
    internal static readonly Dictionary<string, (Func<MeshDefinition> Make, float Volume)> Solids = new()
    {
        ["sphere"] = (() => new Sphere(64, 64), Ball),
        ["cone"] = (() => new Frustum(64), Drum / 6f),
        ["cylinder"] = (() => new Frustum(64, 10f, 0, Vector3.One), Drum),
        ["wedge"] = (() => new Frustum(64, 0f, 47, Vector3.One), Drum / 4f),
        ["pipe"] = (() => new Pipe(64, summitScale: Vector3.One), Pi * (0.25f - 0.16f)),
        ["torus"] = (() => new Torus(nMajorDivision: 64, nMinorDivision: 48), 2f * Pi * Pi * 0.5f * 0.15f * 0.15f),
        ["gear"] = (() => new Gear(12), Pi * 0.45f * 0.45f),
        ["cube"] = (() => new Cube(), 1f),
        ["subdivided cube"] = (() => new SubdividedCube(new(3, 4, 5)), 1f),
        ["sphere from cube"] = (() => new SphereFromCube(new(21, 21, 21)), Ball),
        ["icosahedron"] = (() => new Icosahedron(), 0.317f),
        ["geodesic"] = (() => new GeodicSphere(12), Ball),
        ["dual geodesic"] = (() => new DualGeodicSphere(15), Ball),
        ["flat tube"] = (() => new CurvedFrustum(nCircleDivision: 64, bottomType: Flat, topType: Flat), Drum),
        ["round tube"] = (() => new CurvedFrustum(null, null, null, 2f, 2f, 90f, 63, 2, Round, Round), 4f * Pi + 64f * Ball),
        ["spring"] = (() => new CurvedFrustum(new Helix(1f, 1f, 1f), null, null, 0.1f, 0.1f, 0f, 48, 90, Flat, Round), 0.202f),
        ["curved pipe"] = (() => new CurvedPipe(nCircleDivision: 64), Pi * (0.25f - 0.09f)),
        ["capsule"] = (() => new Capsule(Vector3.Back, Vector3.Forward, Vector3.One, Vector3.One, 64, 2, 16), 2f * Drum + Ball),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_solid_is_closed_faces_outwards_and_has_its_volume_under_a_matrix(string name)
    {
        var (make, volume) = Solids[name];
        var solid = make();
        // Rotation and translation keep a volume, while the scale (1, 2, 1) doubles it. That is
        // why the bounds below are centred on twice the expected figure.
        solid.TransformMatrix = Matrix4.Compose(new(1, 2, 3), Quaternion.Euler(10, 20, 30), new(1, 2, 1));
        var vertices = solid.Vertices;
        var triangles = solid.Triangles.Select(index => vertices[index]).Chunk(3).ToList();

        // Each triangle spans a tetrahedron with the origin, of signed volume a · (b × c) / 6. On
        // a closed mesh the sum is the volume wherever the origin lies, and inward winding would
        // make it negative. The 1% margin either way absorbs flat facets standing in for curves.
        Assert.InRange(triangles.Sum(t => Vector3.Dot(t[0], Vector3.Cross(t[1], t[2]))) / 6f, 1.98f * volume, 2.02f * volume);

        // On a closed surface every edge is run once each way, so any smooth quantity integrated along them all cancels out.
        var circulation = triangles.Sum(t => AlongEdge(t[0], t[1]) + AlongEdge(t[1], t[2]) + AlongEdge(t[2], t[0]));
        Assert.Equal(0.0, circulation, 1e-3);

        // Swapping a and b keeps a + b but negates b - a, so the two runs of a shared edge cancel.
        // The edges around a gap have no partner and leave a remainder.
        static double AlongEdge(Vector3 a, Vector3 b) => Vector3.Dot(Vector3.Cross(a + b, new Vector3(3, 5, 7)), b - a);
    }

    [Fact]
    public void Shapes_have_their_documented_counts()
    {
        (MeshDefinition Shape, int Vertices, int Indices)[] cases =
        [
            (new Sphere(), 100, 540),
            (new Sphere { NHorizontalDivisionToSkip = 7, NVerticalDivisionToSkip = -1 }, 60, 324),
            (new Frustum { NDivisionToSkip = 6 }, 14, 72),
            (new Gear(3), 26, 144),
            (new SubdividedCube(new(3, 4, 5)), 94, 312),
            (new SubdividedCube { CloseUp = false }, 20, 30),
            (new GeodicSphere(2), 120, 240),
            (new DualGeodicSphere(1), 282, 846),
            (new CurvedFrustum { NDivisionToSkip = 3, IsClosed = false }, 216, 1104),
            (new CurvedFrustum(bottomType: Round, topType: Round), 456, 2520),
            (new CurvedPipe(), 576, 3456),
            (new Capsule(Vector3.Back, Vector3.Forward, Vector3.One, Vector3.One), 144, 648),
        ];

        // NTriangle is compared with the number of indices, three per triangle: 540 for the
        // default sphere means 180 triangles.
        Assert.All(cases, c => Assert.Equal((c.Vertices, c.Indices), (c.Shape.NVertex, c.Shape.NTriangle)));
        // With six divisions skipped the frustum has two rings of seven vertices, 0 to 6 and 7 to
        // 13. These last two triangles join the first and last vertex of both rings, which closes
        // the cut side.
        Assert.Equal([13, 7, 0, 0, 6, 13], cases[2].Shape.Triangles[^6..]);
        // A cell count between two steps takes the lower quality: 25 gives 0, as 12 does, and only
        // 42 gives 1.
        Assert.Equal([0, 0, 1, 2], new[] { 12, 25, 42, 100 }.Select(DualGeodicSphere.CellNumberToQuality));
    }

    [Fact]
    public void A_round_cap_is_a_hemisphere_of_the_tubes_radius()
    {
        var tube = new CurvedFrustum(startAngle: 90f, nLengthDivision: 2, topType: Round);

        Assert.All(tube.Vertices[24..], vertex => Assert.Equal(0.5f, Vector3.Distance(vertex, Vector3.Forward), 1e-4f));
    }

    [Fact]
    public void A_hole_in_a_face_reaches_the_mesh_and_an_open_face_is_refused()
    {
        var cube = new SubdividedCube(new(5, 5, 5)) { CloseDown = false };

        Near.Equal(new Vector3(-0.5f, 0, 0), cube.RemoveChunksAt(Face.LEFT, new PlaneChunkIn(3, 3, 1, 1))[0].centroid);

        Assert.Throws<ArgumentException>(() => cube.RemoveChunksAt(Face.DOWN));
        // Five points a side make 4 × 4 quads, or 96 indices a face. Five faces remain without the
        // bottom, and the hole takes the four quads around the middle point, 24 indices.
        Assert.Equal(5 * 96 - 24, cube.GenerateMesh().Triangles.Length);
    }
}
