/*
 * Turns ad failures and ad revenue into analytics events through LogEvent. Both event names begin
 * with "ad_", so GatherParameters leaves out the global and contextual parameters and adds only
 * the screen and popup ones to those given here. A static flag limits the failures, while revenue
 * has no such limit.
 */
namespace Tavrin.Common;

public static partial class AnalyticsManager
{
    private static bool alreadyTrackedFailedAdShow;

    /// <summary>Sends nothing: of an ad's life, only failures and revenue are reported.</summary>
    public static void TrackAdEvent(AdAction adAction, AdType adType, string adSdkName, string? adPlacement)
    {
        if (adAction == AdAction.FailedShow)
            Log.Warning("Noop - Use TrackAdError instead");
    }

    /// <summary>Reports the launch's first failure to show an ad, and nothing else.</summary>
    public static void TrackAdError(
        AdAction adAction, AdType adType, string adSdkName, string? adPlacement, string? errorCode, string? errorMessage,
        int mediatedNetworkErrorCode, string? mediatedNetworkErrorMessage, string? adLoadFailureInfo, string? waterfallInfo)
    {
        // Other actions return before the flag is touched, so they can't use up the one report.
        if (adAction != AdAction.FailedShow || alreadyTrackedFailedAdShow)
            return;

        alreadyTrackedFailedAdShow = true;
        // The name is built from the enum member, giving "ad_FailedShow". The type is sent as
        // text, since ToParameter would turn an enum value into its number.
        LogEvent("ad_" + adAction, new()
        {
            ["ad_type"] = adType.ToString(),
            ["ad_sdk_name"] = adSdkName,
            ["ad_placement"] = adPlacement,
            ["error_code"] = errorCode,
            ["error_message"] = errorMessage,
            ["mediated_network_error_code"] = mediatedNetworkErrorCode,
            ["mediated_network_error_message"] = mediatedNetworkErrorMessage,
            ["ad_load_failure_info"] = adLoadFailureInfo,
            ["ad_waterfall"] = waterfallInfo,
        });
    }

    /// <summary>
    /// The revenue goes out under two names; SendToChorale takes its sum from "value", and
    /// Tracewing receives the event as "af_ad_view".
    /// </summary>
    public static void TrackAdRevenue(
        string platform, string? source, string? unit_name, string? format, double revenue, string currency, string? placement) =>
        LogEvent("ad_impression", new()
        {
            ["ad_platform"] = platform,
            ["ad_source"] = source,
            ["ad_unit_name"] = unit_name,
            ["ad_format"] = format,
            ["value"] = revenue,
            ["currency"] = currency,
            ["ad_placement"] = placement,
            ["ad_revenue"] = revenue,
        });
}
