/*
 * Checks the record of a player's launches, days and games, and its comparison with targets.
 * Initialize must run once per launch before anything is counted: it loads or creates the record,
 * counts the launch, and starts a new day when the local date has changed. Session counts begin at
 * zero in each launch, daily ones on each new day, and totals carry on. Counts gathers five of
 * these figures so that one assertion covers them together.
 */
using Newtonsoft.Json;
using Manager = Tavrin.Common.CurrentUserLifeCycleManager;

namespace Tavrin.Common.Tests;

public class UserLifeCycleTests
{
    private const string Solo = "ScoringSolo";

    [Fact]
    public async Task Launches_days_and_games_are_counted_across_restarts()
    {
        using var folder = new TempFolder();
        // Noon is local because days follow the local date: 11 hours later is still the same day,
        // and 13 hours later is 01:00 on the next.
        var noon = new DateTimeOffset(new DateTime(2026, 3, 5, 12, 0, 0, DateTimeKind.Local));
        await LaunchAt(noon, _ =>
        {
            Manager.Initialize();
            Manager.AddStartedGameCount(Solo);
            Manager.AddEndedGameCount(Solo);
            // The argument is in seconds, as 90 comes back as 1.5 minutes.
            Manager.IncrementPlayTimeTodayOnGameEnded(90f);
            Assert.Equal((1, 1, 1, 1, 2), Counts());
        });
        await LaunchAt(noon.AddHours(11), _ =>
        {
            Manager.Initialize();
            // A second call in the same launch must not count another launch: the total is 2, not
            // 3.
            Manager.Initialize();
            var today = Manager.GetCurrentPlayedDayData();
            Assert.Equal((2, 1, 1, 0, 2), Counts());
            Assert.Equal((noon, 1.5f), (today.firstSessionDateTimeToday, today.playTimeInMinutesToday));
        });
        await LaunchAt(noon.AddHours(13), launch =>
        {
            Manager.Initialize();
            Assert.Equal((3, 2, 1, 0, 0), Counts());
            Assert.Equal(noon, Manager.GetCurrent().firstPlayedDateTime);

            // Adding five at once lifts the total from 1 to 6, but counts as one game today and
            // leaves the session count at 0.
            Manager.AddEndedGameCount(Solo, 5);
            // Emptying the dictionary of the returned record must not reach the stored one, whose
            // total stays at 6.
            Manager.GetCurrent().gameTypesToEndedGameCounts!.Clear();
            Assert.Equal((3, 2, 6, 0, 1), Counts());
            launch.AssertLogged(ConsoleLevel.Warning, "Detect cheat usage");
        });

        Task LaunchAt(DateTimeOffset now, Action<Launch> body) =>
            Launch.Run(new LaunchSetup { DataFolder = folder.Path, Now = now }, body);
    }

    /// <summary>
    /// Initialize adds its own launch to what it finds: 10 from the catch-up gives 11 and 4 from
    /// the save gives 5. When the catch-up throws, the record starts afresh at 1.
    /// </summary>
    [Theory]
    [InlineData("catch-up", 11)]
    [InlineData("failing catch-up", 1)]
    [InlineData("bare save", 5)]
    public Task A_record_from_anywhere_is_made_whole(string origin, int launches) => Launch.Run(launch =>
    {
        // This save has a single member, so the missing dictionaries and day data have to be
        // filled in before a game can be counted.
        if (origin == "bare save")
            SaveManager.SetString("currentUserLifeCycle", """{"appLaunchCount":4}""");
        Manager.Initialize(() => origin == "catch-up" ? new UserLifeCycle { appLaunchCount = 10 } : throw new TimeoutException());
        Manager.AddEndedGameCount(Solo);

        Assert.Equal((launches, 1, 1, 1, 1), Counts());
        // The global counts are sums over the game types and are not stored.
        Assert.DoesNotContain("Global", SaveManager.GetString("currentUserLifeCycle"));
        if (origin == "failing catch-up")
            launch.AssertLogged(ConsoleLevel.Exception, "Fail to get userLifeCycle from catch-up function");
    });

