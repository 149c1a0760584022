/*
 * Builds the tube from four rings of equal size, inner bottom, inner top, outer bottom and outer
 * top, and joins them with quads. The triangle builder relies on the ring order that the vertex
 * builder lays down, so the two must change together.
 */
namespace Tavrin.Common;

/// <summary>A thick-walled tube of height 1 along Y, whose top is scaled about the origin; by default it shrinks to that point.</summary>
public sealed class Pipe(
    int nCircleDivision = 12,
    float startAngle = 0f,
    float minorRadius = 0.4f,
    float majorRadius = 0.5f,
    Vector3 summitScale = default) : MeshDefinition
{
    private int _nCircleDivision = nCircleDivision;
    private float _startAngle = startAngle;
    private float _minorRadius = minorRadius;
    private float _majorRadius = majorRadius;
    private Vector3 _summitScale = summitScale;

    /// <summary>
    /// Alters the number of vertices and indices alike, whereas the other settings only move
    /// vertices and leave the triangles valid.
    /// </summary>
    public int NCircleDivision { get => _nCircleDivision; set => ChangeTopology(ref _nCircleDivision, Math.Max(value, 3)); }

    public float StartAngle { get => _startAngle; set => ChangeVertices(ref _startAngle, value); }

    public float MinorRadius { get => _minorRadius; set => ChangeVertices(ref _minorRadius, value); }

    public float MajorRadius { get => _majorRadius; set => ChangeVertices(ref _majorRadius, value); }

    public Vector3 SummitScale { get => _summitScale; set => ChangeVertices(ref _summitScale, value); }

    protected override void BuildVerticesInternal() => Vertices = [.. Wall(_minorRadius).Concat(Wall(_majorRadius)).Select(ApplyTranform)];

    protected override void BuildTrianglesInternal()
    {
        // First index of each ring after the inner bottom one, which starts at 0. Twelve divisions
        // give 12, 24 and 36.
        var (top, outer, outerTop) = (_nCircleDivision, 2 * _nCircleDivision, 3 * _nCircleDivision);
        List<int> indices = [];
        for (var own = 0; own < _nCircleDivision; own++)
        {
            // The bottom, the top, the inner wall, the outer wall.
            var next = (own + 1) % _nCircleDivision;
            // Each pair of triangles fills one quad between spokes own and next. For the last
            // spoke next is 0, which closes the tube.
            indices.AddRange(outer + own, next, own, outer + next, next, outer + own);
            indices.AddRange(top + own, top + next, outerTop + own, outerTop + own, top + next, outerTop + next);
            indices.AddRange(own, top + next, top + own, next, top + next, own);
            indices.AddRange(outer + own, outerTop + own, outer + next, outer + next, outerTop + own, outerTop + next);
        }
        Triangles = [.. indices];
    }

    /// <summary>
    /// The scale also acts on Y: (1, 1, 1) gives a straight tube, and a Y of 2 lifts the top from
    /// 0.5 to 1.
    /// </summary>
    private IEnumerable<Vector3> Wall(float radius) => Ring(radius, -0.5f).Concat(Ring(radius, 0.5f).Select(point => point * _summitScale));

    private IEnumerable<Vector3> Ring(float radius, float y) => Enumerable.Range(0, _nCircleDivision)
        .Select(spoke => AroundY(_startAngle * Scalar.DegreesToRadians + spoke * MathF.Tau / _nCircleDivision, radius, y));
}
