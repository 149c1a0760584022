namespace Tavrin.Common;

/// <summary>An ellipse in the XY plane, run anticlockwise from an angle in degrees. The sizes are its half-axes.</summary>
[Serializable]
public sealed class EllipseParametricFunction(float startAngle, float width, float height) : IParametricFunction
{
    public float startAngle = startAngle;
    public float width = width;
    public float height = height;

    public EllipseParametricFunction() : this(0f, 1f, 1f)
    {
    }

    public Vector3 GetValue(params ReadOnlySpan<float> t)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * t[0] + startAngle * Scalar.DegreesToRadians);
        return new Vector3(width * cos, height * sin, 0f);
    }

    public IParametricFunction Clone() => new EllipseParametricFunction(startAngle, width, height);
}
