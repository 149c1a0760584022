/*
 * Simulates 21 days of play, with one launch per day on the same data folder, and checks that
 * rewards are paid once despite the restarts. Each day starts the services, adds XP, pays for the
 * levels reached and then makes one move in a five-challenge chain. What carries over is the saved
 * data, while two lists outside the launches collect the rewards given and each day's closing
 * state.
 */
using Newtonsoft.Json;
using Inventory = Tavrin.Common.ConsumablesManager<Tavrin.Common.Tests.ConsumablesTests.Item>;
using Levels = Tavrin.Common.PlayerProgressionManager;

namespace Tavrin.Common.Tests;

public sealed class ProgressionWeeksTests
{
    private const string Key = "levels";

    private const string Table = """
        [{"Rank":1,"Xp":0},{"Rank":2,"Xp":100,"Rewards":["50coins"]},{"Rank":3,"Xp":250,"Rewards":["red_skin"]},
         {"Rank":4,"Xp":450,"Rewards":["100coins"]},{"Rank":5,"Xp":700,"Rewards":["gold_skin","200coins"]}]
        """;

    /// <summary>
    /// Launches happen at 10:00 and the chain opens at 04:00, so a challenge won one day is open at
    /// the next day's launch.
    /// </summary>
    private static readonly DateTimeOffset FirstDay = new(2026, 3, 2, 10, 0, 0, TimeSpan.Zero);

    // Each day is a launch of its own: the player earns XP, is rewarded for each level reached, and plays the day's
    // challenge, failing every third day and retrying the next. A completed chain pays once, and starts over the next day.
    [Fact]
    public async Task Three_weeks_of_levels_and_challenges_with_a_restart_each_day_give_each_reward_once()
    {
        using var data = new TempFolder();
        using var streaming = new TempFolder();
        File.WriteAllText(streaming.File("remoteConfigDefaults.json"), "{}");
        File.WriteAllText(streaming.File(Key + ".json"), JsonConvert.SerializeObject(new { name = "shipped", content = Table }));
        List<string> given = [];
        List<string> days = [];

        for (var day = 0; day < 21; day++)
        {
            var setup = new LaunchSetup
            {
                DataFolder = data.Path,
                StreamingAssetsFolder = streaming.Path,
                Now = FirstDay.AddDays(day),
            };
            var today = day;
            await Launch.Run(setup, launch =>
            {
                StartServices(launch, given);
                // At 60 XP a day, level 2 comes on the second day with 120 and the top level on
                // the twelfth, where 720 exceeds the last threshold of 700.
                Levels.Xp += 60;
                // Starts after the last rewarded level, so several levels gained together would
                // each be paid, and a day without a new level pays nothing.
                for (var level = Levels.LastLevelRewarded + 1; level <= Levels.Level; level++)
                    Levels.Instance.GiveRewardsForLevel(level);
                days.Add($"{Levels.Level} {PlayChallenge(Chain(), today)}");
            });
        }

        Assert.Equal(
        [
            "50coins from level_up", "red_skin from level_up", "100coins from level_up", "500coins from chain",
            "gold_skin from level_up", "200coins from level_up", "500coins from chain",
        ], given);
        // Counting from day 0, failures on days 2 and 5 stretch the first chain to day 6, at level
        // 3. It is paid on day 7, after that day's level reward, and restarted on day 8. The
        // second chain is complete on day 15, paid on day 16 and restarted on day 17, so day 20
        // ends on a failure.
        Assert.Equal(["3 ChainCompletedPendingAction", "5 ChainCompletedPendingAction"],
            days.Where(each => each.EndsWith(nameof(ChainState.ChainCompletedPendingAction), StringComparison.Ordinal)));
        Assert.Equal(("1 PendingNewChallenge", "5 RetryChallenge"), (days[0], days[^1]));
        // One more launch, with no play, reads the coins back from the save: 1350 in all.
        await Launch.Run(new LaunchSetup { DataFolder = data.Path }, _ =>
            Assert.Equal(50 + 100 + 200 + 2 * 500, Inventory.GetAmount(ConsumablesTests.Item.Coin)));
    }

    /// <summary>
    /// Runs again in each launch. The remote config comes before the levels that need it, and
    /// GameRewards receives the shared list so that its entries outlive the launch.
    /// </summary>
    private static void StartServices(Launch launch, List<string> given)
    {
        ScriptedRemoteConfig.Bind();
        AssetLibrary.Register(nameof(PlayerProgressionManager), () => new PlayerProgressionManager());
        launch.Await(RemoteConfigManager.Initialize());
        launch.Await(Levels.Instance.Initialize(Key));
        GameRewards.Start(given);
    }

    private static ChainStateManager Chain() => ChainStateManager.CreateInstance(
        "weekly", 5, AvailabilityFromDateTimeOffsetProvider.CreateInstance("weekly.next", TimeSpan.FromDays(1), new TimeSpot(4)));

    private static ChainState PlayChallenge(ChainStateManager chain, int day)
    {
        // A chain still pending matches no case and is returned unchanged.
        switch (chain.ChainState)
        {
            // A challenge left started is started again under the new day's ID and then finished.
            case ChainState.NewChallenge or ChainState.RetryChallenge or ChainState.ContinueChallenge:
                chain.StartCurrentChallenge($"day {day}");
                if (day % 3 == 2)
                    chain.MarkCurrentChallengeAsFailed();
                else
                    chain.MarkCurrentChallengeAsSucceeded();
                break;
            case ChainState.ChainCompletedPendingAction:
                RewardsManager.Instance.GiveRewards(["500coins"], "chain");
                // Recording the final action after the payment is what keeps the next launch from
                // paying the chain again.
                chain.MarkFinalChainActionAsPerformed();
                break;
            case ChainState.ActionOnChainCompletedHasBeenPerformed:
                chain.ResetChain();
                // The challenge is started but not finished today, so the next launch meets
                // ContinueChallenge.
                chain.StartCurrentChallenge($"day {day}");
                break;
        }
        return chain.ChainState;
    }
}
