namespace Tavrin.Common;

/// <summary>A tube of rings along a curve, with an optional cap at each end. The constructor clones what it is given; the setters do not.</summary>
public sealed partial class CurvedFrustum(
    ParametricCurve? curve = null,
    IParametricFunction? profile = null,
    IParametricFunction? scaleCurve = null,
    float width = 0.5f,
    float height = 0.5f,
    float startAngle = 0f,
    int nCircleDivision = 12,
    int nLengthDivision = 24,
    ExtremityType bottomType = ExtremityType.None,
    ExtremityType topType = ExtremityType.None,
    bool isClosed = true) : MeshDefinition
{
    private float _width = width;
    private float _height = height;
    private float _startAngle = startAngle;
    private int _nCircleDivision = nCircleDivision;
    private int _nLengthDivision = nLengthDivision;
    private int _nDivisionToSkip;
    private ExtremityType _bottomType = bottomType;
    private ExtremityType _topType = topType;
    private ParametricCurve _lengthCurve = curve?.Clone() ?? new Linear(Vector3.Zero, Vector3.Forward);
    private IParametricFunction _profile = profile?.Clone() ?? new EllipseParametricFunction(startAngle, width, height);
    private IParametricFunction _scaleCurve = scaleCurve?.Clone() ?? new ConstantParametricFunction(Vector3.One);
    private bool _isClosed = isClosed;

    /// <summary>Only the constructor's value reaches the default profile. Later, the smaller size sets the depth of round caps.</summary>
    public float Width { get => _width; set => ChangeVertices(ref _width, value); }

    /// <inheritdoc cref="Width"/>
    public float Height { get => _height; set => ChangeVertices(ref _height, value); }

    /// <summary>Only the constructor's value reaches the default profile.</summary>
    public float StartAngle { get => _startAngle; set => ChangeVertices(ref _startAngle, value); }

    public int NCircleDivision { get => _nCircleDivision; set => ChangeTopology(ref _nCircleDivision, Math.Max(value, 3)); }

    public int NLengthDivision { get => _nLengthDivision; set => ChangeTopology(ref _nLengthDivision, Math.Max(value, 2)); }

    /// <summary>The last spokes to leave out of every ring.</summary>
    public int NDivisionToSkip { get => _nDivisionToSkip; set => ChangeTopology(ref _nDivisionToSkip, Math.Max(value, 0)); }

    public ExtremityType BottomType { get => _bottomType; set => ChangeTopology(ref _bottomType, value); }

    public ExtremityType TopType { get => _topType; set => ChangeTopology(ref _topType, value); }

    public ParametricCurve LengthCurve { get => _lengthCurve; set => ChangeVertices(ref _lengthCurve, value); }

    /// <summary>The cross-section, for the fractions of the spoke and the ring.</summary>
    public IParametricFunction Profile { get => _profile; set => ChangeVertices(ref _profile, value); }

    /// <summary>The scale of the cross-section, for the curve's own parameter.</summary>
    public IParametricFunction ScaleCurve { get => _scaleCurve; set => ChangeVertices(ref _scaleCurve, value); }

    /// <summary>Whether the last spoke joins the first.</summary>
    public bool IsClosed { get => _isClosed; set => ChangeTopology(ref _isClosed, value); }

    private int Spokes => _nCircleDivision - _nDivisionToSkip;

    // A flat bottom's centre comes before the rings.
    private int FirstRing => _bottomType == ExtremityType.Flat ? 1 : 0;

    private int LastRing => FirstRing + (_nLengthDivision - 1) * Spokes;

    /// <summary>Rebuilds, then answers as <see cref="Plane.GetChunkStartVerticesPosAndDirection"/> with rings for rows.</summary>
    public Vector3[] GetCylinderStartVerticesPosAndDirection(
        out Vector3 pos, out Vector3 direction, int radius, float lengthPercent, float circlePercent)
    {
        BuildVertices();
        return GridBlock.Square(radius, _nLengthDivision, Spokes, lengthPercent, circlePercent)
            .StartRim(Vertices[FirstRing..], Spokes, out pos, out direction);
    }

    protected override void BuildVerticesInternal()
    {
        var (vertices, indices) = (new List<Vector3>(), new List<int>());
        if (_bottomType == ExtremityType.Flat)
            vertices.Add(CentreAt(0f));
        for (var ring = 0; ring < _nLengthDivision; ring++)
            AddRing(vertices, ring / (_nLengthDivision - 1f));
        if (_topType == ExtremityType.Flat)
            vertices.Add(CentreAt(1f));

        for (var ring = FirstRing; ring < LastRing; ring += Spokes)
        {
            for (var spoke = 0; spoke < (_isClosed ? Spokes : Spokes - 1); spoke++)
            {
                var (own, next) = (ring + spoke, ring + (spoke + 1) % Spokes);
                indices.AddRange(own, next, own + Spokes, own + Spokes, next, next + Spokes);
            }
        }
        AddCaps(vertices, indices);
        (Vertices, Triangles) = ([.. vertices], [.. indices]);
    }

    protected override void BuildTrianglesInternal() => BuildVerticesInternal();

    private Vector3 CentreAt(float along) => ApplyTranform(_lengthCurve.GetPoint(along));

    private void AddRing(List<Vector3> vertices, float along)
    {
        var frame = _lengthCurve.GetMatrix(along);
        var scale = _scaleCurve.GetValue(Scalar.Lerp(_lengthCurve.startRatio, _lengthCurve.endRatio, along));
        for (var spoke = 0; spoke < Spokes; spoke++)
            vertices.Add(ApplyTranform(frame.TransformPoint(scale * _profile.GetValue((float)spoke / _nCircleDivision, along))));
    }
}
