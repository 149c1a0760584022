namespace Tavrin.Common;

// Showing what was given: the quick animation where the handler has one, else a popup per reward.
public sealed partial class RewardsManager
{
    /// <summary>Gives each reward through its identifier, then shows what was given.</summary>
    /// <remarks>So a named reward is given once whatever its amount, and an identifier with two suffixes once per type.</remarks>
    /// <param name="claimPrecizeContext">Where the claim happens; the ads context when empty.</param>
    public async Task ClaimThenDisplay(
        IReadOnlyList<Reward> rewards,
        string rewardedAdsContext,
        string claimPrecizeContext,
        bool allowDouble,
        SceneNode? fastRewardSourceSN = null,
        bool allowFastRewardAnim = false)
    {
        var claimContext = CheckContexts(rewardedAdsContext, claimPrecizeContext);
        List<Reward> given = [];
        foreach (var reward in rewards)
            given.AddRange(GiveRewards(ParseRewards([reward.Id]), claimContext));
        await Display(given, rewardedAdsContext, claimPrecizeContext, allowDouble, fastRewardSourceSN, allowFastRewardAnim);
    }

    /// <summary>Shows each reward in turn: by the quick animation where the handler plays it, else by a popup.</summary>
    /// <remarks>Each popup is awaited before the next reward.</remarks>
    public async Task Display(
        IReadOnlyList<Reward> rewards,
        string rewardedAdsContext,
        string claimPrecizeContext,
        bool allowDouble,
        SceneNode? fastRewardSourceSN = null,
        bool allowFastRewardAnim = false)
    {
        var claimContext = CheckContexts(rewardedAdsContext, claimPrecizeContext);
        foreach (var reward in rewards)
        {
            if (allowFastRewardAnim && fastRewardSourceSN.IsAlive)
            {
                if (handler!.DoFastRewardAnim(reward, fastRewardSourceSN.Position))
                    continue;
            }
            else if (allowFastRewardAnim)
            {
                Log.Warning($"We want to call DoFastRewardAnim in this context {claimContext} but we don't give a "
                    + "fastRewardSourceSN used by the animation. "
                    + "Action: give a fastRewardSourceSN as Display function parameter.");
            }

            await handler!.OpenRewardPopup(reward, rewardedAdsContext, claimContext, allowDouble);
        }
    }

    /// <returns>The claim's context.</returns>
    private string CheckContexts(string rewardedAdsContext, string claimPrecizeContext)
    {
        ThrowIfNotInitialized();
        if (string.IsNullOrEmpty(claimPrecizeContext))
        {
            Log.Warning("claimPrecizeContext is empty, we will fallback to rewardedAdsContext. "
                + "Action: provide a claimPrecizeContext for the claim.");
            claimPrecizeContext = rewardedAdsContext;
        }
        if (string.IsNullOrEmpty(rewardedAdsContext))
        {
            throw new ArgumentException(
                "rewardedAdsContext is empty. Action: provide a rewardedAdsContext for the claim.", nameof(rewardedAdsContext));
        }
        return claimPrecizeContext;
    }
}
