namespace Tavrin.Common;

/// <summary>A ball of radius 0.5 about the Y axis, shaped by a profile. Vertices go meridian by meridian, from the top down.</summary>
public sealed class Sphere(
    int nHorizontalSubdivision = 10,
    int nVerticalSubdivision = 10,
    int nHorizontalSubdivisionToSkip = 0,
    int nVerticalSubdivisionToSkip = 0,
    IParametricFunction? profile = null) : MeshDefinition
{
    private int _nHorizontalSubdivision = nHorizontalSubdivision;
    private int _nVerticalSubdivision = nVerticalSubdivision;
    private int _nHorizontalDivisionToSkip = nHorizontalSubdivisionToSkip;
    private int _nVerticalDivisionToSkip = nVerticalSubdivisionToSkip;
    private IParametricFunction _profile = profile ?? new CustomParametricFunction(DefaultProfile);

    public int NHorizontalSubdivision
    {
        get => _nHorizontalSubdivision;
        set => ChangeTopology(ref _nHorizontalSubdivision, Math.Max(value, 3));
    }

    public int NVerticalSubdivision
    {
        get => _nVerticalSubdivision;
        set => ChangeTopology(ref _nVerticalSubdivision, Math.Max(value, 3));
    }

    /// <summary>The last meridians to leave out. More than half of them always stay.</summary>
    public int NHorizontalDivisionToSkip
    {
        get => _nHorizontalDivisionToSkip;
        set => ChangeTopology(ref _nHorizontalDivisionToSkip, LimitSkip(value, _nHorizontalSubdivision));
    }

    /// <summary>The bottom rows to leave out. More than half of them always stay.</summary>
    public int NVerticalDivisionToSkip
    {
        get => _nVerticalDivisionToSkip;
        set => ChangeTopology(ref _nVerticalDivisionToSkip, LimitSkip(value, _nVerticalSubdivision));
    }

    /// <summary>Scales each axis, for the fractions of the meridian and the row. Setting the same one again also rebuilds.</summary>
    public IParametricFunction Profile
    {
        get => _profile;
        set
        {
            _profile = value;
            ForceVerticesUpdate();
        }
    }

    private int Meridians => _nHorizontalSubdivision - _nHorizontalDivisionToSkip;

    private int Rows => _nVerticalSubdivision - _nVerticalDivisionToSkip;

    public static Vector3 DefaultProfile(params ReadOnlySpan<float> ts) => AroundY(MathF.Tau * ts[0], 1f, 1f);

    protected override void BuildVerticesInternal() => Vertices = [.. Enumerable.Range(0, Meridians * Rows).Select(i =>
    {
        var down = i % Rows / (_nVerticalSubdivision - 1f);
        var (sin, cos) = MathF.SinCos(down * MathF.PI);
        return ApplyTranform(0.5f * new Vector3(sin, cos, sin) * _profile.GetValue((float)(i / Rows) / _nHorizontalSubdivision, down));
    })];

    protected override void BuildTrianglesInternal()
    {
        List<int> indices = [];
        for (var meridian = 0; meridian < Meridians; meridian++)
        {
            for (var row = 0; row < Rows - 1; row++)
            {
                var (own, next) = (meridian * Rows + row, (meridian + 1) % Meridians * Rows + row);
                indices.AddRange(next, own + 1, own, next + 1, own + 1, next);
            }
        }
        Triangles = [.. indices];
    }

    private static int LimitSkip(int skip, int count) => count - skip > count / 2 ? Math.Max(skip, 0) : count / 2 - 1;
}
