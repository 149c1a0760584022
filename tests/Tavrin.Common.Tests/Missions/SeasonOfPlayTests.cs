/*
 * Plays 21 launches that share one data folder and one list of rewards, then compares what was
 * given with what was claimed. Each launch goes through MissionsStage.Run: Prepare sets the clock,
 * levels and event before the missions start, then PlayDay plays games, gains levels, moves the
 * challenge chain on and claims finished missions. A tag set just before each claim ends up at the
 * head of the reward entry, which lets the final assertions match the two one to one.
 */
namespace Tavrin.Common.Tests;

/// <summary>Three weeks of a game that offers missions, levels and a challenge chain, restarted every day and sometimes
/// quit at the worst moment. Every reward must be given exactly once.</summary>
public sealed class SeasonOfPlayTests
{
    private const int Days = 21;

    /// <summary>
    /// There are four daily definitions for the three daily missions a day that the default
    /// settings allow, and just two each for the week and the event.
    /// </summary>
    private static readonly string Definitions = MissionsStage.Definitions(
        (1, DurationType.Day, 3, "10c"), (2, DurationType.Day, 5, "15c"), (3, DurationType.Day, 2, "5c"),
        (4, DurationType.Day, 4, "12c"), (11, DurationType.Week, 12, "blue_hat"), (12, DurationType.Week, 20, "60c"),
        (21, DurationType.Event, 4, "40c"), (22, DurationType.Event, 6, "red_hat"));

    // Each level gives coins of its own amount, so that each level's reward can be told apart.
    private const string Levels = """
        [{"Rank":1,"Xp":0},{"Rank":2,"Xp":100,"Rewards":["200c"]},{"Rank":3,"Xp":300,"Rewards":["300c"]},
         {"Rank":4,"Xp":700,"Rewards":["400c"]},{"Rank":5,"Xp":1500,"Rewards":["500c"]},{"Rank":6,"Xp":3000,"Rewards":["600c"]}]
        """;

    /// <summary>
    /// One week after the first day, which matches the days 7 to 13 on which Prepare offers the
    /// event.
    /// </summary>
    private static readonly DateTimeOffset SpringStart = MissionsStage.Monday.AddDays(7);

    [Fact]
    public async Task Weeks_of_missions_levels_and_a_challenge_chain_give_each_reward_once()
    {
        using var data = new TempFolder();
        List<string> given = [];
        List<string> claimed = [];
        for (var day = 0; day < Days; day++)
        {
            // A copy for each turn, because lambdas that captured the loop variable itself would
            // all share it.
            var today = day;
            // Level 2 unlocks the missions, so the first day begins with them locked. Starts vary
            // between 11:00, 18:00 and 01:00 of the following date; day 2, for instance, starts at
            // 10:00 plus 15 hours. That last one falls before the hour 4 at which periods start,
            // and the next launch comes only ten hours later.
            await MissionsStage.Run(
                Definitions,
                stage => PlayDay(stage, today, claimed),
                settings: MissionsStage.DefaultSettings.Replace("\"unlockedAtPlayerLevel\":1", "\"unlockedAtPlayerLevel\":2"),
                data: data,
                now: MissionsStage.Monday.AddDays(day).AddHours(1 + (day % 3) * 7),
                given: given,
                before: stage => Prepare(stage, today),
                documents: ("levels", Levels));
        }

        var missionRewards = given.Where(entry => entry.Contains(" mission_", StringComparison.Ordinal)).ToList();
        // No tag may occur twice, so no mission was rewarded twice. The next assertion adds that
        // no claim was lost and none appeared from nowhere, even on days cut short.
        Assert.Equal(missionRewards.Count, missionRewards.Select(Tag).Distinct().Count());
        Assert.Equal(claimed.Order(), missionRewards.Select(Tag).Order());
        // The games number 3, 4, 5 and 6 in turn, 93 over the 21 days. At 35 Xp each that makes
        // 3255, enough for the 3000 of the last rank, so all five level rewards are due.
        Assert.Equal(["200c level_up", "300c level_up", "400c level_up", "500c level_up", "600c level_up"],
            given.Where(entry => entry.EndsWith("level_up", StringComparison.Ordinal)).Select(Untagged));
        Assert.Equal(
            ["gold_hat chain"], given.Where(entry => entry.EndsWith("chain", StringComparison.Ordinal)).Select(Untagged));

        // A season worth the name: daily, weekly and event missions were all won.
        Assert.InRange(missionRewards.Count(entry => entry.Contains("@Day", StringComparison.Ordinal)), 25, 80);
        Assert.InRange(missionRewards.Count(entry => entry.Contains("@Week", StringComparison.Ordinal)), 3, 10);
        Assert.InRange(missionRewards.Count(entry => entry.Contains("@Event", StringComparison.Ordinal)), 2, 20);

        // Cuts at the first colon followed by a space. The colons inside the creation time have no
        // space after them, so the tag stays whole. A mission reward without a tag would throw
        // here and fail the test.
        static string Tag(string entry) => entry[..entry.IndexOf(": ", StringComparison.Ordinal)];
        // Level rewards are given while no tag is set, so an entry without a separator is returned
        // as it is.
        static string Untagged(string entry) => entry.IndexOf(": ", StringComparison.Ordinal) is >= 0 and var at
            ? entry[(at + 2)..]
            : entry;
    }

