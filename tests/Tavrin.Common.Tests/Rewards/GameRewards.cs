namespace Tavrin.Common.Tests;

/// <summary>A game's rewards as a test sees them: coins by amount and skins by name. It records what it does.</summary>
/// <remarks>Coins go to the inventory of <see cref="ConsumablesTests.Item"/>.</remarks>
internal sealed class GameRewards(List<string>? given = null) : IRewardsManagerHandler
{
    public Dictionary<string, RewardConfig> Config { get; } = new()
    {
        ["coins"] = new RewardConfig("coins", HasAmount: true, CanBeMultiplied: true, RewardIcon: "coin"),
        ["skin"] = new RewardConfig("_skin", HasAmount: false, CanBeMultiplied: false, RewardIcon: "shirt"),
    };

    /// <summary>Each reward given, as its identifier and where it came from.</summary>
    public List<string> Given { get; } = given ?? [];

    /// <summary>Each popup opened, with the task that the test ends when the player would be done with it.</summary>
    public List<(Reward Reward, string Context, TaskCompletionSource Done)> Popups { get; } = [];

    public List<Reward> Animated { get; } = [];

    public bool PlaysFastAnim { get; set; }

    /// <summary>Makes a new handler the manager's.</summary>
    /// <param name="given">Where to record what is given, such as a list that outlives the launch.</param>
    public static GameRewards Start(List<string>? given = null)
    {
        var rewards = new GameRewards(given);
        RewardsManager.Instance.Initialize(rewards);
        return rewards;
    }

    public IReadOnlyDictionary<string, RewardConfig> GetConfig() => Config;

    public Reward GiveReward(Reward reward, string sourceName)
    {
        if (!Config.ContainsKey(reward.type))
            throw new InvalidOperationException($"No such reward as {reward.type}");
        Given.Add($"{reward.Id} from {sourceName}");
        if (reward.type == "coins")
            ConsumablesManager<ConsumablesTests.Item>.Add(
                ConsumablesTests.Item.Coin, reward.amount, SourceType.Reward, sourceName);
        return reward;
    }

    public Task OpenRewardPopup(Reward reward, string rewardedAdsContext, string claimPrecizeContext, bool allowDouble)
    {
        var done = new TaskCompletionSource();
        Popups.Add((reward, claimPrecizeContext, done));
        return done.Task;
    }

    public bool DoFastRewardAnim(Reward reward, Vector3 sourcePosition)
    {
        Animated.Add(reward);
        return PlaysFastAnim;
    }

    public override string ToString() => nameof(GameRewards);
}
