/*
 * Keeps a time of day as four clamped components and compares by the time since midnight that they
 * add up to. Date-times convert through their time of day into a time span, and from there through
 * the constructor, so what is finer than a millisecond is lost. A negative span has negative
 * components, which clamp to zero and give midnight.
 */
namespace Tavrin.Common;

/// <summary>A time of day, to the millisecond. Each component is clamped into its bounds, and nothing carries over.</summary>
[Serializable]
public readonly struct TimeSpot(int hour = 0, int minute = 0, int second = 0, int millisecond = 0) : IEquatable<TimeSpot>
{
    /// <summary>
    /// 25 h 75 min becomes 23:59, not 02:15 of the next day. A default value skips this
    /// constructor, and its zeros are a valid midnight.
    /// </summary>
    [Stored] private readonly int _hour = Math.Clamp(hour, 0, 23);
    [Stored] private readonly int _minute = Math.Clamp(minute, 0, 59);
    [Stored] private readonly int _second = Math.Clamp(second, 0, 59);
    [Stored] private readonly int _millisecond = Math.Clamp(millisecond, 0, 999);

    public int Hour => _hour;

    public int Minute => _minute;

    public int Second => _second;

    public int Millisecond => _millisecond;

    /// <summary>
    /// Runs from 0 to 23:59:59.999. The clamped components never overlap, so two spots give the
    /// same span only when all four agree, which keeps equality in step with the hash code.
    /// </summary>
    private TimeSpan SinceMidnight => new(0, _hour, _minute, _second, _millisecond);

    public static implicit operator TimeSpot(DateTime dateTime) => dateTime.TimeOfDay;

    /// <summary>
    /// Takes the time of day at the value's own offset, not in UTC: 23:30 at +02:00 gives 23:30.
    /// </summary>
    public static implicit operator TimeSpot(DateTimeOffset dateTime) => dateTime.TimeOfDay;

    /// <summary>Drops the days.</summary>
    public static implicit operator TimeSpot(TimeSpan span) => new(span.Hours, span.Minutes, span.Seconds, span.Milliseconds);

    public static explicit operator TimeSpan(TimeSpot timeSpot) => timeSpot.SinceMidnight;

    public static bool operator ==(TimeSpot left, TimeSpot right) => left.Equals(right);

    public static bool operator !=(TimeSpot left, TimeSpot right) => !left.Equals(right);

    public static bool operator <(TimeSpot left, TimeSpot right) => left.SinceMidnight < right.SinceMidnight;

    public static bool operator <=(TimeSpot left, TimeSpot right) => left.SinceMidnight <= right.SinceMidnight;

    public static bool operator >(TimeSpot left, TimeSpot right) => left.SinceMidnight > right.SinceMidnight;

    public static bool operator >=(TimeSpot left, TimeSpot right) => left.SinceMidnight >= right.SinceMidnight;

    /// <summary>
    /// Throws an ArgumentException for a null or empty list, through NotEmpty.
    /// </summary>
    public static TimeSpot Min(params IReadOnlyList<TimeSpot> timeSpots) => NotEmpty(timeSpots).MinBy(spot => spot.SinceMidnight);

    public static TimeSpot Max(params IReadOnlyList<TimeSpot> timeSpots) => NotEmpty(timeSpots).MaxBy(spot => spot.SinceMidnight);

    public bool Equals(TimeSpot other) => SinceMidnight == other.SinceMidnight;

    /// <summary>A date-time of any date is equal when it has this time of day.</summary>
    public override bool Equals(object? obj) => obj switch
    {
        TimeSpot other => Equals(other),
        DateTime dateTime => this == dateTime,
        _ => false,
    };

    public override int GetHashCode() => HashCode.Combine(_hour, _minute, _second, _millisecond);

    /// <summary>The milliseconds take four digits: 42 ms reads ".0042".</summary>
    public override string ToString() => $"{_hour:D2}:{_minute:D2}:{_second:D2}.{_millisecond:D4}";

    private static IReadOnlyList<TimeSpot> NotEmpty(IReadOnlyList<TimeSpot>? timeSpots) => timeSpots is { Count: > 0 }
        ? timeSpots
        : throw new ArgumentException(
            "Cannot iterate on a empty array. Action: ensure you give a non-null and non-empty array", nameof(timeSpots));
}
