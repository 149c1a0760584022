namespace Tavrin.Common;

public sealed partial class AdsManager
{
    /// <summary>The remote "ads" value. A key that the text lacks leaves its field at zero, false or null.</summary>
    public struct RemoteSettings
    {
        public string? name;

        /// <summary>False switches every kind of ad off.</summary>
        public bool enable;

        public string[]? appKeywords;
        public string[]? userInterests;

        /// <summary>A return after strictly longer than this in the background offers an interstitial.</summary>
        public float showAdsAfterBeeingInBackgroundForSeconds;

        public InterstitialAdsRules interstitialAds;

        /// <summary>Read only by the rule tests, which rewarded requests do not call.</summary>
        public AdsRules rewardedAds;

        public AdsRules bannerAds;
    }

    public struct AdsRules
    {
        public bool enable;

        /// <summary>How far the player must have come before this kind of ad starts.</summary>
        public UserLifeCycleTarget activation;

        /// <summary>The least time between two ads of this kind.</summary>
        public float cappingInSecond;
    }

    public struct InterstitialAdsRules
    {
        public bool enable;
        public UserLifeCycleTarget activation;

        /// <summary>Placements never served, compared exactly.</summary>
        public HashSet<string>? placementBlacklist;

        /// <summary>Thresholds that replace <see cref="activation"/> for the placements listed.</summary>
        public Dictionary<string, UserLifeCycleTarget>? overrideActivationPerPlacements;

        public float cappingInSecond;

        public Dictionary<string, float>? overrideCappingInSecondPerPlacements;

        public static implicit operator AdsRules(InterstitialAdsRules rules) => new()
        {
            enable = rules.enable,
            activation = rules.activation,
            cappingInSecond = rules.cappingInSecond,
        };
    }
}
