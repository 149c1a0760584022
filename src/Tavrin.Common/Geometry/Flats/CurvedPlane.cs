namespace Tavrin.Common;

/// <summary>A grid whose rows are laid along a curve. The constructor clones what it is given; the setters do not.</summary>
public class CurvedPlane(
    ParametricCurve? curve = null,
    IParametricFunction? profile = null,
    IParametricFunction? scaleCurve = null,
    int nRow = 5,
    int nColumn = 5) : Plane(nRow, nColumn)
{
    private ParametricCurve _lengthCurve = curve?.Clone() ?? new Linear(Vector3.Zero, Vector3.Forward);
    private IParametricFunction _profile = profile?.Clone() ?? new GridParametricFunction();
    private IParametricFunction _scaleCurve = scaleCurve?.Clone() ?? new ConstantParametricFunction(Vector3.One);

    public ParametricCurve LengthCurve { get => _lengthCurve; set => ChangeVertices(ref _lengthCurve, value); }

    /// <summary>The offset from the curve, for the fractions of the column and the row.</summary>
    public IParametricFunction Profile { get => _profile; set => ChangeVertices(ref _profile, value); }

    /// <summary>The scale of that offset, for the fraction of the row.</summary>
    public IParametricFunction ScaleCurve { get => _scaleCurve; set => ChangeVertices(ref _scaleCurve, value); }

    public static Vector3 DefaultProfile(params ReadOnlySpan<float> ts) => new(5f * ts[0], 0f, 5f * ts[1]);

    protected override Vector3 PointAt(float across, float along) =>
        _lengthCurve.GetPoint(along) + _lengthCurve.GetRotation(along) * (_scaleCurve.GetValue(along) * _profile.GetValue(across, along));
}
