namespace Tavrin.Common;

/// <summary>A cylinder of height 1 along Y whose top is scaled about the origin, so that by default it is a cone of height 0.5.</summary>
public sealed class Frustum(int nCircleDivision = 12, float startAngle = 0f, int nDivisionToSkip = 0, Vector3 summitScale = default)
    : MeshDefinition
{
    private int _nCircleDivision = nCircleDivision;
    private float _startAngle = startAngle;
    private Vector3 _summitScale = summitScale;
    private int _nDivisionToSkip = nDivisionToSkip;

    public int NCircleDivision { get => _nCircleDivision; set => ChangeTopology(ref _nCircleDivision, Math.Max(value, 3)); }

    public float StartAngle { get => _startAngle; set => ChangeVertices(ref _startAngle, value); }

    public Vector3 SummitScale { get => _summitScale; set => ChangeVertices(ref _summitScale, value); }

    /// <summary>The last spokes to leave out. A chord closes the gap, or two radial faces once half or more are gone.</summary>
    public int NDivisionToSkip { get => _nDivisionToSkip; set => ChangeTopology(ref _nDivisionToSkip, Math.Max(value, 0)); }

    private int Spokes => _nCircleDivision - _nDivisionToSkip;

    protected override void BuildVerticesInternal() =>
        Vertices = [.. Disc(-0.5f).Concat(Disc(0.5f).Select(point => point * _summitScale)).Select(ApplyTranform)];

    protected override void BuildTrianglesInternal() =>
        Triangles = _nDivisionToSkip < _nCircleDivision / 2 ? Prism.Closed(Spokes) : Prism.Wedge(Spokes);

    private IEnumerable<Vector3> Disc(float y) => Enumerable.Range(0, Spokes)
        .Select(spoke => AroundY(_startAngle * Scalar.DegreesToRadians + spoke * MathF.Tau / _nCircleDivision, 0.5f, y))
        .Prepend(new Vector3(0f, y, 0f));
}
