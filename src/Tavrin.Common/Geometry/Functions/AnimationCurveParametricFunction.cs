namespace Tavrin.Common;

/// <summary>One animation curve per axis. It keeps copies of the curves that it is given.</summary>
[Serializable]
public sealed class AnimationCurveParametricFunction(AnimationCurve x, AnimationCurve y, AnimationCurve z) : IParametricFunction
{
    public AnimationCurve xCurve = x.Clone();
    public AnimationCurve yCurve = y.Clone();
    public AnimationCurve zCurve = z.Clone();

    public AnimationCurveParametricFunction() : this(One, One, One)
    {
    }

    private static AnimationCurve One => AnimationCurve.Constant(0f, 1f, 1f);

    public Vector3 GetValue(params ReadOnlySpan<float> t) => new(xCurve.Evaluate(t[0]), yCurve.Evaluate(t[0]), zCurve.Evaluate(t[0]));

    public IParametricFunction Clone() => new AnimationCurveParametricFunction(xCurve, yCurve, zCurve);
}
