/*
 * Builds the solid from a fixed table of twelve corners and a fixed index list into it, so
 * neighbouring triangles share vertices.
 */
namespace Tavrin.Common;

/// <summary>The regular solid of twenty triangles, with its corners at radius 0.5.</summary>
public sealed class Icosahedron : MeshDefinition
{
    /// <summary>
    /// A and B are the two non-zero coordinates of each corner: the root of A² + B² is 0.5, the
    /// radius.
    /// </summary>
    private const float A = 0.26286554f;
    private const float B = 0.4253254f;

    private static readonly Vector3[] Corners =
    [
        new(-A, 0, B), new(A, 0, B), new(-A, 0, -B), new(A, 0, -B),
        new(0, B, A), new(0, B, -A), new(0, -B, A), new(0, -B, -A),
        new(B, A, 0), new(-B, A, 0), new(B, -A, 0), new(-B, -A, 0),
    ];

    protected override void BuildVerticesInternal() => Vertices = Array.ConvertAll(Corners, ApplyTranform);

    protected override void BuildTrianglesInternal() => Triangles =
    [
        1, 4, 0, 4, 9, 0, 4, 5, 9, 8, 5, 4, 1, 8, 4,
        1, 10, 8, 10, 3, 8, 8, 3, 5, 3, 2, 5, 3, 7, 2,
        3, 10, 7, 10, 6, 7, 6, 11, 7, 6, 0, 11, 6, 1, 0,
        10, 1, 6, 11, 0, 9, 2, 11, 9, 5, 2, 9, 11, 2, 7,
    ];
}
