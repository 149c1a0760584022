/*
 * Traces an outline in the XY plane with the first parameter, while the second samples the three
 * curves, so callers must pass both.
 */
namespace Tavrin.Common;

/// <summary>A closed, lens-like cross-section whose three curves shape it along the sweep.</summary>
[Serializable]
public sealed class AlmondParametricFunction(float startAngle, AnimationCurve width, AnimationCurve xCoeff, AnimationCurve yCoeff)
    : IParametricFunction
{
    public float startAngle = startAngle;
    /// <summary>
    /// The constructor keeps the curves that it is given, so Clone copies them first; the setters
    /// copy, and throw on null.
    /// </summary>
    [Stored] private AnimationCurve _width = width;
    [Stored] private AnimationCurve _xCoeff = xCoeff;
    [Stored] private AnimationCurve _yCoeff = yCoeff;

    public AlmondParametricFunction() : this(0f, Constant(0.5f), Constant(0.07f), Constant(0.25f))
    {
    }

    public AnimationCurve Width { get => _width; set => _width = CopyOf(value); }

    public AnimationCurve XCoeff { get => _xCoeff; set => _xCoeff = CopyOf(value); }

    public AnimationCurve YCoeff { get => _yCoeff; set => _yCoeff = CopyOf(value); }

    public Vector3 GetValue(params ReadOnlySpan<float> t)
    {
        // The reversed angle and the negated sine cancel out: the outline runs anticlockwise, and
        // a positive startAngle moves its start clockwise.
        var angle = startAngle * Scalar.DegreesToRadians + (1f - t[0]) * MathF.Tau;
        var (sin, cos) = MathF.SinCos(angle);
        var (x, y) = (_xCoeff.Evaluate(t[1]), _yCoeff.Evaluate(t[1]));
        // Keeps Y within 1 and X within the width, for coefficients of zero or more. With the
        // defaults it is 1.25, and Y goes from 0.6 at t[0] = 0.25 to -1 at 0.75.
        var greatest = MathF.Max(x, y) + 1f;
        return new Vector3(cos * (1f + x * sin) * _width.Evaluate(t[1]) / greatest, -sin * (1f + y * sin) / greatest, 0f);
    }

    public IParametricFunction Clone() => new AlmondParametricFunction(startAngle, _width.Clone(), _xCoeff.Clone(), _yCoeff.Clone());

    private static AnimationCurve Constant(float value) => AnimationCurve.Constant(0f, 1f, value);

    private static AnimationCurve CopyOf(AnimationCurve? curve) =>
        curve?.Clone() ?? throw new ArgumentException("Cannot assign a null animation curve");
}
