/*
 * Passes the ad service's events on to AnalyticsManager. SubscribeAnalytics attaches the handlers:
 * rewarded and interstitial ads share SubscribeFullScreen, the banner has a shorter set of its
 * own, and all three report revenue. Track, TrackError and TrackRevenue turn what an event brings
 * into one analytics call each. Nothing here detaches the handlers, so subscribe once for each
 * service object, or its events are counted twice.
 */
namespace Tavrin.Common;

public sealed partial class AdsManager
{
    private const string SdkName = "max";

    /// <summary>Reports failures and revenue; the other actions go to analytics, which drops them.</summary>
    private static void SubscribeAnalytics(IAdwell sdk)
    {
        SubscribeFullScreen(sdk.Rewarded, AdType.RewardedVideo);
        sdk.Rewarded.RewardGranted += (_, _, ad) => Track(AdAction.RewardReceived, AdType.RewardedVideo, ad);
        SubscribeFullScreen(sdk.Interstitial, AdType.Interstitial);

        sdk.Banner.Loaded += (_, ad) => Track(AdAction.Loaded, AdType.Banner, ad);
        sdk.Banner.LoadFailed += (unit, error) => TrackError(AdType.Banner, unit, error);
        sdk.Banner.Clicked += (_, ad) => Track(AdAction.Clicked, AdType.Banner, ad);

        sdk.Rewarded.RevenuePaid += TrackRevenue;
        sdk.Interstitial.RevenuePaid += TrackRevenue;
        sdk.Banner.RevenuePaid += TrackRevenue;
    }

    private static void SubscribeFullScreen(AdwellFullScreenEvents events, AdType type)
    {
        events.Loaded += (_, ad) => Track(AdAction.Loaded, type, ad);
        events.LoadFailed += (unit, error) => TrackError(type, unit, error);
        // This event's unit id is read from the ad's info, whereas a failed load, which has no ad,
        // passes the id itself.
        events.DisplayFailed += (_, error, ad) => TrackError(type, ad.AdUnitIdentifier, error);
        events.Displayed += (_, ad) => Track(AdAction.Show, type, ad);
        events.Clicked += (_, ad) => Track(AdAction.Clicked, type, ad);
    }

    private static void Track(AdAction action, AdType type, AdwellAdInfo ad) =>
        AnalyticsManager.TrackAdEvent(action, type, SdkName, ad.Placement);

    /// <summary>
    /// Failures to load and to display are both sent as FailedShow, so that action alone does not
    /// tell them apart.
    /// </summary>
    private static void TrackError(AdType type, string adUnitId, AdwellError error) => AnalyticsManager.TrackAdError(
        AdAction.FailedShow, type, SdkName, adUnitId, error.Code.ToString(), error.Message, error.MediatedNetworkErrorCode,
        error.MediatedNetworkErrorMessage, error.AdLoadFailureInfo, WaterfallText(error));

    /// <summary>
    /// The amount goes out as the service gave it, unconverted, and is labelled USD.
    /// </summary>
    private static void TrackRevenue(string adUnitId, AdwellAdInfo ad) => AnalyticsManager.TrackAdRevenue(
        "Adwell", ad.NetworkName, ad.AdUnitIdentifier, ad.AdFormat, ad.Revenue, "USD", ad.Placement);

    /// <summary>The networks asked, as "[a,b]"; "[]" when the service kept no record.</summary>
    private static string WaterfallText(AdwellError error) =>
        "[" + string.Join(",", (error.Waterfall ?? []).Select(response => string.Format("{0}", response.MediatedNetwork))) + "]";
}
