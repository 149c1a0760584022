namespace Tavrin.Services;

/// <summary>The callbacks of rewarded ads. An earned reward is granted before the ad is hidden.</summary>
public sealed class AdwellRewardedEvents : AdwellFullScreenEvents
{
    public event Action<string, AdwellReward, AdwellAdInfo>? RewardGranted;

    public void RaiseRewardGranted(AdwellReward reward, AdwellAdInfo ad) =>
        RewardGranted?.Invoke(ad.AdUnitIdentifier, reward, ad);
}
