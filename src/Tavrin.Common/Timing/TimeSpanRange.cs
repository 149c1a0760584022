/*
 * Holds two durations as they were set and sorts them on each read, so a caller may change either
 * bound at any time. The operators place a duration against the whole range, while Contains takes
 * both bounds as inside.
 */
namespace Tavrin.Common;

/// <summary>The durations between two, given in either order.</summary>
[Serializable]
public struct TimeSpanRange
{
    public TimeSpan Start;
    public TimeSpan End;

    public readonly TimeSpan Min => Start < End ? Start : End;

    public readonly TimeSpan Max => Start > End ? Start : End;

    public static bool operator <(TimeSpan duration, TimeSpanRange range) => duration < range.Min;

    /// <summary>
    /// True up to the lower bound only: against 10 s to 20 s, 10 s passes but 15 s does not,
    /// although the range contains it.
    /// </summary>
    public static bool operator <=(TimeSpan duration, TimeSpanRange range) => duration <= range.Min;

    public static bool operator >(TimeSpan duration, TimeSpanRange range) => duration > range.Max;

    public static bool operator >=(TimeSpan duration, TimeSpanRange range) => duration >= range.Max;

    public readonly bool Contains(TimeSpan duration) => Min <= duration && duration <= Max;

    /// <summary>A uniform draw of whole seconds between the truncated bounds, both included.</summary>
    public readonly TimeSpan Random() => TimeSpan.FromSeconds(
        RandomStream.Shared.Between((int)Min.TotalSeconds, int.CreateSaturating((long)Max.TotalSeconds + 1)));

    public override readonly string ToString() => $"{Start}-{End}";
}
