/*
 * Checks the value types for times of day: a single spot, a range between two spots, a spot on a
 * weekday, and the change of a date's year. The tests are plain calls with fixed inputs, apart
 * from the random draw, which runs in a launch.
 */
namespace Tavrin.Common.Tests;

public sealed class TimeOfDayTests
{
    [Fact]
    public void A_time_spot_clamps_each_component_and_ignores_dates()
    {
        Assert.Equal("23:59:59.0999", new TimeSpot(24, 60, 60, 1000).ToString());
        Assert.Equal<TimeSpot>(new TimeSpot(2), new TimeSpan(1, 2, 0, 0));
        // Negative components are raised to 0, so minus 90 minutes becomes midnight.
        Assert.Equal<TimeSpot>(default, TimeSpan.FromMinutes(-90));
        Assert.True(new TimeSpot(7, 5).Equals((object)new DateTime(1999, 3, 4, 7, 5, 0)));
        Assert.Throws<ArgumentException>("timeSpots", () => TimeSpot.Min());
    }

    [Fact]
    public Task A_reversed_range_of_times_does_not_wrap_and_draws_whole_seconds() => Launch.Run(_ =>
    {
        // The bounds are put in order, so this covers 02:00 to 22:00 and holds 03:00. 23:00 lies
        // above it, and 02:00 is its lower edge, hence <= but not <.
        var night = new TimeSpotRange(new TimeSpot(22), new TimeSpot(2));
        Assert.True(night.Contains(new TimeSpot(3)));
        Assert.True(new TimeSpot(23) > night && new TimeSpot(2) <= night && !(new TimeSpot(2) < night));

        // Milliseconds are dropped from both bounds, which leaves seconds 1 and 2. Fifty draws
        // make it all but certain that both come up.
        var brief = new TimeSpotRange(new TimeSpot(0, 0, 2, 900), new TimeSpot(0, 0, 1, 500));
        var drawn = Enumerable.Range(0, 50).Select(_ => brief.Random()).ToHashSet();
        Assert.Equal([new TimeSpot(0, 0, 1), new TimeSpot(0, 0, 2)], drawn);
    });

    /// <summary>
    /// Now is Monday the 1st at 10:00. Monday at 11 is still ahead, and 10 counts as it is not
    /// past. Monday at 8 has gone, so Wednesday the 3rd is next, or Monday the 8th when no other
    /// day is given.
    /// </summary>
    [Theory]
    [InlineData(11, true, "01 11")]
    [InlineData(10, true, "01 10")]
    [InlineData(8, true, "03 09")]
    [InlineData(8, false, "08 08")]
    public void The_next_day_time_is_never_in_the_past(int mondayHour, bool alsoWednesday, string dayAndHour)
    {
        var mondayAtTen = new DateTimeOffset(2024, 1, 1, 10, 0, 0, TimeSpan.FromHours(5));
        DayTime monday = new(DayOfWeek.Monday, new TimeSpot(mondayHour)), wednesday = new(DayOfWeek.Wednesday, new TimeSpot(9));

        var next = DayTime.GetNextNearestDateTime(mondayAtTen, alsoWednesday ? [wednesday, monday] : [monday]);

        Assert.Equal((dayAndHour, mondayAtTen.Offset), ($"{next.Day:D2} {next.Hour:D2}", next.Offset));
    }

    [Fact]
    public void Changing_the_year_keeps_the_kind_and_refuses_a_missing_day()
    {
        var leapDay = new DateTime(2024, 2, 29, 1, 2, 3, 4, 5, DateTimeKind.Utc);

        // The kind and the 4 milliseconds survive, but the 5 microseconds do not.
        Assert.Equal("2028-02-29T01:02:03.0040000Z", leapDay.WithYear(2028).ToString("O"));
        Assert.Throws<ArgumentOutOfRangeException>(() => leapDay.WithYear(2025));
    }
}
