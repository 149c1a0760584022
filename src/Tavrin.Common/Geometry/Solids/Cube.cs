namespace Tavrin.Common;

/// <summary>The unit cube. Its faces share their eight corners, so it shades smoothly unless it is hardened.</summary>
public sealed class Cube : MeshDefinition
{
    private static readonly Vector3[] Corners =
    [
        new(-1, -1, -1), new(1, -1, 1), new(1, -1, -1), new(-1, -1, 1),
        new(-1, 1, -1), new(1, 1, 1), new(1, 1, -1), new(-1, 1, 1),
    ];

    protected override void BuildVerticesInternal() => Vertices = Array.ConvertAll(Corners, corner => ApplyTranform(corner / 2f));

    protected override void BuildTrianglesInternal() => Triangles =
    [
        2, 1, 0, 0, 1, 3, 4, 5, 6, 7, 5, 4,
        5, 7, 3, 3, 1, 5, 4, 6, 2, 2, 0, 4,
        7, 4, 0, 0, 3, 7, 6, 5, 1, 1, 2, 6,
    ];
}
