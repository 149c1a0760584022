namespace Tavrin.Common;

/// <summary>Analytics reports these by name.</summary>
public enum AdType
{
    RewardedVideo,
    Interstitial,
    Banner,
}
