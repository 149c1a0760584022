/*
 * Exercises the providers that turn a reference date and a rule (a delay, a time of day or a
 * weekday) into the date from which something is available. Each test body runs inside Launch.Run,
 * which supplies a clock that starts at LaunchSetup.Now and moves when launch.Time.UtcNow is
 * changed. Providers read and write their reference date by key, so two launches on one folder
 * show what is saved. The last two tests form a pair: the first starts a child process that runs
 * the second under another time zone.
 */
using System.Diagnostics;

namespace Tavrin.Common.Tests;

public sealed class AvailabilityTests
{
    /// <summary>
    /// This date really is a Thursday, and the weekday rows further down count their days from it.
    /// </summary>
    private static readonly DateTimeOffset Thursday = new(2026, 3, 5, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public async Task A_delay_starts_from_the_saved_date_and_a_provider_with_none_saved_is_available_at_once()
    {
        // Both launches use this folder, so the second one reads the date that the first one
        // saved.
        using var folder = new TempFolder();
        await Launch.Run(new LaunchSetup { DataFolder = folder.Path, Now = Thursday }, launch =>
        {
            var provider = AvailabilityFromDateTimeOffsetProvider.CreateInstance("daily", TimeSpan.FromDays(1));
            // With nothing saved under the key, the reference date reads as MinValue. A day after
            // that is long past, so the remaining time is zero and not negative.
            Assert.Equal((DateTimeOffset.MinValue, Availability.Available), (provider.FromDateTime, provider.Availability));
            Assert.Equal(TimeSpan.Zero, provider.PendingTimeBeforeBeingAvailable);

            provider.SetNowAsFromDateTime();
            // One hour of the 24 has gone, which leaves 23.
            launch.Time.UtcNow += TimeSpan.FromHours(1);
            Assert.Equal(Availability.Unavailable, provider.Availability);
            Assert.Equal(TimeSpan.FromHours(23), provider.PendingTimeBeforeBeingAvailable);
            SaveManager.Save();
        });
        // The clock stands exactly at the end of the delay, so this also fixes the boundary: an
        // available date equal to now counts as available.
        await Launch.Run(new LaunchSetup { DataFolder = folder.Path, Now = Thursday.AddDays(1) }, _ =>
        {
            var provider = AvailabilityFromDateTimeOffsetProvider.CreateInstance("daily", TimeSpan.FromDays(1));
            Assert.Equal((Thursday, Availability.Available), (provider.FromDateTime, provider.Availability));

            // Going back to MinValue gives the same state as having no saved date.
            provider.SetMinDateAsFromDateTime();
            Assert.Equal((DateTimeOffset.MinValue, Availability.Available), (provider.FromDateTime, provider.Availability));
        });
    }

    /// <summary>
    /// The delay is added first, then the time of day replaces the one reached, on the same
    /// calendar day. 22:30 plus 24 hours is 22:30 the next day, which snaps back to 04:00; 02:00
    /// snaps forward to 04:00. In the +05:00 row, 20:00 plus 12 hours is 08:00, and midnight is
    /// taken in that offset. In the last row, midnight at +01:00 would fall before the earliest
    /// date a DateTimeOffset can hold, so MinValue is expected.
    /// </summary>
    [Theory]
    [InlineData("2026-03-05T22:30:00+00:00", 24, 4, "2026-03-06T04:00:00+00:00")]
    [InlineData("2026-03-05T02:00:00+00:00", 24, 4, "2026-03-06T04:00:00+00:00")]
    [InlineData("2026-03-05T02:00:00+00:00", 24, null, "2026-03-06T02:00:00+00:00")]
    [InlineData("2026-03-05T20:00:00+05:00", 12, 0, "2026-03-06T00:00:00+05:00")]
    [InlineData("0001-01-01T01:00:00+01:00", 12, 0, "0001-01-01T00:00:00+00:00")]
    public Task A_time_of_day_snaps_the_date_that_the_delay_reaches(string from, int hours, int? spot, string available) =>
        Launch.Run(_ =>
        {
            var provider = new FixedOffsetProvider
            {
                From = DateTimeOffset.Parse(from),
                Offset = TimeSpan.FromHours(hours),
                SpecificTimeSpot = spot is { } hour ? new TimeSpot(hour) : null,
            };
            // DateTimeOffset equality compares instants, so the offset written in the expected
            // text need not match the provider's.
            Assert.Equal(DateTimeOffset.Parse(available), provider.AvailableDateTime);
        });

    [Fact]
    public Task The_settings_of_the_sheet_come_into_force_when_it_is_enabled() => Launch.Run(_ =>
    {
        var unset = new AvailabilityFromDateTimeOffsetProvider { IsEnabled = true };
        // Assigning default still counts as choosing a time: it comes out as an empty TimeSpot,
        // midnight, while the provider above, whose field is left alone, comes out as null.
        var midnight = new AvailabilityFromDateTimeOffsetProvider { offset = TimeSpan.FromHours(2), specificTimeSpot = default };
        midnight.IsEnabled = true;
        var nearest = new NearestDayFromDateTimeAvailabilityProvider { availabilityDay = DayOfWeek.Friday, allowSameDay = false };
        nearest.IsEnabled = true;

        Assert.Equal((TimeSpan.FromDays(1), null), (unset.Offset, unset.SpecificTimeSpot));
        Assert.Equal((TimeSpan.FromHours(2), new TimeSpot()), (midnight.Offset, midnight.SpecificTimeSpot));
        Assert.Equal((DayOfWeek.Friday, false), (nearest.AvailabilityDay, nearest.AllowSameDay));
    });

    /// <summary>
    /// Days are counted forward from the Thursday: Monday is 4 ahead and Wednesday 6. Thursday
    /// itself gives 0 when the same day is allowed and a full week when it is not.
    /// </summary>
    [Theory]
    [InlineData(DayOfWeek.Thursday, true, 0)]
    [InlineData(DayOfWeek.Thursday, false, 7)]
    [InlineData(DayOfWeek.Monday, true, 4)]
    [InlineData(DayOfWeek.Wednesday, false, 6)]
    public Task The_nearest_day_keeps_the_time_of_the_reference_date(DayOfWeek day, bool allowSameDay, int days) =>
        Launch.Run(new LaunchSetup { Now = Thursday }, _ =>
        {
            var provider = new NearestDayFromDateTimeAvailabilityProvider
            {
                guid = "weekly",
                AvailabilityDay = day,
                AllowSameDay = allowSameDay,
            };
            provider.SetNowAsFromDateTime();
            Assert.Equal(Thursday.AddDays(days), provider.AvailableDateTime);
            // Zero days means the available date equals now, which is already available.
            Assert.Equal(days == 0 ? Availability.Available : Availability.Unavailable, provider.Availability);
        });

    [Fact]
    public Task The_latest_of_several_waits_for_the_last_and_skips_what_is_no_provider() =>
        Launch.Run(new LaunchSetup { Now = Thursday }, launch =>
    {
        var ready = AvailabilityFromDateTimeOffsetProvider.CreateInstance("ready", TimeSpan.FromDays(1));
        var waiting = AvailabilityFromDateTimeOffsetProvider.CreateInstance("waiting", TimeSpan.FromDays(1));
        waiting.SetNowAsFromDateTime();
        // The ready provider has no saved date, so the waiting one decides the result. The null
        // entry is logged as an exception and skipped, without stopping the others.
        var latest = new MaxAvailableDateTimeProvider
        {
            Name = "Both",
            availabilityFromDateTimeProviderObjs = [ready, null, waiting],
        };

        Assert.Equal((Thursday.AddDays(1), Availability.Unavailable), (latest.AvailableDateTime, latest.Availability));
        launch.AssertLogged(ConsoleLevel.Exception, "Invalid or null provider serialized on Both");
        // With no list of providers at all there is nothing to wait for.
        Assert.Equal(Availability.Available, new MaxAvailableDateTimeProvider().Availability);

        var adapter = new SceneNode("Countdown").Add<TimeSpanFromAvailableDateTimeAdapter>();
        // The adapter reports the time left until the provider's date, here one full day.
        adapter.availabilityFromDateTimeProviderObj = latest;
        Assert.Equal(TimeSpan.FromDays(1), adapter.TimeSpan);
        var none = Assert.Throws<ArgumentNullException>(() => adapter.AvailabilityFromDateTimeProvider = null!);
        Assert.Equal("AvailabilityFromDateTimeProvider", none.ParamName);
        var wrong = new SceneNode("Wrong").Add<TimeSpanFromAvailableDateTimeAdapter>();
        // A node is not a provider. Assigning it to the field is accepted, and the error comes
        // only when TimeSpan is read, whereas the property above refuses null on assignment.
        wrong.availabilityFromDateTimeProviderObj = adapter.Node;
        Assert.Throws<InvalidOperationException>(() => wrong.TimeSpan);
    });

    // The zone belongs to the process, so this runs the test below in a process of its own, east or west of UTC.
    [Theory]
    [InlineData("Etc/GMT-1")]
    [InlineData("Etc/GMT+5")]
    public void A_chain_reset_away_from_utc_is_available_at_once(string zone)
    {
        var test = $"{typeof(AvailabilityTests).FullName}.{nameof(Reset_chain_away_from_utc)}";
        // TZ must be in the environment before the child starts. The Etc names have inverted
        // signs: Etc/GMT-1 is one hour ahead of UTC and Etc/GMT+5 is five hours behind.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, Environment = { ["TZ"] = zone } };
        // The target test is marked explicit, so it runs only when the runner is asked for
        // explicit tests.
        foreach (var argument in new[] { typeof(AvailabilityTests).Assembly.Location, "-method", test, "-explicit", "only" })
            start.ArgumentList.Add(argument);

        using var process = Process.Start(start)!;
        // Output is read to its end before waiting for the exit; the other way round, a child that
        // filled the pipe would block and both processes would hang.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        // The total of 1 proves that the filter matched the test, which the exit code does not
        // show by itself.
        var passed = output.Contains("Total: 1, Errors: 0, Failed: 0,", StringComparison.Ordinal);
        Assert.True(process.ExitCode == 0 && passed, output);
    }

    [Fact(Explicit = true)]
    public Task Reset_chain_away_from_utc() => Launch.Run(_ =>
    {
        // Guards the premise: if the zone did not take effect, the rest would pass without testing
        // anything.
        Assert.NotEqual(TimeSpan.Zero, TimeZoneInfo.Local.BaseUtcOffset);
        var provider = AvailabilityFromDateTimeOffsetProvider.CreateInstance("next", TimeSpan.FromHours(12), new TimeSpot(0));
        var chain = ChainStateManager.CreateInstance("chain", 3, provider);

        // The reset sets the provider's date to MinValue. Twelve hours later is noon of the first
        // day, and snapping to midnight leads back to MinValue, whatever the local offset.
        chain.ResetChain();

        Assert.Equal((DateTimeOffset.MinValue, DateTimeOffset.MinValue), (provider.FromDateTime, provider.AvailableDateTime));
        Assert.Equal(ChainState.NewChallenge, chain.ChainState);
    });

    // The reference date as a device in another time zone reads it.
    private sealed class FixedOffsetProvider : AvailabilityFromDateTimeOffsetProvider
    {
        public DateTimeOffset From { get; init; }

        /// <summary>
        /// Replaces the saved date with a fixed one, so the offset comes from the test row. The
        /// setter throws, which exposes any attempt to write the date.
        /// </summary>
        public override DateTimeOffset FromDateTime
        {
            get => From;
            set => throw new NotSupportedException();
        }
    }
}
