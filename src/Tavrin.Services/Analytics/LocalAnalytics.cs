/*
 * Turns each analytics call into one entry of an EventFile, which does the writing on a worker.
 * The collection switch is looked at on each call, so it affects later calls and not entries
 * already appended.
 */
namespace Tavrin.Services;

/// <summary>Keeps analytics in the data folder. While collection is off, it keeps no event and no user property.</summary>
public sealed class LocalAnalytics : IPyrelightAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly EventFile file = new(FileName);
    private bool isCollecting = true;

    public Task<DependencyStatus> CheckDependencies() => Task.FromResult(DependencyStatus.Available);

    public void SetCollectionEnabled(bool isEnabled) => isCollecting = isEnabled;

    /// <summary>
    /// Written even while collection is off. The pairs are typed as (string, object?) so that
    /// EventFile nests them as an object instead of turning the sequence into text.
    /// </summary>
    public void SetConsent(IReadOnlyDictionary<ConsentType, bool> isGranted) =>
        file.Append("consent", ("granted", isGranted.Select(entry => (entry.Key.ToString(), (object?)entry.Value))));

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (isCollecting)
            file.Append("event", ("name", name), ("parameters", parameters.Select(each => (each.Name, (object?)each.Value))));
    }

    public void SetUserProperty(string name, string? value)
    {
        if (isCollecting)
            file.Append("userProperty", ("name", name), ("value", value));
    }
}
