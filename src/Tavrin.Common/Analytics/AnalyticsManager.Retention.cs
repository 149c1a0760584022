using System.Globalization;

namespace Tavrin.Common;

/// <summary>Estimates the whole days since the application was first opened, for an install that has no saved date.</summary>
public delegate int DaysSinceFirstOpenEstimator();

public static partial class AnalyticsManager
{
    private const string FirstOpenDateKey = "analytics:first_open_date";
    private const string ReportedDayKeyPrefix = "analytics:days_since_first_open_v2:";
    private const int LastReportedDay = 29;

    /// <summary>The saved date, in local time. Without one, the estimator gives it, and it is saved.</summary>
    public static DateTime GetFirstOpenDate(DaysSinceFirstOpenEstimator? estimator = null)
    {
        if (SaveManager.TryGetObject(FirstOpenDateKey, out DateTime saved))
            return saved;
        if (estimator is null)
        {
            throw new InvalidOperationException("First open date not found and no estimator provided. "
                + "Action: check that TrackRetention is called early with an estimator.");
        }
        return SaveManager.SetObject(FirstOpenDateKey, Clock.Now.LocalDateTime.AddDays(-estimator()));
    }

    /// <summary>Reports each of the first 29 days that has passed since the first opening, once per install.</summary>
    public static void TrackRetention(DaysSinceFirstOpenEstimator estimator)
    {
        var first = GetFirstOpenDate(estimator);
        var firstText = first.ToUniversalTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        for (var day = 1; day <= LastReportedDay && first.AddDays(day) <= Clock.Now.LocalDateTime; day++)
        {
            if (SaveManager.GetBool(ReportedDayKeyPrefix + day))
                continue;
            SaveManager.SetBool(ReportedDayKeyPrefix + day, true);
            LogEvent($"day_{day}_since_first_open", new() { ["first_open_date_utc"] = firstText });
        }
    }
}
