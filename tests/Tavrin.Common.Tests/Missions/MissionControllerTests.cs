/*
 * Follows a single mission through its life: goal, progress, status, reward, claim and expiry.
 * Most tests run in a stage that loads the three definitions; Config fetches one of them and Make
 * builds a CountingMission from it, starting now unless told otherwise. Time is moved by the stage
 * or the launch, since the status depends on the clock as well as on progress. Rewards and popups
 * are recorded, so the tests can tell a reward given from a popup shown.
 */
namespace Tavrin.Common.Tests;

public sealed class MissionControllerTests
{
    /// <summary>
    /// Each entry holds the id, the duration type, the goal and the reward. Mission 2 has a goal of
    /// 0 and mission 3 belongs to an event, and some tests rely on that.
    /// </summary>
    private static readonly string Definitions = MissionsStage.Definitions(
        (1, DurationType.Day, 3, "5c"), (2, DurationType.Week, 0, "red_hat"), (3, DurationType.Event, 1, "5c"));

    /// <summary>
    /// 3 · 1.5 = 4.5 and 1 · 2.5 = 2.5 both lie halfway, and go to the even neighbours 4 and 2.
    /// </summary>
    [Theory]
    [InlineData(3u, 1.5f, 4)]
    [InlineData(1u, 2.5f, 2)]
    [InlineData(7u, 1f, 7)]
    [InlineData(0u, 3f, 0)]
    public Task The_goal_is_the_target_times_its_multiplier_rounded_half_to_even(uint target, float multiplier, int goal) =>
        Stage(stage =>
        {
            var mission = Make(Config(1) with { valueToReach = target }, goalMultiplier: multiplier);
            Assert.Equal(goal, mission.GetValueToReach());
        });

    [Fact]
    public Task A_goal_of_0_is_completed_from_the_start_with_a_ratio_of_1() => Stage(stage =>
    {
        var mission = Make(Config(2));
        // Dividing progress by a goal of 0 has no usable result, so the ratio must be given as 1.
        Assert.Equal((MissionStatus.Completed, 1f), (mission.Status, mission.GetCompletionRatio()));
        Assert.Equal(1f, mission.GetTrackingParameters()["completion_ratio"]);
    });

    [Fact]
    public Task Progress_never_goes_down_stops_at_the_goal_and_survives_a_huge_step() => Stage(stage =>
    {
        var mission = Make(Config(1) with { valueToReach = 10 });
        List<int> heard = [];
        mission.Updated += each => heard.Add(each.GetValue());

        mission.IncreaseByOne();
        mission.SetTo(4);
        mission.SetTo(2);
        mission.IncreaseBy(0);
        mission.IncreaseBy(-2);
        mission.IncreaseBy(int.MaxValue);
        mission.IncreaseByOne();
        // Only real gains are announced. SetTo(2) would go back, steps of 0 and -2 are ignored,
        // and adding int.MaxValue to 4 must stop at 10 instead of overflowing. The last step finds
        // the goal already reached.
        Assert.Equal([1, 4, 10], heard);
        Assert.Equal(MissionStatus.Completed, mission.Status);
    });

    [Fact]
    public Task The_status_follows_the_clock_the_progress_and_the_marks() => Stage(stage =>
    {
        var now = DateTimeOffsetNowProvider.GetNow();
        var daily = Make(Config(1), start: now.AddHours(2));
        var eventMission = Make(Config(3), start: now, end: now.AddDays(1));
        Assert.Equal((MissionStatus.Upcoming, false), (daily.Status, daily.IsOnGoing));

        stage.Pass(TimeSpan.FromHours(2));
        Assert.Equal(MissionStatus.New, daily.Status);
        daily.IncreaseByOne();
        Assert.Equal(MissionStatus.JustProgressed, daily.Status);
        // Both marks are set before the status reads InProgress; until then it points to something
        // the player hasn't seen.
        daily.MarkProgressSeen();
        daily.MarkStartSeen();
        Assert.Equal(MissionStatus.InProgress, daily.Status);
        daily.SetTo(3);
        // This reaches the event mission's goal of 1, so what expires below is a completed mission
        // that wasn't claimed.
        eventMission.IncreaseByOne();

        // A daily mission waits for its claim after its day; an event's missions end with it.
        stage.Pass(TimeSpan.FromDays(2));
        Assert.Equal((MissionStatus.Completed, MissionStatus.Expired), (daily.Status, eventMission.Status));
        Assert.Equal((true, false), (daily.IsVisibleInUI, eventMission.IsVisibleInUI));
    });

