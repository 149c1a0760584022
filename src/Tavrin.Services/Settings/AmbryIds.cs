namespace Tavrin.Services;

/// <summary>The ids under which the ad-bidding partner knows the application and its slots.</summary>
public sealed record AmbryIds(
    string AppId, string LeaderSlotId, string BannerSlotId, string InterstitialSlotId, string RewardedSlotId);
