namespace Tavrin.Services;

/// <summary>The analytics service.</summary>
public interface IPyrelightAnalytics
{
    /// <summary>
    /// Checks, and mends if it can, what the Pyrelight services need of the device. It can be called from any thread.
    /// </summary>
    Task<DependencyStatus> CheckDependencies();

    void SetCollectionEnabled(bool isEnabled);

    /// <summary>Says for each kind of use whether the player has granted it.</summary>
    void SetConsent(IReadOnlyDictionary<ConsentType, bool> isGranted);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    void SetUserProperty(string name, string? value);
}
