namespace Tavrin.Engine;

/// <summary>Colours along the interval from 0 to 1.</summary>
public sealed class Gradient(params IEnumerable<GradientKey> keys)
{
    private readonly GradientKey[] sorted = [.. keys.OrderBy(key => key.Time)];

    /// <summary>The keys, earliest first.</summary>
    public IReadOnlyList<GradientKey> ColorKeys => sorted;

    /// <summary>Blends the two keys around the time. White when there is no key.</summary>
    public Color Evaluate(float time)
    {
        if (sorted.Length == 0)
            return Color.White;
        var next = 0;
        while (next < sorted.Length - 1 && sorted[next].Time < time)
            next++;
        var (from, to) = (sorted[Math.Max(next - 1, 0)], sorted[next]);
        return time >= to.Time ? to.Color : Color.Lerp(from.Color, to.Color, Scalar.InverseLerp(from.Time, to.Time, time));
    }
}
