/*
 * Takes the missions manager through day changes, claims, events, saves, resets and the unlock
 * popup on a staged game. A test acts through the stage: Pass moves the clock, Handler answers for
 * the game, and CountingMission.Play adds games to the missions that listen. It then compares
 * Shown, which lists "id status" in the manager's order, with rewards given, analytics events or
 * saved state. Tests of a restart call MissionsStage.Run again with the same folder. Progress
 * reaches the save after about half a second, so many tests advance the clock before they read or
 * reset it.
 */
namespace Tavrin.Common.Tests;

public sealed class MissionsManagerTests
{
    /// <summary>
    /// Five definitions for three places leave two in reserve, so a day change uses up 4 and 5 and
    /// has to wrap to 1.
    /// </summary>
    private static readonly string Daily = MissionsStage.Definitions(
        (1, DurationType.Day, 3, "5c"), (2, DurationType.Day, 3, "5c"), (3, DurationType.Day, 3, "5c"),
        (4, DurationType.Day, 3, "5c"), (5, DurationType.Day, 3, "5c"));

    /// <summary>
    /// Goals of 2 and 4 let a test complete mission 7 while mission 9 is still halfway.
    /// </summary>
    private static readonly string Events = MissionsStage.Definitions(
        (7, DurationType.Event, 2, "10c"), (9, DurationType.Event, 4, "red_hat"));

    /// <summary>
    /// Read anew at each use, so a test that runs several stages does not keep the instance of an
    /// earlier one.
    /// </summary>
    private static MissionsManager Missions => MissionsManager.Instance;

    [Fact]
    public Task The_day_change_replaces_each_expired_mission_once_in_id_order_wrapping_to_the_lowest() =>
        MissionsStage.Run(Daily, stage =>
        {
            // The missions' day begins at 04:00 UTC, not at midnight.
            var today = new DateTimeOffset(2026, 3, 2, 4, 0, 0, TimeSpan.Zero);
            Assert.Equal(["1 New", "2 New", "3 New"], Shown());
            Assert.All(Missions.VisibleMissionControllers, each => Assert.Equal(today, each.State.StartDateTime));

            // Drops the events of the first three creations, so the list below holds the day
            // change alone.
            stage.Services.Events.Clear();
            stage.Pass(TimeSpan.FromDays(1));
            Assert.Equal(
                ["mission_expired 1", "mission_expired 2", "mission_expired 3", "mission_created 4", "mission_created 5",
                    "mission_created 1"],
                stage.MissionEvents);
            Assert.Equal(["4 New", "5 New", "1 New"], Shown());
            // Each expired mission has to stop listening as its successor starts; otherwise six
            // would count each game.
            Assert.Equal(3, CountingMission.ListenerCount);
            Assert.Equal(3, stage.Handler.Created.Count(each => each.State.StartDateTime == today.AddDays(1)));

            // A second update on the same day must change nothing: the events stay at 3 expired
            // plus 3 created.
            Missions.UpdateMissions();
            Assert.Equal(3, CountingMission.ListenerCount);
            Assert.Equal(6, stage.MissionEvents.Count);
        });

    [Fact]
    public Task A_claim_makes_room_for_a_mission_that_waits_for_the_next_period() => MissionsStage.Run(Daily, stage =>
    {
        var first = stage.Mission(1);
        first.ForceComplete();
        Assert.Equal(MissionStatus.Completed, first.Status);
        Assert.True(Missions.HasUnclaimedCompletedMissions);
        stage.Launch.Await(first.ClaimReward());

        // Mission 1 belonged to the current day, so its successor takes the free place but starts
        // only at the next 04:00.
        Assert.Equal(["2 New", "3 New", "4 Upcoming"], Shown());
        Assert.Equal(new DateTimeOffset(2026, 3, 3, 4, 0, 0, TimeSpan.Zero), stage.Mission(4).State.StartDateTime);
        Assert.Equal(4, CountingMission.ListenerCount);
        Assert.Equal(["5c mission_1"], stage.Rewards.Given);
        // The pattern matches only the string "1"; an id sent as a number would give 0 and fail.
        Assert.Equal(1, stage.Services.Event("mission_claimed")["mission_id"] is "1" ? 1 : 0);

        stage.Pass(TimeSpan.FromDays(1));
        Assert.Equal(["4 New", "5 New", "1 New"], Shown());
    });