    private static void Prepare(MissionsStage stage, int day)
    {
        // Each reading of the clock is a tick later than the last, so that no two missions share their creation time.
        var ticks = 0L;
        DateTimeOffsetNowProvider.GetNow = () => Clock.Now.AddTicks(++ticks);
        AssetLibrary.Register(nameof(PlayerProgressionManager), () => new PlayerProgressionManager());
        // The level is read from this manager two lines below, and the missions start right after
        // Prepare, so the saved progress must be loaded first.
        stage.Launch.Await(PlayerProgressionManager.Instance.Initialize("levels"));
        // The popup needs only a close button, which CloseAnnouncement clicks.
        UIStage.Register<UnlockPopup>(popup => popup.closeButton = popup.Node.AddButton(), "MissionsUnlockPopup");
        stage.Handler.Level = PlayerProgressionManager.Level;
        // Each launch has a new handler whose Event starts as null, so outside these days there is
        // no event to report.
        if (day is >= 7 and < 14)
        {
            stage.Handler.Event = new EventMissionDetails
            {
                EventId = "spring",
                StartDateTime = SpringStart,
                EndDateTime = SpringStart.AddDays(7),
            };
        }
    }

    private static void PlayDay(MissionsStage stage, int day, List<string> claimed)
    {
        var launch = stage.Launch;
        var missions = MissionsStage.Missions;
        // Asked at the start of the day and again after each game, since the level that unlocks
        // the missions can be reached during play or be left over from an earlier launch.
        if (missions.TryShowMissionsUnlockedPopup(out var announcement))
            CloseAnnouncement(launch);
        PlayChallenge(stage, day);

        for (var game = 0; game < 3 + day % 4; game++)
        {
            PlayerProgressionManager.Xp += 35;
            stage.Handler.Level = PlayerProgressionManager.Level;
            // One step of 35 Xp cannot skip a level, as the smallest gap is 100, so giving the
            // current level's reward is enough. The comparison with the last rewarded level
            // prevents a second reward after a restart.
            if (PlayerProgressionManager.Level > PlayerProgressionManager.LastLevelRewarded)
                PlayerProgressionManager.Instance.GiveRewardsForLevel(PlayerProgressionManager.Level);
            if (missions.TryShowMissionsUnlockedPopup(out announcement))
                CloseAnnouncement(launch);
            CountingMission.Play();
            launch.Step();
        }

        // Some days the player quits as soon as a reward is handed over, or while its popup is still open.
        var completed = missions.VisibleMissionControllers.Where(mission => mission.Status == MissionStatus.Completed).ToList();
        // On days 4, 9, 14 and 19 the popup waits for a task that never completes, so the launch
        // ends with the claim still in progress.
        if (day % 5 == 4)
            stage.Rewards.Popup = _ => new TaskCompletionSource().Task;
        foreach (var mission in completed)
        {
            // The id alone would not do, because the same definition can be offered again on
            // another day. The creation time tells the two missions apart.
            var tag = $"{mission.Config.id}@{mission.Config.durationType}@{mission.State.CreationDateTime:O}";
            stage.Rewards.Tag = tag;
            claimed.Add(tag);
            // The claim is not awaited and the next turn changes the tag, so the reward must be
            // given before ClaimReward first waits. A later reward would carry the wrong tag and
            // break the comparison with the claims.
            mission.ClaimReward().Forget();
        }
        stage.Rewards.Tag = null;
        // On days 1, 4, 7 and so on the launch ends straight after the claims, without time for
        // what follows them.
        if (day % 3 != 1)
            launch.Advance(1);
    }

    private static void PlayChallenge(MissionsStage stage, int day)
    {
        // Built again in each launch under the same name, so its progress has to come from the
        // saved data.
        var chain = ChainStateManager.CreateInstance(
            "chain", 5, AvailabilityFromDateTimeOffsetProvider.CreateInstance("chain.next", TimeSpan.FromDays(1)));
        switch (chain.ChainState)
        {
            case ChainState.NewChallenge or ChainState.RetryChallenge:
                chain.StartCurrentChallenge($"day {day}");
                if (day == 3)
                    chain.MarkCurrentChallengeAsFailed();
                else
                    chain.MarkCurrentChallengeAsSucceeded();
                break;
            case ChainState.ChainCompletedPendingAction:
                // The hat is given and the action marked as done within one launch. Without the
                // mark the chain would still be pending the next day and give a second hat.
                stage.Rewards.Tag = $"chain on day {day}";
                RewardsManager.Instance.GiveRewards(["gold_hat"], "chain");
                stage.Rewards.Tag = null;
                chain.MarkFinalChainActionAsPerformed();
                break;
        }
    }

    private static void CloseAnnouncement(Launch launch)
    {
        // Relies on the popup being in the tree as soon as the missions manager has agreed to show
        // it. The click waits until the popup is open.
        var popup = UIManager.Root!.Node.FindBelow<UnlockPopup>()!;
        launch.UntilOpen(popup);
        launch.Click(popup.closeButton);
    }
}
