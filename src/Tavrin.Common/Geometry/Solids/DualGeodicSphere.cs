namespace Tavrin.Common;

/// <summary>A ball of twelve pentagons and otherwise hexagons. Each cell is stored as its centre, then its corners.</summary>
public sealed class DualGeodicSphere : MeshDefinition
{
    private int _quality = -1;

    public DualGeodicSphere(int quality) => Quality = quality;

    public int Quality
    {
        get => _quality;
        set
        {
            var quality = Math.Max(value, 0);
            if (quality != _quality)
                NCell = QualityToCellNumber(quality);
            ChangeTopology(ref _quality, quality);
        }
    }

    /// <summary>Follows the quality. Writing it changes nothing else.</summary>
    public int NCell { get; set; }

    public static int QualityToCellNumber(int quality) => 10 * (quality + 1) * (quality + 1) + 2;

    public static int CellNumberToQuality(int nCell) => (int)MathF.Round(MathF.Sqrt((nCell - 2) / 10)) - 1;

    protected override void BuildVerticesInternal()
    {
        var geodesic = new GeodicSphere(_quality + 1);
        var points = geodesic.Vertices;

        // Subdividing gives neighbouring triangles bit-for-bit equal copies of the points that they share.
        var centroidsAround = geodesic.Triangles.Chunk(3)
            .Select(triangle => Array.ConvertAll(triangle, index => points[index]))
            .SelectMany(triangle => triangle.Select(point => (Point: point, Centroid: Vector3Tools.GetCentroid(triangle))))
            .ToLookup(corner => corner.Point, corner => corner.Centroid);

        var (vertices, indices) = (new List<Vector3>(), new List<int>());
        foreach (var point in points.Distinct())
        {
            var corners = InOrderAround(point, centroidsAround[point]);
            var centre = vertices.Count;
            vertices.AddRange([Vector3Tools.GetCentroid(corners), .. corners]);
            for (var k = 1; k <= corners.Length; k++)
                indices.AddRange(centre + k % corners.Length + 1, centre + k, centre);
        }

        // There are three indices for every vertex, so each cell leaves one empty triangle at the end.
        Vertices = [.. vertices.Select(ApplyTranform)];
        Triangles = [.. indices, .. new int[3 * vertices.Count - indices.Count]];
    }

    protected override void BuildTrianglesInternal() => BuildVerticesInternal();

    private static Vector3[] InOrderAround(Vector3 axis, IEnumerable<Vector3> corners)
    {
        var first = corners.First() - axis;
        return [.. corners.Select(corner => new AngleVertex(SignedAngle(corner - axis), corner)).OrderBy(pair => pair.angle).Select(pair => pair.vertex)];

        float SignedAngle(Vector3 spoke) => Vector3.Angle(spoke, first) * (Vector3.Dot(axis, Vector3.Cross(spoke, first)) < 0f ? -1f : 1f);
    }

    private readonly record struct AngleVertex(float angle, Vector3 vertex);
}
