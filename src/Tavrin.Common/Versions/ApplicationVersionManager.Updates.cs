/*
 * Asks the store for update information and chooses between an immediate update, a flexible one
 * and none. CheckForUpdates runs as a cotask, waits for the answer and hands an available update
 * to OfferUpdate, which starts a further cotask for the chosen path. A flexible update downloads
 * first and is installed by a separate step. Failures are logged, not thrown to the caller, and
 * most also send a debug analytics event.
 */
namespace Tavrin.Common;

public sealed partial class ApplicationVersionManager
{
    private const int FlexibleUpdateAfterDays = 2;

    private static IStoreUpdates Store => OutsideServices.StoreUpdates;

    private static IEnumerator<Wait> StartImmediateUpdate(UpdateInfo info)
    {
        var update = Store.StartUpdate(info, UpdateKind.Immediate);
        yield return Wait.For(update);
        // GetResult comes after the wait, when the task has its outcome, so it does not hold up
        // the main loop.
        ReportFailedInstall(update.GetAwaiter().GetResult().Error);
    }

    private static IEnumerator<Wait> CompleteFlexibleUpdate()
    {
        var install = Store.CompleteUpdate();
        yield return Wait.For(install);
        ReportFailedInstall(install.GetAwaiter().GetResult());
    }

    /// <summary>An install restarts the application, so to be running after one is a failure whatever its code.</summary>
    private static void ReportFailedInstall(UpdateError error) => Report(
        EventName("app_update_completion_result_", error),
        $"Fail to install new version. Install operation end with status: {error}");

    private static bool IsBelowForcedMinimum()
    {
        // A failed parse leaves null and the method carries on to the comparison, so each bad
        // version is reported and still yields an answer.
        if (!Version.TryParse(App.Info.Version, out var installed))
        {
            Report("app_update_version_not_parsed",
                $"Fail to parse Application.version (\"{App.Info.Version}\") to Version object. Action: ensure you use semver");
        }

        var remoteText = RemoteConfigManager.GetString("forcedMinVersion");
        if (!Version.TryParse(remoteText, out var minimum))
        {
            Report("app_update_forced_min_version_not_parsed",
                $"Fail to parse forceMinVersion (\"{remoteText}\") to Version object. "
                + "Action: ensure you use semver on Remote config");
        }

        // A missing version is lower than any other.
        return installed < minimum;
    }

    /// <summary>
    /// The outcome's name becomes part of the event name, as in "app_update_result_downloaded", so
    /// renaming an enum member changes the event sent.
    /// </summary>
    private static string EventName(string prefix, Enum outcome) => prefix + outcome.ToString().ToLowerInvariant();

    private static void Report(string eventName, string failure)
    {
        AnalyticsManager.TrackForDebug(eventName);
        Log.Exception(new Exception(failure));
    }

    private IEnumerator<Wait> CheckForUpdates()
    {
        AnalyticsManager.TrackForDebug("app_update_getting_availability");
        var request = Store.GetUpdateInfo();
        yield return Wait.For(request);

        var (info, error) = request.GetAwaiter().GetResult();
        if (error != UpdateError.NoError)
        {
            Report("app_update_count_not_get_info", $"Failed to get app update info. Error: {error}");
            yield break;
        }

        AnalyticsManager.TrackForDebug("app_update_info_success");
        if (info is null)
            Report("app_update_info_result_null", "appUpdateInfoOperation.GetResult() return null object, cannot force update");
        else if (info.Availability == UpdateAvailability.UpdateAvailable)
            OfferUpdate(info);
    }

    private void OfferUpdate(UpdateInfo info)
    {
        // The forced minimum is tested first, so it applies however recent the update is.
        // Otherwise staleness decides: at 1 day nothing starts, at 2 the flexible download does.
        if (IsBelowForcedMinimum())
            StartCotask(StartImmediateUpdate(info));
        else if (info.StalenessDays >= FlexibleUpdateAfterDays)
            StartCotask(StartFlexibleUpdate(info));
    }

    private IEnumerator<Wait> StartFlexibleUpdate(UpdateInfo info)
    {
        var download = Store.StartUpdate(info, UpdateKind.Flexible);
        yield return Wait.For(download);

        var status = download.GetAwaiter().GetResult().Status;
        AnalyticsManager.TrackForDebug(EventName("app_update_result_", status));
        // Only a finished download may be installed; any other status is logged and ends the
        // attempt.
        if (status == UpdateStatus.Downloaded)
            StartCotask(CompleteFlexibleUpdate());
        else
            Log.Exception(new Exception($"Fail to download new version. Download operation end with status: {status}"));
    }
}
