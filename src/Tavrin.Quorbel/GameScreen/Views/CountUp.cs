namespace Tavrin.Quorbel;

/// <summary>The arithmetic of a number that counts up on screen, safe up to the largest scores.</summary>
internal static class CountUp
{
    /// <summary>The gain mapped from one range onto the other, clamped: a larger gain counts for longer.</summary>
    public static float Duration(int from, int to, Range gains, Range seconds) =>
        MathTools.RemapClamped((float)((double)to - from), gains, seconds);

    /// <summary>The whole number shown at that share of the way, worked in doubles so that no large score wraps round.</summary>
    public static int Between(int from, int to, float share) =>
        (int)Math.Clamp(Math.Floor(from + ((double)to - from) * Scalar.Clamp01(share)), int.MinValue, int.MaxValue);
}