    [Fact]
    public Task A_completed_daily_mission_keeps_its_place_past_its_day_until_it_is_claimed() => MissionsStage.Run(Daily, stage =>
    {
        stage.Mission(2).ForceComplete();
        stage.Pass(TimeSpan.FromDays(1));
        // Missions 1 and 3 expire, while 2 keeps its place at the front because its reward is
        // still owed; 4 and 5 fill the two gaps.
        Assert.Equal(["2 Completed", "4 New", "5 New"], Shown());

        stage.Launch.Await(stage.Mission(2).ClaimReward());
        // Mission 2 came from the day before, so its successor starts at once as New instead of
        // waiting as Upcoming.
        Assert.Equal(["4 New", "5 New", "1 New"], Shown());
    });

    [Fact]
    public Task An_events_pool_repeats_a_definition_with_the_next_multipliers_and_its_end_gives_what_was_completed() =>
        MissionsStage.Run(Events, stage =>
        {
            stage.Handler.StartEvent("spring", days: 3);
            Missions.UpdateMissions();
            Assert.Equal(["7 New", "9 New"], Shown());

            // 2 games complete mission 7 and bring mission 9 to 2 of 4.
            CountingMission.Play(2);
            stage.Launch.Await(stage.Mission(7).ClaimReward());
            var again = stage.Mission(7);
            // The second round of mission 7 uses the second entry of each multiplier list: a goal
            // of 2 times 1.5 is 3, and 10 coins times 2 is 20.
            Assert.Equal((3, "20c"), (again.GetValueToReach(), again.GetReward().Id));

            // 4 more games complete both: the repeated 7 passes its goal of 3, and 9 goes from 2
            // to 6 against a goal of 4. Neither is claimed, so the end of the event has to hand
            // over both rewards.
            CountingMission.Play(4);
            stage.Handler.Event = null;
            Missions.UpdateMissions();
            Assert.Empty(Missions.VisibleMissionControllers);
            Assert.Equal(0, CountingMission.ListenerCount);
            Assert.Equal(["10c mission_7", "red_hat mission_9", "20c mission_7"], stage.Rewards.Given);
            Assert.Equal(1, stage.Rewards.PopupCount);
        });

    [Fact]
    public Task A_held_id_above_every_offered_definition_wraps_to_the_lowest() => MissionsStage.Run(Daily, stage =>
    {
        stage.Pass(TimeSpan.FromDays(1));
        // Mission 5 is already held when the game stops offering it, so the highest held id now
        // lies above the offered 1 to 4. The search from 5 finds nothing higher and returns to 1,
        // although another 1 is on show.
        stage.Handler.Offers = config => config.id != 5;
        stage.Mission(4).ForceComplete();
        stage.Launch.Await(stage.Mission(4).ClaimReward());

        Assert.Equal(["5 New", "1 New", "1 Upcoming"], Shown());
    });

    /// <summary>
    /// The settings swap both multiplier lists for empty ones, so the second round of mission 7
    /// keeps its goal of 2 and its 10 coins.
    /// </summary>
    [Fact]
    public Task An_event_draws_a_definition_listed_twice_once_and_an_empty_multiplier_list_is_1() => MissionsStage.Run(
        MissionsStage.Definitions(
            (7, DurationType.Event, 2, "10c"), (7, DurationType.Event, 2, "10c"), (9, DurationType.Event, 4, "5c")),
        stage =>
        {
            stage.Handler.StartEvent("spring", days: 3);
            Missions.UpdateMissions();
            Assert.Equal(["7 New", "9 New"], Shown());

            CountingMission.Play(2);
            stage.Launch.Await(stage.Mission(7).ClaimReward());
            Assert.Equal((2, "10c"), (stage.Mission(7).GetValueToReach(), stage.Mission(7).GetReward().Id));
        },
        settings: MissionsStage.DefaultSettings.Replace("[1,1.5,2]", "[]").Replace("[1,2]", "[]"));

