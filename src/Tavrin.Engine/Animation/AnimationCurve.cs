/*
 * Evaluates a curve in three steps: Wrap maps a time outside the keys back into their range where
 * the wrap mode asks for it, Evaluate finds the two keys around it, and Between interpolates. The
 * search relies on the keys being in order of time, so both ways of setting them go through
 * Sorted.
 */
namespace Tavrin.Engine;

/// <summary>A value over time: cubic segments through keys with tangents. A curve without keys is 0 everywhere.</summary>
[Serializable]
public sealed class AnimationCurve(params IEnumerable<CurveKey> keys)
{
    private CurveKey[] keys = Sorted(keys);

    /// <summary>The keys in order of time. The curve keeps a copy of those it is given.</summary>
    public IReadOnlyList<CurveKey> Keys { get => keys; set => keys = Sorted(value); }

    public CurveWrap WrapBefore { get; set; }

    public CurveWrap WrapAfter { get; set; }

    public static AnimationCurve Constant(float fromTime, float toTime, float value) =>
        new(new CurveKey(fromTime, value), new(toTime, value));

    public static AnimationCurve Linear(float fromTime, float fromValue, float toTime, float toValue)
    {
        // Two keys at the same time would divide by zero, so they get flat tangents.
        var slope = fromTime == toTime ? 0f : (toValue - fromValue) / (toTime - fromTime);
        return new(new CurveKey(fromTime, fromValue, slope, slope), new(toTime, toValue, slope, slope));
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0f;

        time = Wrap(time, keys[0].Time, keys[^1].Time);
        var next = 0;
        // Stops at the first key later than the time. Of several keys at one time the last
        // therefore wins, and Between never gets a span of zero.
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        return next == 0 ? keys[0].Value : next == keys.Length ? keys[^1].Value : Between(keys[next - 1], keys[next], time);
    }

    private static CurveKey[] Sorted(IEnumerable<CurveKey> keys) => [.. keys.OrderBy(key => key.Time)];

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        // An infinite tangent on either side makes a step: the earlier value holds until the next
        // key's time.
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent))
            return from.Value;

        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rise = to.Value - from.Value;
        // Cubic Hermite, written as a straight line plus a bulge that vanishes at both keys. From
        // 0 to 1 with flat tangents, t = 0.25 gives a bulge of -0.5 and a value of 0.15625.
        var bulge = (1f - t) * (from.OutTangent * span - rise) - t * (to.InTangent * span - rise);
        return from.Value + t * (rise + (1f - t) * bulge);
    }

    private float Wrap(float time, float start, float end)
    {
        var length = end - start;
        // A single key, or keys all at one time, leave no length to repeat over. Clamp returns the
        // time unchanged, and Evaluate then picks the end key's value.
        var wrap = length == 0f ? CurveWrap.Clamp : time < start ? WrapBefore : time > end ? WrapAfter : CurveWrap.Clamp;
        // Mirror folds over twice the length: with keys from 0 to 2, time 2.5 becomes 2 - |2.5 -
        // 2| = 1.5.
        return wrap switch
        {
            CurveWrap.Repeat => start + Scalar.Repeat(time - start, length),
            CurveWrap.Mirror => end - MathF.Abs(Scalar.Repeat(time - start, 2f * length) - length),
            _ => time,
        };
    }
}
