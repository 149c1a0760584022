namespace Tavrin.Common;

public abstract partial class MissionController
{
    private const string CheckRewards = "Action: Check the reward configuration in the remote config.";


    private Reward? _cachedReward;
    private bool isClaiming;

    /// <summary>The fallback when the definition's reward text gives none.</summary>
    protected abstract Reward GetDefaultReward();

    /// <summary>
    /// The definition's reward, or its alternative once the first is unlocked, scaled by the reward multiplier. Chosen once.
    /// </summary>
    public Reward GetReward()
    {
        if (_cachedReward is not null)
            return _cachedReward;

        var primary = ParsePrimaryReward();
        var reward = UnlockablesManager.IsUnlocked(primary.Id)
            ? ParseReward(_config.rewardIfFirstIsOwned, ". Falling back to 1 extra roll. " + CheckRewards)
            : ParsePrimaryReward();
        _cachedReward = reward;
        if (reward.CanBeMultiplied && _state.RewardAmountMultiplier > 1f)
            reward.amount = (int)MathF.Round(reward.amount * _state.RewardAmountMultiplier, MidpointRounding.ToEven);
        return reward;
    }

    /// <summary>Gives the reward of a completed mission, with its popup or at once. A call during a claim does nothing.</summary>
    /// <remarks>
    /// The mission counts as claimed as soon as the reward has been handed over, so that a display that fails, or a quit
    /// during the popup, can never give it twice. A failure before the hand-over leaves it unclaimed.
    /// </remarks>
    /// <param name="fastRewardSourceSN">Where the quick reward animation starts from.</param>
    public async Task ClaimReward(SceneNode? fastRewardSourceSN = null, bool showPopup = true)
    {
        if (isClaiming || Status != MissionStatus.Completed)
            return;

        isClaiming = true;
        try
        {
            var reward = GetReward();
            var claimContext = $"mission_{_config.id}";
            var given = RewardsManager.Instance.GiveRewards([reward.Id], claimContext);
            MarkClaimed();
            if (showPopup)
            {
                await RewardsManager.Instance.Display(
                    given, "mission_reward", claimContext, allowDouble: true, fastRewardSourceSN, allowFastRewardAnim: true);
            }
        }
        finally
        {
            isClaiming = false;
        }
    }

    /// <summary>Starts an upcoming mission now, once the player has watched a rewarded ad to the end.</summary>
    public async Task UnlockWithAd()
    {
        if (Status != MissionStatus.Upcoming)
            return;
        if (await AdsManager.TryShowRewardedAd("unlock_upcoming_mission") != AdShowRequestResult.Success)
            return;

        _state.StartDateTime = DateTimeOffsetNowProvider.GetNow();
        AnalyticsManager.TrackDesignEvent("mission_purchased", GetTrackingParameters());
        Activate();
        ScheduleExpirationCheck();
        Updated(this);
    }

    private void MarkClaimed()
    {
        _state.HasBeenClaimed = true;
        CancelExpirationCheck();
        Updated(this);
    }

    private Reward ParsePrimaryReward()
    {
        Log.Info($"MissionController:: GetReward - Mission {_config.id} has reward {_config.reward}");
        return ParseReward(_config.reward, ". Falling back to default. " + CheckRewards);
    }

    private Reward ParseReward(string? rewardID, string noneFound)
    {
        var rewards = RewardsManager.Instance.ParseRewards([rewardID ?? ""]);
        if (rewards.Count > 1)
            Log.Warning($"MissionController:: GetReward - More than one reward found for mission {_config.id}. {CheckRewards}");
        if (rewards.Count > 0)
            return rewards[0];

        Log.Warning($"MissionController:: GetReward - No reward found for mission {_config.id}{noneFound}");
        return GetDefaultReward();
    }
}
