using System.Globalization;

namespace Tavrin.Common;

/// <summary>Reads reward identifiers, has the game's handler credit them, and shows claimed rewards one by one.</summary>
/// <remarks>Everything but <see cref="Initialize"/> throws until a handler has been given.</remarks>
public sealed partial class RewardsManager
{
    private static RewardsManager? _instance;

    private IRewardsManagerHandler? handler;

    private RewardsManager()
    {
    }

    public static RewardsManager Instance => _instance ??= new RewardsManager();

    public IRewardsManagerHandler? Handler => handler;

    public InitializationState InitializationState { get; private set; }

    /// <summary>A later call replaces the handler.</summary>
    public void Initialize(IRewardsManagerHandler handler)
    {
        this.handler = handler;
        InitializationState = InitializationState.IsInitializing;
        InitializationState = InitializationState.Initialized;
    }

    /// <summary>Makes rewards of texts that end with a configured suffix. Others give nothing; faulty ones are logged.</summary>
    /// <remarks>A text that ends with the suffixes of several types gives one reward for each of them.</remarks>
    public List<Reward> ParseRewards(IReadOnlyList<string>? rewardIDs)
    {
        var configs = ThrowIfNotInitialized().GetConfig();
        List<Reward> rewards = [];
        foreach (var rewardID in rewardIDs ?? [])
        {
            try
            {
                AddRewards(rewardID.Trim(), configs, rewards);
            }
            catch (Exception failure)
            {
                Log.Warning(
                    $"Failed to parse reward {rewardID}. We will ignore this reward and continue. Reason: {failure.Message}");
            }
        }
        return rewards;
    }

    /// <summary>The first reward that the text gives.</summary>
    /// <exception cref="IndexOutOfRangeException">The text gives none.</exception>
    public Reward ParseReward(string rewardID) => ParseRewards([rewardID]) is [var first, ..]
        ? first
        : throw new IndexOutOfRangeException($"\"{rewardID}\" gives no reward. Action: check its suffix and its number.");

    public List<Reward> GiveRewards(IReadOnlyList<string> rewardIDs, string sourceName) =>
        GiveRewards(ParseRewards(rewardIDs), sourceName);

    /// <summary>Hands each reward to the handler. One that it fails to give is logged and left out of the result.</summary>
    public List<Reward> GiveRewards(IReadOnlyList<Reward> rewards, string sourceName)
    {
        if (string.IsNullOrEmpty(sourceName))
            throw new ArgumentException("sourceName is empty. Action: provide a sourceName for the rewards.", nameof(sourceName));
        var giver = ThrowIfNotInitialized();

        List<Reward> given = [];
        foreach (var reward in rewards)
        {
            try
            {
                given.Add(giver.GiveReward(reward, sourceName));
            }
            catch (Exception failure)
            {
                Log.Warning($"Failed to give reward {Describe(reward)} to user. We will ignore this reward and continue. "
                    + $"{giver} Reason: {failure.Message}");
            }
        }
        return given;
    }

    public RewardConfig GetConfigForType(string type) =>
        ThrowIfNotInitialized().GetConfig().TryGetValue(type, out var config)
        ? config
        : throw new ArgumentException($"No config found for reward type \"{type}\". Action: add it to the config.", nameof(type));

    private static void AddRewards(string rewardID, IReadOnlyDictionary<string, RewardConfig> configs, List<Reward> rewards)
    {
        foreach (var (type, config) in configs)
        {
            if (!rewardID.EndsWith(config.Suffix, StringComparison.Ordinal))
                continue;
            var prefix = rewardID[..^config.Suffix.Length];
            if (!config.HasAmount)
            {
                rewards.Add(new Reward(type, prefix));
                continue;
            }

            var amount = int.Parse(prefix, NumberStyles.Integer, CultureInfo.InvariantCulture);
            if (amount <= 0)
            {
                throw new ArgumentException($"Invalid number of {type}: {amount}. "
                    + $"Action: check that the number of {type} is valid before calling this method.");
            }
            rewards.Add(new Reward(type, amount));
        }
    }

    // A reward of an unknown type has no identifier, and its warning must not stop the batch.
    private static string Describe(Reward reward)
    {
        try
        {
            return reward.Id;
        }
        catch (Exception)
        {
            return reward.ToString();
        }
    }

    private IRewardsManagerHandler ThrowIfNotInitialized() =>
        InitializationState == InitializationState.Initialized && handler is not null
            ? handler
            : throw new InvalidOperationException(
                $"Trying to use {nameof(RewardsManager)} before it has been initialized. "
                + "Action: call Initialize before using it.");
}
