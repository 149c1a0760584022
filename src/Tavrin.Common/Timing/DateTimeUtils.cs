namespace Tavrin.Common;

/// <summary>Date operations. A changed date keeps its kind or offset, and loses what is finer than a millisecond.</summary>
public static class DateTimeUtils
{
    private static readonly string[] MonthNames =
    [
        "January", "February", "March", "April", "May", "June", "July", "August", "September", "October", "November", "December",
    ];

    public static string GetMonthName(int month) => month is >= 1 and <= 12
        ? MonthNames[month - 1]
        : throw new ArgumentOutOfRangeException(nameof(month), "Must be between 1 and 12 (both included)");

    public static string GetMonthName(this DateTime dateTime) => GetMonthName(dateTime.Month);

    public static DateTime WithTimeSpot(this DateTime dateTime, TimeSpot timeSpot) => dateTime.Date + (TimeSpan)timeSpot;

    public static DateTimeOffset WithTimeSpot(this DateTimeOffset dateTime, TimeSpot timeSpot) =>
        new(dateTime.DateTime.WithTimeSpot(timeSpot), dateTime.Offset);

    /// <exception cref="ArgumentOutOfRangeException">That year has no such day.</exception>
    public static DateTime WithYear(this DateTime dateTime, int year) =>
        new DateTime(year, dateTime.Month, dateTime.Day, 0, 0, 0, dateTime.Kind).WithTimeSpot(dateTime);

    /// <inheritdoc cref="WithYear(DateTime, int)"/>
    public static DateTimeOffset WithYear(this DateTimeOffset dateTime, int year) =>
        new(dateTime.DateTime.WithYear(year), dateTime.Offset);
}
