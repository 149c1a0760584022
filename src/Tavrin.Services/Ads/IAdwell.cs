namespace Tavrin.Services;

/// <summary>The ad-mediation service: it loads and shows banners, interstitials and rewarded ads by ad unit id.</summary>
/// <remarks>No call raises an event before it returns: every outcome comes in a later frame.</remarks>
public interface IAdwell
{
    /// <summary>Raised once, some time after <see cref="Initialize"/>.</summary>
    event Action? Initialized;

    AdwellFullScreenEvents Interstitial { get; }

    AdwellRewardedEvents Rewarded { get; }

    AdwellBannerEvents Banner { get; }

    bool IsTablet { get; }

    void SetInvokesEventsOnMainThread(bool onMainThread);

    void SetVerboseLogging(bool isVerbose);

    void SetUserId(string userId);

    void SetHasUserConsent(bool hasConsented);

    void Initialize(IReadOnlyList<string> adUnitIds);

    bool IsInterstitialReady(string adUnitId);

    void LoadInterstitial(string adUnitId);

    void ShowInterstitial(string adUnitId, string? placement, string? customData);

    bool IsRewardedAdReady(string adUnitId);

    void LoadRewardedAd(string adUnitId);

    void ShowRewardedAd(string adUnitId, string? placement, string? customData);

    /// <summary>Makes a hidden banner and starts loading it.</summary>
    void CreateBanner(string adUnitId, AdwellBannerPosition position);

    void SetBannerPlacement(string adUnitId, string placement);

    void SetBannerBackgroundColor(string adUnitId, Color color);

    void SetBannerExtraParameter(string adUnitId, string key, string value);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    void UpdateBannerPosition(string adUnitId, AdwellBannerPosition position);

    /// <summary>The banner's place on the screen, in density-independent points from the top left.</summary>
    Rect GetBannerLayout(string adUnitId);

    /// <summary>An adaptive banner's height for that width, in density-independent points; -1 is the screen's width.</summary>
    float GetAdaptiveBannerHeight(float width);

    /// <summary>Hands a value to the ad networks with the next request of that unit.</summary>
    void SetLocalExtraParameter(string adUnitId, string key, object? value);

    void ShowMediationDebugger();
}
