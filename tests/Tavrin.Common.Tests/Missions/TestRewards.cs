namespace Tavrin.Common.Tests;

/// <summary>A game's rewards: coins ("5c"), which missions may scale, and named hats ("red_hat").</summary>
internal sealed class TestRewards(List<string> given) : IRewardsManagerHandler
{
    public const string Coins = "coins";
    public const string Hat = "hat";

    /// <summary>Each reward given, as its identifier and where it came from: "5c mission_3".</summary>
    public List<string> Given => given;

    /// <summary>What each reward popup waits for; a popup ends at once by default.</summary>
    public Func<Reward, Task> Popup { get; set; } = _ => Task.CompletedTask;

    public int PopupCount { get; private set; }

    /// <summary>When set, heads each entry of <see cref="Given"/>, as in "day 3: 5c mission_3".</summary>
    public string? Tag { get; set; }

    public IReadOnlyDictionary<string, RewardConfig> GetConfig() => new Dictionary<string, RewardConfig>
    {
        [Coins] = new("c", HasAmount: true, CanBeMultiplied: true, "coin"),
        [Hat] = new("_hat", HasAmount: false, CanBeMultiplied: false, "hat"),
    };

    public Reward GiveReward(Reward reward, string sourceName)
    {
        given.Add(Tag is null ? $"{reward.Id} {sourceName}" : $"{Tag}: {reward.Id} {sourceName}");
        return reward;
    }

    public Task OpenRewardPopup(Reward reward, string rewardedAdsContext, string claimPrecizeContext, bool allowDouble)
    {
        PopupCount++;
        return Popup(reward);
    }

    public bool DoFastRewardAnim(Reward reward, Vector3 sourcePosition) => false;
}
