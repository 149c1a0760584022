/*
 * Tests a weekly scheduler and the clocks that can feed it. Launches that share a TempFolder stand
 * for restarts of the game at chosen dates, so what the scheduler saved in one is there in the
 * next. The Play helper builds the scheduler, brings it to its initialized state and hands it to
 * the test with the list of changes raised so far. The server clock is tested against a loopback
 * server, and the static one by replacing its function.
 */
namespace Tavrin.Common.Tests;

public sealed class SchedulerTests
{
    private static readonly DateTimeOffset Start = new(2030, 1, 1, 12, 0, 0, TimeSpan.Zero);
    private static readonly TimeSpan Week = TimeSpan.FromDays(7);

    [Fact]
    public async Task A_collection_starts_a_delay_that_counts_across_launches_down_to_its_last_minute()
    {
        using var folder = new TempFolder();
        await Play(folder, Start, (launch, scheduler, _) =>
        {
            // Before any collection the full delay is shown; SetupNextSchedule then fixes the date
            // that later launches count towards.
            Assert.Equal(Week.TotalSeconds, scheduler.RemainingSeconds, 1.0);
            launch.Await(scheduler.SetupNextSchedule());
        });
        await Play(folder, Start + Week - TimeSpan.FromMinutes(1), (launch, scheduler, changes) =>
        {
            // Stops game time, so the countdown can end only if it follows the real clock. One
            // minute is left: nothing may change after 59 s, and after 61 s exactly one change is
            // raised.
            FrameTime.Scale = 0f;
            launch.Advance(59);
            Assert.Empty(changes);
            launch.Advance(2);
            Assert.Equal((true, 1), (scheduler.IsScheduledTime, changes.Count));
        });
        await Play(folder, Start + Week * 2, (launch, scheduler, changes) =>
        {
            // A week late, the time left is 0 and not negative. The one change was raised during
            // start-up, before this body ran.
            Assert.Equal((true, 0f, 1), (scheduler.IsScheduledTime, scheduler.RemainingSeconds, changes.Count));
            launch.Await(scheduler.SetupNextSchedule());
            launch.Advance(10);
            // The new schedule raises the second change, and a week less the 10 s just passed
            // remains.
            Assert.Equal(2, changes.Count);
            Assert.Equal(Week.TotalSeconds - 10, scheduler.RemainingSeconds, 0.5);
        });
    }

    [Fact]
    public async Task A_forced_time_has_still_come_after_a_restart()
    {
        using var folder = new TempFolder();
        await Play(folder, Start, (_, scheduler, _) => scheduler.ForceIsScheduledTime());
        await Play(folder, Start, (_, scheduler, _) => Assert.True(scheduler.IsScheduledTime));
    }

    [Theory]
    [InlineData("", 500)]
    [InlineData("{}", 200)]
    [InlineData("""{"dateTime":"oops"}""", 200)]
    [InlineData("<html>", 200)]
    public Task The_server_clock_asks_again_until_it_has_a_stamp_and_then_follows_game_time(string body, int status) =>
        Launch.Run(launch =>
        {
            using var server = new LoopbackServer();
            server.Answer("/time", body, status);
            var clock = new ServerDateTimeProvider { log = true, requestToGetTimestamp = "time" };
            clock.Initialize();
            // The clock is started before the session has an address. It must wait for
            // SessionManager.Init and not fail in this second.
            launch.Advance(1);
            SessionManager.Init(server.Url + "/", null!);

            // One request and one error within 9.5 s shows that a failed attempt is followed by a
            // pause. The next attempt falls within the 1.5 s allowed below.
            launch.Advance(9.5);
            Assert.Single(server.Requests);
            Assert.Contains("Error happen on getting timestamp", Assert.Single(launch.Logged(ConsoleLevel.Error)));
            Assert.Throws<Exception>(() => clock.GetNow());

            server.Answer("/time", """{"dateTime":"2030-01-01T14:00:00.000+02:00"}""");
            launch.Until(() => clock.InitializationState == InitializationState.Initialized, seconds: 1.5);
            // Moves the device clock on by a week. The server clock must ignore that and add only
            // the 5 s of game time to its stamp, 14:00 at +02:00, which is 12:00 UTC and equals
            // Start.
            launch.Time.UtcNow += Week;
            launch.Advance(5);
            Assert.Equal(Start.UtcDateTime.AddSeconds(5), clock.GetNow(), TimeSpan.FromSeconds(0.1));
        });

    [Fact]
    public Task The_static_clock_can_be_replaced_but_not_removed() => Launch.Run(_ =>
    {
        var raised = 0;
        DateTimeOffsetNowProvider.GetNowMethodUpdated += () => raised++;
        Assert.Equal(Clock.Now, DateTimeOffsetNowProvider.GetNow());

        DateTimeOffsetNowProvider.GetNow = () => Start;
        Assert.Throws<ArgumentNullException>("GetNow", () => DateTimeOffsetNowProvider.GetNow = null!);

        // The refused null neither replaced the function nor raised the event a second time.
        Assert.Equal((Start, 1), (DateTimeOffsetNowProvider.GetNow(), raised));
    });

    private static Task Play(TempFolder folder, DateTimeOffset now, Action<Launch, Scheduler, List<Scheduler>> body) =>
        Launch.Run(new LaunchSetup { DataFolder = folder.Path, Now = now }, launch =>
        {
            var scheduler = new Scheduler { Name = "Chest", GUID = "chest", delay = Week };
            scheduler.dateTimeProvider = SystemDateTimeProvider.Instance;
            List<Scheduler> changes = [];
            scheduler.IsScheduledTimeUpdated += changes.Add;
            // Initialized ahead of its clock on purpose: until the provider is ready, reading
            // RemainingSeconds must throw. Then the provider starts, and the scheduler follows
            // within some frames.
            scheduler.Initialize();
            launch.Step();
            Assert.Equal(
                "Scheduler \"Chest\" is not Initialied yet", Record.Exception(() => scheduler.RemainingSeconds)?.Message);

            SystemDateTimeProvider.Instance.Initialize();
            launch.Until(() => scheduler.InitializationState == InitializationState.Initialized);
            body(launch, scheduler, changes);
        });
}
