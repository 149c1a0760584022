/*
 * Holds two times of day in either order and sorts them on each read through TimeSpot. Given 22:00
 * and 06:00 it covers the day from 06:00 to 22:00, so 23:00 lies outside. Random borrows the draw
 * of TimeSpanRange and converts the result back.
 */
namespace Tavrin.Common;

/// <summary>The times of day between two, given in either order. It never wraps around midnight.</summary>
[Serializable]
public struct TimeSpotRange(TimeSpot start, TimeSpot end)
{
    public TimeSpot Start = start;
    public TimeSpot End = end;

    public readonly TimeSpot Min => TimeSpot.Min(Start, End);

    public readonly TimeSpot Max => TimeSpot.Max(Start, End);

    public static bool operator <(TimeSpot timeSpot, TimeSpotRange range) => timeSpot < range.Min;

    public static bool operator <=(TimeSpot timeSpot, TimeSpotRange range) => timeSpot <= range.Min;

    public static bool operator >(TimeSpot timeSpot, TimeSpotRange range) => timeSpot > range.Max;

    /// <summary>
    /// True from the later bound on, that bound included, so a time inside the range fails both
    /// this and the opposite operator.
    /// </summary>
    public static bool operator >=(TimeSpot timeSpot, TimeSpotRange range) => timeSpot >= range.Max;

    public readonly bool Contains(TimeSpot timeSpot) => Min <= timeSpot && timeSpot <= Max;

    /// <inheritdoc cref="TimeSpanRange.Random"/>
    public readonly TimeSpot Random() => new TimeSpanRange { Start = (TimeSpan)Start, End = (TimeSpan)End }.Random();

    public override readonly string ToString() => $"{Start}-{End}";
}
