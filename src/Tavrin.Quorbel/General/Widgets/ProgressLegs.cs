namespace Tavrin.Brackwell;

/// <summary>The runs of an animated bar: from the start to full, then from empty to full, and last from empty to the end.</summary>
/// <remarks>A run that does not rise, or that has no time, ends at once; a run never waits on a frame that took no time.</remarks>
public readonly struct ProgressLegs
{
    private readonly (float From, float To)[] legs;

    private ProgressLegs((float, float)[] legs, float legSeconds, float end) => (this.legs, LegSeconds, End) = (legs, legSeconds, end);

    public int Count => legs.Length;

    public float LegSeconds { get; }

    public float End { get; }

    public (float From, float To) this[int index] => legs[index];

    public static ProgressLegs Plan(float from, float to, float seconds, int nCompletion)
    {
        if (nCompletion <= 0)
            return new([(from, to)], seconds, to);
        var legs = new (float, float)[nCompletion + 1];
        legs[0] = (from, 1f);
        for (var i = 1; i < nCompletion; i++)
            legs[i] = (0f, 1f);
        legs[nCompletion] = (0f, to);
        return new(legs, seconds / (nCompletion + 1), to);
    }

    /// <summary>The values shown frame by frame on the way, before the run's end; none when there is nothing to show.</summary>
    public static IEnumerable<float> Steps(float from, float to, float seconds)
    {
        if (!(to > from) || !(seconds > 0f))
            yield break;
        var elapsed = 0f;
        while (true)
        {
            var delta = FrameTime.Delta;
            if (delta > 0f)
                elapsed += delta;
            var value = from + (to - from) * (elapsed / seconds);
            if (value >= to)
                yield break;
            yield return value;
        }
    }
}