    [Fact]
    public Task An_empty_list_reads_no_stale_save_after_the_event_or_an_expiry() => MissionsStage.Run(Events, stage =>
    {
        stage.Handler.StartEvent("spring", days: 3);
        Missions.UpdateMissions();
        // 9 games complete both missions, and the second that follows lets them be saved as
        // completed but unclaimed. That is the stale save: reading it again would give the rewards
        // twice.
        CountingMission.Play(9);
        stage.Launch.Advance(1);
        stage.Handler.Event = null;

        Missions.UpdateMissions();
        // The second update meets an empty list, the case in which loading from the save would be
        // tempting and wrong.
        Missions.UpdateMissions();
        Assert.Equal(["10c mission_7", "red_hat mission_9"], stage.Rewards.Given);

        stage.Handler.StartEvent("summer", days: 1);
        Missions.UpdateMissions();
        stage.Launch.Advance(1);
        stage.Handler.Event = null;
        // Two days outlast the one-day event, so its two untouched missions expire. The completed
        // pair from spring is not counted, which makes the total 2.
        stage.Pass(TimeSpan.FromDays(2));
        Missions.UpdateMissions();
        stage.Launch.Advance(1);

        Assert.Empty(Missions.VisibleMissionControllers);
        Assert.True(SaveManager.TryGetObject<MissionsSaveState>("missionsState", out var saved));
        Assert.Equal(2, saved.MissionsCounters.EventExpiredTotal);
    });

    [Fact]
    public async Task Progress_saved_in_the_last_half_second_before_a_quit_is_there_after_a_restart()
    {
        using var data = new TempFolder();
        List<string> given = [];
        // The run ends right after 3 games, with no time for the delayed save, so the quit itself
        // has to write it. The shared list of rewards shows across the restarts that the claim is
        // paid once.
        await MissionsStage.Run(Daily, _ => CountingMission.Play(3), data: data, given: given);
        await MissionsStage.Run(Daily, stage =>
        {
            Assert.Equal(["1 Completed", "2 Completed", "3 Completed"], Shown());
            stage.Launch.Await(stage.Mission(1).ClaimReward());
        }, data: data, given: given);
        await MissionsStage.Run(Daily, stage =>
        {
            Assert.Equal(["2 Completed", "3 Completed", "4 Upcoming"], Shown());
            Assert.Equal(["5c mission_1"], given);
        }, data: data, given: given);
    }

    [Fact]
    public Task A_pause_writes_the_progress_that_waits_for_its_half_second() => MissionsStage.Run(Daily, stage =>
    {
        // Lets the save from the start of the missions go out first, so the only one waiting at
        // the pause is the one with 2 games.
        stage.Launch.Advance(1);
        CountingMission.Play(2);
        GameLoop.SetPaused(true);

        // Reads the stored save and not the manager's memory; Single also fails if the key is
        // missing or there twice.
        var saved = BackupManager.GetLastSave<SaveData>().Strings.Single(entry => entry.Key == "missionsState").Value;
        Assert.Contains("\"Value\":2", saved, StringComparison.Ordinal);
        GameLoop.SetPaused(false);
    });

    // A restore brings back missions at 1 game, so one more game makes 2; an erase starts them afresh, so it makes 1. Either
    // way, the progress held in memory at the reset, 2 games and a save still waiting, is never written back.
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public async Task The_missions_go_on_from_a_restored_or_erased_save_and_a_restart_finds_that(bool restores, int games)
    {
        using var data = new TempFolder();
        await MissionsStage.Run(Daily, stage =>
        {
            CountingMission.Play();
            stage.Launch.Advance(1);
            var backup = SaveManager.Dump();
            CountingMission.Play();
            if (restores)
                SaveManager.Restore(backup);
            else
                SaveManager.DeleteAll();

            // The manager has reloaded by itself, without an update: three listeners mean that the
            // missions from before the reset have let go and the new ones have taken over.
            Assert.Equal(3, CountingMission.ListenerCount);
            CountingMission.Play();
            // Gives the delayed save time to go out, so the next run reads the state after the
            // reset.
            stage.Launch.Advance(1);
        }, data: data);
        await MissionsStage.Run(Daily, _ =>
        {
            Assert.Equal(["1 New", "2 New", "3 New"], Shown());
            Assert.All(Missions.VisibleMissionControllers, each => Assert.Equal(games, each.GetValue()));
        }, data: data);
    }