    [Fact]
    public Task A_record_of_another_mission_is_replaced_and_bad_arguments_are_repaired() => Stage(stage =>
    {
        var record = new MissionProgressState { Id = 9, Value = 2 };
        // The record's id is 9, not 3, both dates are left out and both multipliers are below 1.
        // These are the five bad arguments behind the five warnings counted below.
        var mission = new CountingMission(Config(3), record, default, default, 0.5f, 0f);

        Assert.NotSame(record, mission.State);
        Assert.Equal((3, 0, 1f, 1f), (mission.State.Id, mission.GetValue(), mission.State.ValueToReachMultiplier,
            mission.State.RewardAmountMultiplier));
        // Without dates the mission starts now and lasts one day.
        Assert.Equal(Clock.Now.AddDays(1), mission.EndDateTime);
        var warnings = stage.Launch.Logged(ConsoleLevel.Warning);
        Assert.Equal(5, warnings.Count(line => line.Contains("MissionController::", StringComparison.Ordinal)));

        var kept = new MissionProgressState { Id = 3, Value = 1 };
        // A record with the right id is kept as the same object, so progress is written into the
        // record that was passed in.
        Assert.Same(kept, new CountingMission(Config(3), kept, default, default, 1f, 1f).State);
    });

    /// <summary>
    /// 5 · 1.5 = 7.5 goes to 8 and 5 · 2.5 = 12.5 to 12, the even neighbours.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "8c")]
    [InlineData(1f, "5c")]
    [InlineData(2.5f, "12c")]
    public Task A_coin_reward_is_scaled_by_its_multiplier_half_to_even(float multiplier, string reward) => Stage(stage =>
    {
        var mission = Make(Config(1), rewardMultiplier: multiplier);
        Assert.Equal(reward, mission.GetReward().Id);
        // The reward is worked out once and then kept, so repeated calls return the same object.
        Assert.Same(mission.GetReward(), mission.GetReward());
    });

    [Fact]
    public Task An_owned_reward_gives_way_to_the_alternative_and_a_missing_one_to_the_default() => Stage(stage =>
    {
        UnlockablesManager.Unlock("red_hat", "test");
        var owned = Make(Config(2) with { rewardIfFirstIsOwned = "20c" });
        var noAlternative = Make(Config(2));
        var unknown = Make(Config(1) with { reward = "5 gems" });

        // The owned hat gives way to the 20 coins configured as its alternative. The other two
        // both end at one coin, and only their warnings tell them apart.
        Assert.Equal(["20c", "1c", "1c"], new[] { owned, noAlternative, unknown }.Select(each => each.GetReward().Id));
        stage.Launch.AssertLogged(ConsoleLevel.Warning, "No reward found for mission 2. Falling back to 1 extra roll.");
        stage.Launch.AssertLogged(ConsoleLevel.Warning, "No reward found for mission 1. Falling back to default.");
    });

    [Fact]
    public Task Only_a_completed_mission_is_claimed_and_only_once_even_while_its_popup_is_open() => Stage(stage =>
    {
        var popup = new TaskCompletionSource();
        // The popup stays open until the test completes this task, which holds the first claim in
        // the middle.
        stage.Rewards.Popup = _ => popup.Task;
        var mission = Make(Config(1));
        var updates = 0;
        mission.Updated += _ => updates++;

        // Claiming too early isn't an error: the call finishes at once and announces nothing.
        Assert.True(mission.ClaimReward().IsCompletedSuccessfully);
        Assert.Equal(0, updates);
        mission.SetTo(3);
        var claim = mission.ClaimReward();
        var again = mission.ClaimReward();
        var silent = mission.ClaimReward(null, showPopup: false);
        // Only the first claim waits for the popup. The mission already counts as claimed, so the
        // later calls finish at once, with or without a popup.
        Assert.Equal((false, true, true), (claim.IsCompleted, again.IsCompleted, silent.IsCompleted));
        Assert.Equal(MissionStatus.Claimed, mission.Status);

        popup.SetResult();
        stage.Launch.Await(claim);
        Assert.Equal(["5c mission_1"], stage.Rewards.Given);
        // One update comes from reaching the goal and one from the claim.
        Assert.Equal((2, 1), (updates, stage.Rewards.PopupCount));
    });

    [Fact]
    public Task A_popup_that_fails_leaves_the_reward_given_once_and_the_mission_claimed() => Stage(stage =>
    {
        stage.Rewards.Popup = _ => Task.FromException(new TimeoutException());
        var mission = Make(Config(1));
        mission.ForceComplete();

        // The failure reaches whoever awaits the claim, but the reward was handed over before the
        // popup. A second claim must therefore do nothing, or the player would be paid twice.
        Assert.Throws<TimeoutException>(() => stage.Launch.Await(mission.ClaimReward()));
        stage.Launch.Await(mission.ClaimReward());
        Assert.Equal((MissionStatus.Claimed, 1), (mission.Status, stage.Rewards.Given.Count));
    });

