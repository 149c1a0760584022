namespace Tavrin.Common;

/// <summary>A moment that comes back every week.</summary>
public readonly record struct DayTime(DayOfWeek Day, TimeSpot TimeSpot)
{
    private const int DaysPerWeek = 7;

    /// <summary>Every time spot on every weekday, Sunday first.</summary>
    public static List<DayTime> EachDaysWithTimeSpots(params IReadOnlyList<TimeSpot> timeSpots) =>
        [.. Enum.GetValues<DayOfWeek>().SelectMany(day => timeSpots.Select(timeSpot => new DayTime(day, timeSpot)))];

    /// <summary>The first time, at or after <paramref name="from"/> and in its offset, that one of the day-times comes.</summary>
    public static DateTimeOffset GetNextNearestDateTime(DateTimeOffset from, params IEnumerable<DayTime> dayTimes) =>
        dayTimes.Select(dayTime => dayTime.NextFrom(from)).Order().ElementAt(0);

    public override string ToString() => $"{Day} {TimeSpot}";

    private DateTimeOffset NextFrom(DateTimeOffset from)
    {
        var next = from.AddDays((Day - from.DayOfWeek + DaysPerWeek) % DaysPerWeek).WithTimeSpot(TimeSpot);
        return next < from ? next.AddDays(DaysPerWeek) : next;
    }
}