    // The game's handler fails as the missions start afresh after the reset: the listeners after them hear of it all the same,
    // the erase or the restore is no failure to its caller, and the next update brings back the missions that the reset left,
    // at 1 game after a restore and afresh after an erase.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public Task A_failure_of_the_missions_at_a_reset_keeps_it_from_no_other_listener_and_no_caller(bool restores, int games) =>
        MissionsStage.Run(Daily, stage =>
        {
            var heard = 0;
            // Added after the manager has subscribed. An event stops at the first handler that
            // throws, so this one is reached only if the failure is caught before it gets out.
            SaveManager.OnReset += () => heard++;
            CountingMission.Play();
            stage.Launch.Advance(1);
            var backup = SaveManager.Dump();
            // Thrown whenever the manager asks which definitions are on offer, so no mission can
            // be drawn after the reset.
            stage.Handler.Offers = _ => throw new InvalidOperationException("The game cannot tell.");
            if (restores)
                SaveManager.Restore(backup);
            else
                SaveManager.DeleteAll();

            Assert.Equal(1, heard);
            stage.Launch.AssertLogged(ConsoleLevel.Exception, "The game cannot tell.");
            Assert.Empty(Missions.VisibleMissionControllers);
            stage.Handler.Offers = _ => true;
            Missions.UpdateMissions();
            Assert.Equal(["1 New", "2 New", "3 New"], Shown());
            Assert.All(Missions.VisibleMissionControllers, each => Assert.Equal(games, each.GetValue()));
        });

    [Fact]
    public async Task A_saved_mission_whose_definition_is_gone_is_dropped_and_the_others_load()
    {
        using var data = new TempFolder();
        await MissionsStage.Run(Daily, stage =>
        {
            // 2 of 3 games leave the missions unfinished and give the loaded ones a value that a
            // fresh mission would not have.
            CountingMission.Play(2);
            stage.Launch.Advance(1);
        }, data: data);
        await MissionsStage.Run(MissionsStage.Definitions(
            (1, DurationType.Day, 3, "5c"), (3, DurationType.Day, 3, "5c"), (4, DurationType.Day, 3, "5c")), stage =>
        {
            stage.Launch.AssertLogged(ConsoleLevel.Warning, "Load - missionProgressState 2 not found in config.");
            Assert.Equal(["1 New", "3 New", "4 New"], Shown());
            // Missions 1 and 3 keep their 2 games, and 4 takes the place of the dropped 2 with
            // none.
            Assert.Equal([2, 2, 0], Missions.VisibleMissionControllers.Select(each => each.GetValue()));
        }, data: data);
    }

    /// <summary>
    /// With a goal of 0 the mission is complete before any game, and dividing progress by goal
    /// would be 0 by 0, so the ratio has to be settled as 1. One daily place keeps the single
    /// definition from being needed three times.
    /// </summary>
    [Fact]
    public Task A_goal_of_0_is_reported_completed_with_a_ratio_of_1() => MissionsStage.Run(
        MissionsStage.Definitions((1, DurationType.Day, 0, "5c")),
        stage =>
        {
            Missions.UpdateMissions();
            Assert.Equal(["1 Completed"], Shown());
            Assert.Equal(1.0, Convert.ToDouble(stage.Services.Event("mission_completed")["completion_ratio"]));
        },
        settings: MissionsStage.DefaultSettings.Replace(
            "\"nDailyMissionsSimultaneously\":3", "\"nDailyMissionsSimultaneously\":1"));

    [Fact]
    public Task Availability_follows_the_switch_and_the_players_level() => MissionsStage.Run(Daily, stage =>
    {
        Assert.True(Missions.AreMissionsAvailable);
        stage.Handler.Level = 0;
        Assert.False(Missions.AreMissionsAvailable);
        stage.Handler.Level = 5;
        stage.Config["missionsEnabled"] = false;
        Assert.False(Missions.AreMissionsAvailable);
        // Switching the feature off makes it unavailable but does not clear the missions already
        // in place.
        Missions.UpdateMissions();
        Assert.Equal(3, Missions.VisibleMissionControllers.Count);
    });

