/*
 * Answers from the remote settings whether an ad may be served, and reads those settings.
 * AdsAreUnlocked looks at the switches and the player's progress, AdsIsNotCapped at the time since
 * the last ad; neither calls the other, so a caller that needs both must ask both.
 * ParseRemoteSettings replaces remoteSettings, which both read on each call, and then starts
 * loading the ads that the new values enable.
 */
using Newtonsoft.Json;

namespace Tavrin.Common;

public sealed partial class AdsManager
{
    /// <summary>Whether this kind of ad is switched on and the player has come far enough for it.</summary>
    /// <exception cref="InvalidOperationException">The user life cycle is not initialised.</exception>
    public static bool AdsAreUnlocked(AdsType adsType, string? placementID = null)
    {
        if (!remoteSettings.enable)
        {
            Log.Info("RemoteSetting disable ads");
            return false;
        }

        AdsRules rules;
        switch (adsType)
        {
            case AdsType.BANNER:
                rules = remoteSettings.bannerAds;
                break;
            case AdsType.REWARDED:
                rules = remoteSettings.rewardedAds;
                break;
            case AdsType.INTERSTITIAL:
                // The conversion to AdsRules drops the tables for single placements, so the
                // override is looked up in remoteSettings further down.
                rules = remoteSettings.interstitialAds;
                break;
            default:
                Log.Info($"RemoteSetting for adsType {(int)adsType} is disable");
                return false;
        }

        if (!rules.enable)
        {
            Log.Info($"RemoteSetting for adsType {adsType} is disable");
            return false;
        }

        // Asked only once the switches are passed, so ads that are switched off do not need the
        // life cycle to be initialised.
        var current = CurrentUserLifeCycleManager.GetCurrent();
        // The placement's threshold replaces the general one, whether lower or higher, so a
        // placement can open before the others.
        if (adsType == AdsType.INTERSTITIAL && placementID is not null
            && remoteSettings.interstitialAds.overrideActivationPerPlacements?.TryGetValue(placementID, out var target) == true)
        {
            Log.Info("Detect specific placement activation rules for " + placementID);
            return current >= target;
        }

        if (current >= rules.activation)
            return true;
        Log.Info($"UserLifeCyle not reached current= {current} targeted= {rules.activation}");
        return false;
    }

    /// <summary>Whether enough time has passed since the last ad of this kind. Only interstitials keep such a time.</summary>
    /// <exception cref="ArgumentNullException">No placement for an interstitial, while per-placement cappings exist.</exception>
    public static bool AdsIsNotCapped(AdsType adsType, string? placementID)
    {
        float capping;
        DateTime reference;
        switch (adsType)
        {
            // Counted from DateTime.MinValue, the elapsed time is some 64 billion seconds, so any
            // ordinary capping is met.
            case AdsType.BANNER:
                (capping, reference) = (remoteSettings.bannerAds.cappingInSecond, DateTime.MinValue);
                break;
            case AdsType.REWARDED:
                (capping, reference) = (remoteSettings.rewardedAds.cappingInSecond, DateTime.MinValue);
                break;
            case AdsType.INTERSTITIAL:
                reference = _lastInterstitialAdShowTime;
                // A placement's own capping counts even when it is 0; the general one serves only
                // placements that are not listed.
                capping = remoteSettings.interstitialAds.overrideCappingInSecondPerPlacements is { } perPlacement
                    && perPlacement.TryGetValue(placementID!, out var own)
                    ? own
                    : remoteSettings.interstitialAds.cappingInSecond;
                break;
            default:
                throw new ArgumentException($"Unknown {nameof(AdsType)}: {adsType}");
        }
        // The bound is inclusive: with a capping of 60, an ad is refused at 59.9 seconds and
        // allowed at 60.
        return (Now - reference).TotalSeconds >= capping;
    }

    /// <summary>Reads the remote "ads" value. A value that cannot be read leaves the settings in force.</summary>
    private static void ParseRemoteSettings()
    {
        try
        {
            // The nullable type turns an empty text or a JSON null into null, and the throw then
            // comes before the assignment, so the old settings stay.
            remoteSettings = JsonConvert.DeserializeObject<RemoteSettings?>(RemoteConfigManager.GetString("ads"))
                ?? throw new FormatException("The remote value \"ads\" is empty. Action: give it a JSON object");
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return;
        }

        // The new settings are in force from here on. A failure while applying them is logged and
        // skips the remaining steps, but does not bring the old ones back.
        try
        {
            // A missing or empty list leaves the keywords as they were, so it cannot be used to
            // clear them.
            if (remoteSettings.appKeywords is { Length: > 0 } keywords)
                AdsSystem!.AppKeywords = keywords;
            if (remoteSettings.userInterests is { Length: > 0 } interests)
                AdsSystem!.UserInterests = interests;
            if (remoteSettings.interstitialAds.enable && !InterstitialAdsHandler!.AdIsLoaded)
                InterstitialAdsHandler.LoadNewAd();
            // For rewarded ads the switch governs this early load; TryShowRewardedAd does not ask
            // it and loads on demand.
            if (remoteSettings.rewardedAds.enable && !RewardedAdsHandler!.AdIsLoaded)
                RewardedAdsHandler.LoadNewAd();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
