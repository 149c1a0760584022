/*
 * Takes a full-screen ad from the request to its result. Both methods refuse before the start-up
 * has ended, hold the blocking layer up while an ad loads, take it down before the ad shows, and
 * then begin loading the next one. Interstitials must first pass the blacklist, the unlock rules
 * and the capping. Each kind has a flag that is true while its request runs, and a finally block
 * clears it on every way out, exceptions included.
 */
namespace Tavrin.Common;

public sealed partial class AdsManager
{
    /// <summary>
    /// Shows an interstitial if the rules, the blacklist and the capping allow it. A skip is a success; a failure to
    /// show is reported as such.
    /// </summary>
    /// <param name="msMinDelay">The least time from the request to the show; the wait for the load counts towards it.</param>
    public static async Task<AdShowRequestResult> TryShowInterstitialAd(string placementID, int msMinDelay = 0)
    {
        if (InitializationState != InitializationState.Initialized || InterstitialAdsHandler is not { } handler)
        {
            Log.Warning("Is not initialized yet!");
            return AdShowRequestResult.FailedToLoad;
        }
        // The comparison with true lets a missing blacklist block nothing.
        if (remoteSettings.interstitialAds.placementBlacklist?.Contains(placementID) == true)
        {
            Log.Info($"Placement \"{placementID}\" marked to be ignored. Skipping interstitial display");
            return AdShowRequestResult.BlockedByRule;
        }

        // The unlock logged here is asked without the placement. The test below passes it, and can
        // answer otherwise for a placement with a threshold of its own.
        Log.Info($"TryShowInterstitialAd {placementID}: unlocked {AdsAreUnlocked(AdsType.INTERSTITIAL)}, "
            + $"not capped {AdsIsNotCapped(AdsType.INTERSTITIAL, placementID)}");
        var start = Now;
        // Remains Success when the rules skip the ad. To tell a skip from a show, use
        // InterstitialShown, which this method raises only after a successful show.
        var result = AdShowRequestResult.Success;
        inInterstialDisplayProcess = true;
        try
        {
            if (AdsAreUnlocked(AdsType.INTERSTITIAL, placementID) && AdsIsNotCapped(AdsType.INTERSTITIAL, placementID))
            {
                GetBlockingLayer().SetEnabled(true);
                if (!handler.AdIsLoaded)
                {
                    Log.Info("TryShowInterstitialAd Ads are not loaded, waiting for them to be loaded "
                        + "(note: we should have one preloaded)");
                    // The two messages tell a timeout from an earlier failure; the caller gets
                    // FailedToLoad for both.
                    if (!await LoadWithinTimeout(
                            handler,
                            "TryShowInterstitialAd Couldn't load ads within timeout limit, destroying blocking layer.",
                            "TryShowInterstitialAd Couldn't load ads even before the timeout limit, destroying blocking layer."))
                    {
                        GetBlockingLayer().SetEnabled(false);
                        return AdShowRequestResult.FailedToLoad;
                    }
                }

                GetBlockingLayer().SetEnabled(false);
                // Done before the show, so a show that fails sets the capping as well. A success
                // sets it again below, once the ad has returned its result.
                SetInterstitialCappingFromNow();
                // With a least delay of 1000 ms, a load that took 400 leaves 600 to wait, and one
                // that took 1500 leaves none.
                var elapsed = (int)(Now - start).TotalMilliseconds;
                if (msMinDelay > elapsed)
                    await Clock.Delay(msMinDelay - elapsed, ApplicationPlayToken.Token);

                result = await handler.ShowAd(placementID, false);
                if (result == AdShowRequestResult.Success)
                {
                    // The time passed on runs from the request, so it includes the load and any
                    // added delay.
                    InterstitialShown?.Invoke(Now - start);
                    SetInterstitialCappingFromNow();
                }
                Log.Info($"TryShowInterstitialAd Interstitial ad shown, result = {result}");
                // Not awaited, so the caller has its result while the next ad loads. This happens
                // after a failed show too.
                _ = handler.LoadNewAd();
            }
        }
        finally
        {
            inInterstialDisplayProcess = false;
        }

        GetBlockingLayer().SetEnabled(false);
        return result;
    }

    /// <summary>Shows a rewarded ad, whatever the rules say. Success means that the reward was earned.</summary>
    public static async Task<AdShowRequestResult> TryShowRewardedAd(string placementID)
    {
        if (InitializationState != InitializationState.Initialized || RewardedAdsHandler is not { } handler)
        {
            Log.Warning("Is not initialized yet!");
            return AdShowRequestResult.FailedToLoad;
        }

        Log.Info("TryShowRewardedAd " + placementID);
        var start = Now;
        inRewardedDisplayProcess = true;
        try
        {
            // Counted before the load, so requests that end without an ad are in the total, which
            // is kept in the saves.
            var requested = SaveManager.GetInt(N_REQUESTED_REWARDED_ADS_KEY) + 1;
            SaveManager.SetInt(N_REQUESTED_REWARDED_ADS_KEY, requested);
            AnalyticsManager.SetRequestedRewardedAdsAmount(requested);

            GetBlockingLayer().SetEnabled(true);
            // An ad that is ready skips the wait, since the second operand is then not evaluated.
            if (!handler.AdIsLoaded && !await LoadWithinTimeout(
                    handler,
                    "TryShowRewardedAd Couldn't load ads within timeout limit, destroying blocking layer.",
                    "TryShowRewardedAd Couldn't load ads even before the timeout limit, destroying blocking layer."))
            {
                GetBlockingLayer().SetEnabled(false);
                FailToGetRewardFromAdsFeedback.Display(false);
                return AdShowRequestResult.FailedToLoad;
            }

            GetBlockingLayer().SetEnabled(false);
            // Comes before the show, so when the remote switch is on, a rewarded ad that the
            // player cancels sets the interstitial capping too.
            if (RemoteConfigManager.GetBool("rewardedAdsAffectInterstitialsCapping"))
                SetInterstitialCappingFromNow();

            var result = await handler.ShowAd(placementID, false);
            // Every result but Success brings up the feedback; its argument separates a cancel by
            // the player from a failure.
            if (result != AdShowRequestResult.Success)
                FailToGetRewardFromAdsFeedback.Display(result == AdShowRequestResult.CancelledByUser);
            else
                RewardedShown?.Invoke(Now - start);
            _ = handler.LoadNewAd();
            return result;
        }
        finally
        {
            inRewardedDisplayProcess = false;
        }
    }
}
