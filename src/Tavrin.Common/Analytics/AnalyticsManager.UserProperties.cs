/*
 * The one-value setters share a gate that drops the value while submission is off or when the name
 * is invalid. The per-mode counts bypass the submission check and instead compare against what
 * this process has already sent. Both paths end in SetProperty.
 */
using Tavrin.Services;

namespace Tavrin.Common;

// Each user property is also a key of the crash reports.
public static partial class AnalyticsManager
{
    /// <summary>
    /// Keyed by the full property name and held in memory only, so it starts empty at each launch.
    /// </summary>
    private static readonly Dictionary<string, string> _cacheGamesCompletedPerGameMode = [];

    public static void SetInventoryItemValue(string itemName, string itemValue) => SetNamedProperty(itemName, itemValue);

    public static void SetGameSettingValue(string settingName, string settingValue) =>
        SetNamedProperty(settingName, settingValue);

    public static void SetRequestedRewardedAdsAmount(int amount) => SetNamedProperty("n_requested_rewarded_ads", TextOf(amount));

    /// <summary>Sets the counts that have changed during this launch, whether or not submission is active.</summary>
    public static void SetGamesCompletedPerGameMode(Dictionary<string, int> gamesCompletedPerGameMode)
    {
        foreach (var (mode, count) in gamesCompletedPerGameMode)
        {
            var (name, value) = ("games_in_" + mode.ToLowerInvariant(), TextOf(count));
            // The prefix takes 9 of the 40 characters allowed, so a mode name longer than 31 is
            // skipped.
            if (!CheckNameSyntax(name) || _cacheGamesCompletedPerGameMode.GetValueOrDefault(name) == value)
                continue;
            SetProperty(name, value);
            // Stored after the send, so a count whose send throws is tried again at the next call.
            _cacheGamesCompletedPerGameMode[name] = value;
        }
    }

    private static void SetNamedProperty(string name, string value)
    {
        if (EventSubmissionIsActive && CheckNameSyntax(name))
            SetProperty(name, value);
    }

    private static void SetProperty(string name, string value)
    {
        OutsideServices.Analytics.SetUserProperty(name, value);
        OutsideServices.CrashReporting.SetCustomKey(name, value);
    }
}
