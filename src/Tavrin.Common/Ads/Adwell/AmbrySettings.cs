namespace Tavrin.Common;

/// <summary>The ids under which the ad-bidding partner knows the application and its slots.</summary>
[CreationMenu("Tavrin/Ads/Create Ambry Settings")]
public sealed class AmbrySettings : DataSheet
{
    private static AmbrySettings? _instance;

    public static AmbrySettings Instance => _instance ??= ResourcesTools.GetDSInstanceOrThrow<AmbrySettings>();

    public string? AppId { get; private set; }

    /// <summary>The slot of the 728 × 90 banner of tablets.</summary>
    public string? LeaderSlotId { get; private set; }

    /// <summary>The slot of the 320 × 50 banner of phones.</summary>
    public string? BannerSlotId { get; private set; }

    public string? InterstitialSlotId { get; private set; }

    public string? RewardedSlotId { get; private set; }

    /// <summary>A sheet holding these ids.</summary>
    public static AmbrySettings From(AmbryIds ids) => new()
    {
        AppId = ids.AppId,
        LeaderSlotId = ids.LeaderSlotId,
        BannerSlotId = ids.BannerSlotId,
        InterstitialSlotId = ids.InterstitialSlotId,
        RewardedSlotId = ids.RewardedSlotId,
    };
}