    [Fact]
    public Task A_failure_before_the_hand_over_leaves_the_mission_unclaimed() => Stage(stage =>
    {
        var mission = Make(Config(1) with { reward = "9c" });
        mission.ForceComplete();
        // Wiping the unlockables and the save data makes the claim fail before anything is given.
        // The mission has to stay Completed, or the player would lose the reward.
        UnlockablesManager.Clear();
        SaveManager.DeleteAll();

        Assert.ThrowsAny<Exception>(() => stage.Launch.Await(mission.ClaimReward()));
        Assert.Equal((MissionStatus.Completed, 0), (mission.Status, stage.Rewards.Given.Count));
    });

    [Fact]
    public Task A_testers_expiry_ends_a_daily_mission_five_seconds_later_and_deactivates_it_a_second_after() => Stage(stage =>
    {
        var mission = Make(Config(1));
        List<MissionStatus> heard = [];
        mission.Updated += each => heard.Add(each.Status);
        mission.Expire();
        // An event's mission can't be expired on its own and refuses the call.
        Assert.Throws<ArgumentException>(Make(Config(3)).Expire);

        stage.Launch.Advance(5.5);
        // At 5.5 seconds the status already reads Expired, because it is worked out from the
        // clock, but the check that deactivates the mission and announces the change is still to
        // come. It has run once by 6.5 seconds.
        Assert.Equal((MissionStatus.Expired, 0, 0), (mission.Status, mission.Deactivations, heard.Count));
        stage.Launch.Advance(1);
        Assert.Equal((1, MissionStatus.Expired), (mission.Deactivations, Assert.Single(heard)));
    });

    [Fact]
    public Task A_claim_or_a_longer_period_cancels_the_pending_expiry_check() => Stage(stage =>
    {
        var mission = Make(Config(1));
        var heard = 0;
        mission.Updated += _ => heard++;
        mission.ForceComplete();
        stage.Launch.Await(mission.ClaimReward());

        stage.Pass(TimeSpan.FromDays(2));
        // The two updates are the completion and the claim. The end of the day passes without a
        // further update or a deactivation.
        Assert.Equal((2, 0), (heard, mission.Deactivations));
    });

    [Fact]
    public Task An_upcoming_mission_starts_only_after_an_ad_watched_to_the_end() => Launch.Run(launch =>
    {
        var services = RecordingServices.Bind();
        var sdk = AdsStage.Start(launch);
        var config = MissionsStage.Definition(4, DurationType.Day, 3, "5c");
        var mission = new CountingMission(config, null, Clock.Now.AddHours(5), default, 1f, 1f);

        var cancelled = mission.UnlockWithAd();
        // The ad is closed before the unlock is awaited, because the unlock stays pending for as
        // long as the ad is open. Half a second counts as breaking off; the 1.5 seconds further
        // down count as watched to the end.
        launch.CloseAfter(sdk, 0.5);
        launch.Await(cancelled);
        // The listener count shows whether the mission was activated: 0 after the broken-off ad, 1
        // after the full one.
        Assert.Equal((MissionStatus.Upcoming, 0), (mission.Status, CountingMission.ListenerCount));
        Assert.DoesNotContain("mission_purchased", services.EventNames);

        var watched = mission.UnlockWithAd();
        launch.CloseAfter(sdk, 1.5);
        launch.Await(watched);
        Assert.Equal((MissionStatus.New, 1), (mission.Status, CountingMission.ListenerCount));
        Assert.Equal("4", services.Event("mission_purchased")["mission_id"]);
        // The mission has started by now, so the call finishes at once without another ad.
        Assert.True(mission.UnlockWithAd().IsCompletedSuccessfully);
    });

    /// <summary>
    /// It reads the settings that the stage has loaded, so call it only inside a stage. Tests vary
    /// the result with a with expression, which copies it and leaves the loaded definition alone.
    /// </summary>
    private static MissionConfig Config(int id) =>
        MissionsSettings.Instance.MissionConfigs.First(each => each.id == id);

    /// <summary>
    /// An end left at its default is filled in by the mission itself, and the null record makes it
    /// start with fresh progress.
    /// </summary>
    private static CountingMission Make(
        MissionConfig config,
        DateTimeOffset? start = null,
        DateTimeOffset end = default,
        float goalMultiplier = 1f,
        float rewardMultiplier = 1f) =>
        new(config, null, start ?? DateTimeOffsetNowProvider.GetNow(), end, goalMultiplier, rewardMultiplier);

    private static Task Stage(Action<MissionsStage> body) => MissionsStage.Run(Definitions, body, initializes: false);
}
