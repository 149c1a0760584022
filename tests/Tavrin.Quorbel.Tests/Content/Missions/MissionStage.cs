/*
 * Prepares what mission tests need: a stage, remote config, localization, a rewards handler and
 * unlockables. Start must run once inside a launch before missions or their views are made.
 * Mission then returns a Counting controller, whose progress the test drives itself. The nested
 * Rewards handler supplies the reward table and answers requests without granting or showing
 * anything.
 */
using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

/// <summary>The game's content with its terms in force, rewards of coins and hats, and missions of the game's own kind.</summary>
internal static class MissionStage
{
    /// <summary>
    /// Each asynchronous step is awaited before the next begins, and the rewards handler is in
    /// place before the unlockables are initialized.
    /// </summary>
    public static SceneNode Start(Launch launch)
    {
        var root = KitStage.Create();
        launch.Await(RemoteConfigManager.Initialize());
        launch.Await(LocalizationConfigManager.Instance.Initialize());
        RewardsManager.Instance.Initialize(new Rewards());
        UnlockablesManager.Initialize();
        return root;
    }

    /// <summary>A mission of the term "Missions/PlayGames" that starts at that time.</summary>
    public static MissionController Mission(
        int id, DurationType kind, uint goal, string reward, DateTimeOffset start, DateTimeOffset end = default) =>
        new Counting(
            new MissionConfig
            {
                id = id,
                type = "PlayGames",
                valueToReach = goal,
                description = "Play games",
                durationType = kind,
                reward = reward,
            },
            start,
            end);

    /// <summary>
    /// Activate and Deactivate are empty, so the mission listens to no game event and tests move
    /// its count with IncreaseBy or ForceComplete.
    /// </summary>
    private sealed class Counting(MissionConfig config, DateTimeOffset start, DateTimeOffset end)
        : MissionController(config, null, start, end)
    {
        public override void Activate()
        {
        }

        public override void Deactivate()
        {
        }

        protected override Reward GetDefaultReward() => new("coins", 1);
    }

    private sealed class Rewards : IRewardsManagerHandler
    {
        public IReadOnlyDictionary<string, RewardConfig> GetConfig() => new Dictionary<string, RewardConfig>
        {
            ["coins"] = new("c", HasAmount: true, CanBeMultiplied: true, "coin"),
            ["hat"] = new("_hat", HasAmount: false, CanBeMultiplied: false, "hat"),
        };

        /// <summary>
        /// Hands the reward back unchanged; no balance is touched.
        /// </summary>
        public Reward GiveReward(Reward reward, string sourceName) => reward;

        /// <summary>
        /// Already completed, so a claim that awaits the popup goes on at once.
        /// </summary>
        public Task OpenRewardPopup(Reward reward, string rewardedAdsContext, string claimPrecizeContext, bool allowDouble) =>
            Task.CompletedTask;

        public bool DoFastRewardAnim(Reward reward, Vector3 sourcePosition) => true;
    }
}