    [Fact]
    public Task A_reset_needs_a_new_initialisation_which_starts_from_nothing() => Launch.Run(launch =>
    {
        Manager.Initialize();
        Manager.ForceState(new UserLifeCycle { appLaunchCount = 9 });
        Manager.AddEndedGameCount(Solo);
        SaveManager.DeleteAll();

        Assert.Throws<InvalidOperationException>(() => Manager.AddStartedGameCount(Solo));
        // Neither the forced 9 launches nor the ended game survive the deletion, so the count
        // restarts at 1.
        Manager.Initialize();
        Assert.Equal((1, 1, 0, 0, 0), Counts());

        // A default struct has no dictionaries; asking for a count gives 0 and a warning, not an
        // exception.
        Assert.Equal(0, default(UserLifeCycle).GetEndedGameCountInSession(Solo));
        launch.AssertLogged(ConsoleLevel.Warning, "] gameTypesToEndedGameInSessionCounts is undefined, returning 0.");
    });

    /// <summary>
    /// N is replaced by a number, and each count is what the record below holds for that member.
    /// The global started count is the sum 7 + 10 = 17. A game type never played counts as 0, so a
    /// target of 0 is met and 1 is not.
    /// </summary>
    [Theory]
    [InlineData("'appLaunchCount':N", 9)]
    [InlineData("'playedDayCount':N", 8)]
    [InlineData("'globalStartedGameCount':N", 17)]
    [InlineData("'globalStartedGameCountInSession':N", 4)]
    [InlineData("'globalEndedGameCount':N", 6)]
    [InlineData("'globalEndedGameCountInSession':N", 3)]
    [InlineData("'gameTypesToStartedGameCounts':{'a':N}", 7)]
    [InlineData("'gameTypesToStartedGameInSessionCounts':{'a':N}", 4)]
    [InlineData("'gameTypesToEndedGameCounts':{'a':N}", 6)]
    [InlineData("'gameTypesToEndedGameInSessionCounts':{'a':N}", 3)]
    [InlineData("'gameTypesToEndedGameCounts':{'never':N}", 0)]
    public void Each_member_of_a_target_is_compared_with_its_own_count(string member, int count)
    {
        var record = new UserLifeCycle
        {
            appLaunchCount = 9,
            playedDayCount = 8,
            gameTypesToStartedGameCounts = new() { ["a"] = 7, ["b"] = 10 },
            gameTypesToStartedGameInSessionCounts = new() { ["a"] = 4 },
            gameTypesToEndedGameCounts = new() { ["a"] = 6 },
            gameTypesToEndedGameInSessionCounts = new() { ["a"] = 3 },
        };
        Assert.Equal((true, false), (record >= Target(count), record >= Target(count + 1)));

        // The record converts to a target with the same counts, which must compare as both at
        // least and at most equal.
        UserLifeCycleTarget same = record;
        Assert.Equal((true, true), (record >= same, record <= same));
        // Moving a single member by one is enough to break one direction: one more and the record
        // falls short, one less and it exceeds the target.
        Assert.Equal((false, true), (record >= same + Target(1), record <= same + Target(1)));
        Assert.Equal((true, false), (record >= same + Target(-1), record <= same + Target(-1)));

        // The members use single quotes, which Newtonsoft.Json accepts, to keep the rows above
        // readable.
        UserLifeCycleTarget Target(int n) =>
            JsonConvert.DeserializeObject<UserLifeCycleTarget>($"{{{member.Replace("N", $"{n}")}}}");
    }

    private static (int Launches, int Days, int Ended, int EndedInSession, int GamesToday) Counts()
    {
        // The ended total is for the Solo type alone, while the session figure spans the game
        // types.
        var record = Manager.GetCurrent();
        return (record.appLaunchCount, record.playedDayCount, record.GetEndedGameCount(Solo),
            record.GlobalEndedGameCountInSession, Manager.GetCurrentPlayedDayData().nGameToday);
    }
}
