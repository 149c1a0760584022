namespace Tavrin.Common;

public sealed class CurvedFrustumSettings : MeshDefintionSettings<CurvedFrustum>
{
    public int nCircleDivision = 8;
    public float startAngle;
    public float radius = 0.5f;
    public ExtremityType bottomType;
    public ExtremityType topType;
    public ParametricCurve? lengthCurve;

    /// <summary>The scale of the cross-section along the curve.</summary>
    public IParametricFunction? RadiusProfile;

    /// <summary>The cross-section; <see cref="NoiseProfile"/> when there is none.</summary>
    public IParametricFunction? Profile;

    public float noiseScale = 1f;
    public float seed;
    public float noiseStrength;

    [Stored] private int _lengthDivision = 30;

    public int NLengthDivision { get => _lengthDivision; init => _lengthDivision = value; }

    public int NCircleDivision => nCircleDivision;

    public float Radius => radius;

    public float StartAngle => startAngle;

    public ExtremityType BottomType => bottomType;

    public ExtremityType TopType => topType;

    public override CurvedFrustum BuildGeneric(Matrix4 matrix4X4) => BuildFromStartVertices(matrix4X4);

    /// <summary>With start vertices, the tube has one spoke for each and, if its bottom is open, begins exactly on them.</summary>
    public CurvedFrustum BuildFromStartVertices(Matrix4 matrix, Vector3[]? startVertices = null, ParametricCurve? overrideCurve = null)
    {
        var profile = Profile ?? new CustomParametricFunction(NoiseProfile);
        var spokes = startVertices?.Length ?? nCircleDivision;
        var frustum = new CurvedFrustum(
            overrideCurve ?? lengthCurve, profile, RadiusProfile, radius, radius, startAngle, spokes, _lengthDivision, bottomType, topType)
        {
            TransformMatrix = matrix,
        };
        if (startVertices is not null)
            frustum.Vertices = [.. startVertices, .. frustum.Vertices[spokes..]];
        return frustum;
    }

    /// <summary>A circle whose radius swells with noise.</summary>
    public Vector3 NoiseProfile(params ReadOnlySpan<float> ts)
    {
        var noise = Stipple.Perlin2D(ts[0] * noiseScale + seed, noiseScale * ts[1] + 1f - seed);
        var swollen = radius * (1f + noiseStrength * noise);
        return new EllipseParametricFunction(startAngle, swollen, swollen).GetValue(ts);
    }
}
