namespace Tavrin.Common;

/// <summary>Numeric tools in single precision. A division by zero gives an infinity or not-a-number, as floats do.</summary>
public static partial class MathTools
{
    public const float GOLDEN_RATIO = 1.618034f;

    /// <summary>The distance down to the nearest whole number.</summary>
    public static float Decimal(float t) => t - MathF.Floor(t);

    public static float Remap(float value, float from1, float to1, float from2, float to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;

    /// <summary>Unlike the form that takes four bounds, this one stays within <paramref name="to"/>.</summary>
    public static float Remap(float value, Range from, Range to) => to.LerpUnclamped(from.InverseLerp(value));

    public static float RemapClamped(float value, float from1, float to1, float from2, float to2) =>
        Scalar.Lerp(from2, to2, (value - from1) / (to1 - from1));

    public static float RemapClamped(float value, Range from, Range to) => to.Lerp(from.InverseLerp(value));

    /// <summary>The curve's input is clamped to 0..1; its output is not.</summary>
    public static float RemapClampedWithCurve(
        float value, float from1, float to1, float from2, float to2, AnimationCurve curve) =>
        Scalar.LerpUnclamped(from2, to2, curve.Evaluate(Scalar.Clamp01((value - from1) / (to1 - from1))));

    /// <inheritdoc cref="RemapClampedWithCurve(float, float, float, float, float, AnimationCurve)"/>
    public static float RemapClampedWithCurve(float value, Range from, Range to, AnimationCurve curve) =>
        RemapClampedWithCurve(value, from.start, from.end, to.start, to.end, curve);

    /// <summary>A remainder that is never negative for a positive divisor.</summary>
    public static float PositiveModulo(float lhs, float rhs) => (lhs % rhs + rhs) % rhs;

    /// <inheritdoc cref="PositiveModulo(float, float)"/>
    public static int PositiveModulo(int lhs, int rhs) => (int)((lhs % rhs + (long)rhs) % rhs);

    /// <summary>A point on the polyline, from its first at 0 to its last at 1. Points are spaced by index.</summary>
    public static Vector3 Sample(ReadOnlySpan<Vector3> points, float coeff)
    {
        if (points.IsEmpty)
            return Vector3.Zero;
        var (low, high, t) = Locate(points.Length, coeff);
        return low == high ? points[low] : points[low] + (points[high] - points[low]) * t;
    }

    /// <inheritdoc cref="Sample(ReadOnlySpan{Vector3}, float)"/>
    public static float Sample(ReadOnlySpan<float> floats, float coeff)
    {
        if (floats.IsEmpty)
            return 0f;
        var (low, high, t) = Locate(floats.Length, coeff);
        return low == high ? floats[low] : Scalar.LerpUnclamped(floats[low], floats[high], t);
    }

    /// <summary>The sample variance, which divides by one less than the count.</summary>
    public static float EstimateVariance(IReadOnlyList<float> values)
    {
        var mean = values.Aggregate(0f, (sum, value) => sum + value) / values.Count;
        return values.Aggregate(0f, (sum, value) => sum + (value - mean) * (value - mean)) / (values.Count - 1);
    }

    private static (int Low, int High, float T) Locate(int count, float coeff)
    {
        var place = (count - 1) * coeff;
        var (low, high) = ((int)MathF.Floor(place), (int)MathF.Floor(place + 1f));
        if (high >= count)
            return (count - 1, count - 1, 0f);
        return low < 0 ? (0, 0, 0f) : (low, high, Scalar.Clamp01(place - low));
    }
}