    /// <summary>
    /// No handler is set, so there is no player's level to ask for: an unlock level of 0 already
    /// counts as locked, and -1 does not.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    public Task Without_a_handler_missions_are_available_only_below_level_0(int unlockLevel, bool isAvailable) =>
        MissionsStage.Run(
            Daily,
            _ => Assert.Equal(isAvailable, Missions.AreMissionsAvailable),
            settings: MissionsStage.DefaultSettings.Replace(
                "\"unlockedAtPlayerLevel\":1", $"\"unlockedAtPlayerLevel\":{unlockLevel}"),
            initializes: false);

    [Fact]
    public Task Small_progress_is_saved_unseen_and_banners_queue_one_after_another() => MissionsStage.Run(Daily, stage =>
    {
        // A single game is below the step of 2, so it is saved as unseen progress without a
        // banner; the second game reaches the step and raises one for each mission.
        stage.Handler.MinStep = 2;
        CountingMission.Play();
        Assert.False(Missions.HasNotificationsOnScreen);
        stage.Launch.Advance(0.6);
        Assert.True(SaveManager.TryGetObject<MissionsSaveState>("missionsState", out var saved));
        Assert.All(saved.MissionProgressStates!, each => Assert.Equal((1, false), (each.Value, each.HasSeenProgress)));

        CountingMission.Play();
        var banners = UIManager.Root!.Node.FindAllBelow<MissionNotificationView>();
        Assert.Equal(3, banners.Count);
        Assert.Equal([0, 0, 0], banners.Select(each => each.MissionController!.GetPreviousSeenValue()));

        // A mission's seen value moves from 0 to 2 only when its own banner has played, so the
        // zeros that remain show that the other two are waiting.
        stage.Launch.Until(() => banners[0].MissionController!.GetPreviousSeenValue() == 2, seconds: 1);
        Assert.Equal([2, 0, 0], banners.Select(each => each.MissionController!.GetPreviousSeenValue()));
        stage.Launch.Until(() => !Missions.HasNotificationsOnScreen, seconds: 2);
        Assert.Equal(["1 New", "2 New", "3 New"], Shown());
    });

    [Fact]
    public Task The_unlock_popup_shows_once_when_the_level_is_reached_and_starts_the_first_missions() =>
        MissionsStage.Run(Daily, stage =>
        {
            // Registered before the manager needs it, under the name by which the popup is
            // created.
            UIStage.Register<UnlockPopup>(popup => popup.closeButton = popup.Node.AddButton(), "MissionsUnlockPopup");
            stage.Handler.Level = 0;
            Missions.Initialize(stage.Handler);
            Assert.False(Missions.TryShowMissionsUnlockedPopup(out var none));
            Assert.Null(none);
            Assert.Empty(Missions.VisibleMissionControllers);

            stage.Handler.Level = 1;
            // The same call that shows the popup also draws the first three missions, without a
            // separate update.
            Assert.True(Missions.TryShowMissionsUnlockedPopup(out var shown));
            Assert.Equal(3, Missions.VisibleMissionControllers.Count);
            Assert.True(Missions.UnlockedPopupHasBeenDisplayed);
            var popup = UIManager.Root!.Node.FindBelow<UnlockPopup>()!;
            // The popup has to finish opening before the click; the task handed out above
            // completes only with the result of closing it.
            stage.Launch.UntilOpen(popup);
            stage.Launch.Click(popup.closeButton);
            Assert.Equal(UnlockPopup.Result.Close, stage.Launch.Await(shown!));
            Assert.Equal("OnlyCloseButtonMissionsUnlockPopup", popup.PopupName);

            Assert.False(Missions.TryShowMissionsUnlockedPopup(out _));
        }, initializes: false);

    /// <summary>
    /// Keeps the manager's order, so the expected lists check places as well as ids and statuses.
    /// </summary>
    private static List<string> Shown() =>
        Missions.VisibleMissionControllers.Select(each => $"{each.Config.id} {each.Status}").ToList();
}
