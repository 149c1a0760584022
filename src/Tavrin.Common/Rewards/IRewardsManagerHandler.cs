namespace Tavrin.Common;

/// <summary>What a game supplies to make rewards mean something: their types, how to credit them and how to show them.</summary>
public interface IRewardsManagerHandler
{
    /// <summary>Asked again at every use. Suffixes are tried in the order in which the dictionary lists them.</summary>
    IReadOnlyDictionary<string, RewardConfig> GetConfig();

    /// <summary>Credits the reward to the player.</summary>
    /// <returns>The reward that was given, which may differ from the one asked for.</returns>
    Reward GiveReward(Reward reward, string sourceName);

    /// <summary>Shows a reward that has been given. The task ends when the player is done with it.</summary>
    Task OpenRewardPopup(Reward reward, string rewardedAdsContext, string claimPrecizeContext, bool allowDouble);

    /// <summary>Plays the quick animation of a reward flying from a point in the world.</summary>
    /// <returns>False to have the reward popup shown instead.</returns>
    bool DoFastRewardAnim(Reward reward, Vector3 sourcePosition);
}
