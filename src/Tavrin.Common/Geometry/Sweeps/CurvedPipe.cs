/*
 * Builds the wall from two surfaces with the same grid of rings and spokes, the inner one stored
 * first and the outer one after it. Triangles are derived only from the two division counts, so
 * they can be rebuilt without reading the curves or radii. They cover both surfaces and then join
 * them at the first and last rings, reusing the same vertices.
 */
namespace Tavrin.Common;

/// <summary>A thick-walled tube along a curve. The constructor clones what it is given; the setters do not.</summary>
public sealed class CurvedPipe : MeshDefinition
{
    private float _startAngle;
    private int _nCircleDivision;
    private int _nLengthDivision;
    private float _minorRadius;
    private float _majorRadius;
    private ParametricCurve _lengthCurve;
    private IParametricFunction _profileCurve;
    private IParametricFunction _scaleCurve;

    public CurvedPipe(
        ParametricCurve? curve = null,
        IParametricFunction? profileCurve = null,
        IParametricFunction? scaleCurve = null,
        float minorRadius = 0.3f,
        float majorRadius = 0.5f,
        float startAngle = 0f,
        int nCircleDivision = 12,
        int nLengthDivision = 24)
    {
        _lengthCurve = curve?.Clone() ?? new Linear(Vector3.Zero, Vector3.Forward);
        _profileCurve = profileCurve?.Clone() ?? new CustomParametricFunction(DefaultProfile);
        _scaleCurve = scaleCurve?.Clone() ?? new ConstantParametricFunction(Vector3.One);
        (_minorRadius, _majorRadius, _startAngle) = (minorRadius, majorRadius, startAngle);
        (_nCircleDivision, _nLengthDivision) = (nCircleDivision, nLengthDivision);
    }

    public float StartAngle { get => _startAngle; set => ChangeVertices(ref _startAngle, value); }

    public float MinorRadius { get => _minorRadius; set => ChangeVertices(ref _minorRadius, value); }

    public float MajorRadius { get => _majorRadius; set => ChangeVertices(ref _majorRadius, value); }

    public int NCircleDivision { get => _nCircleDivision; set => ChangeTopology(ref _nCircleDivision, Math.Max(value, 3)); }

    public int NLengthDivision { get => _nLengthDivision; set => ChangeTopology(ref _nLengthDivision, Math.Max(value, 2)); }

    public ParametricCurve LengthCurve { get => _lengthCurve; set => ChangeVertices(ref _lengthCurve, value); }

    /// <summary>The cross-section, for the fractions of the spoke and the ring, the inner radius, and the distance beyond it.</summary>
    public IParametricFunction ProfileCurve { get => _profileCurve; set => ChangeVertices(ref _profileCurve, value); }

    /// <summary>
    /// Read at the ring's fraction of the length, not at the curve's own parameter as CurvedFrustum
    /// does.
    /// </summary>
    public IParametricFunction ScaleCurve { get => _scaleCurve; set => ChangeVertices(ref _scaleCurve, value); }

    /// <summary>
    /// Needs at least four values and ignores the second. Since it reads _startAngle at each call,
    /// a new StartAngle takes effect at the next vertex build. With the default radii the outer
    /// surface gets 0.3 + 0.2 = 0.5.
    /// </summary>
    public Vector3 DefaultProfile(params ReadOnlySpan<float> ts)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * ts[0] + _startAngle * Scalar.DegreesToRadians);
        return (ts[2] + ts[3]) * new Vector3(cos, sin, 0f);
    }

    /// <summary>
    /// The inner surface must stay first, because the triangles find an outer vertex by adding the
    /// size of one whole surface.
    /// </summary>
    protected override void BuildVerticesInternal() => Vertices = [.. Surface(0f), .. Surface(_majorRadius - _minorRadius)];

    protected override void BuildTrianglesInternal()
    {
        // With the default 12 spokes and 24 rings, the outer surface starts at 288 and the last
        // ring of each surface begins 276 after its start.
        var (ahead, outer) = (_nCircleDivision, _nCircleDivision * _nLengthDivision);
        var lastRing = outer - ahead;
        List<int> indices = [];
        for (var own = 0; own < lastRing; own++)
        {
            var next = NextInRing(own);
            indices.AddRange(outer + own, outer + next, outer + own + ahead, outer + own + ahead, outer + next, outer + next + ahead);
            // The inner wall is wound the opposite way to the outer one, so that it faces the
            // axis.
            indices.AddRange(own + ahead, next, own, next + ahead, next, own + ahead);
        }
        // Closes the wall's thickness at both ends. The second pair is wound in reverse because
        // the two ends face opposite ways.
        for (var spoke = 0; spoke < _nCircleDivision; spoke++)
        {
            var (own, next) = (spoke, NextInRing(spoke));
            indices.AddRange(own, next, outer + own, outer + own, next, outer + next);
            (own, next) = (lastRing + own, lastRing + next);
            indices.AddRange(outer + own, next, own, outer + own, outer + next, next);
        }
        Triangles = [.. indices];
    }

    /// <summary>
    /// Wraps within the ring: with 12 spokes, 13 leads to 14, but 23 leads back to 12.
    /// </summary>
    private int NextInRing(int vertex) => vertex - vertex % _nCircleDivision + (vertex + 1) % _nCircleDivision;

    private IEnumerable<Vector3> Surface(float thickness)
    {
        for (var ring = 0; ring < _nLengthDivision; ring++)
        {
            // Dividing by one less than the count puts the last ring exactly at 1, which is why at
            // least two rings are needed.
            var along = ring / (_nLengthDivision - 1f);
            // Applied from right to left: the cross-section is scaled about its own centre, then
            // placed on the curve, then moved by the mesh's transform.
            var frame = TransformMatrix * _lengthCurve.GetMatrix(along) * Matrix4.Scale(_scaleCurve.GetValue(along));
            for (var spoke = 0; spoke < _nCircleDivision; spoke++)
                yield return frame.TransformPoint(_profileCurve.GetValue((float)spoke / _nCircleDivision, along, _minorRadius, thickness));
        }
    }
}
