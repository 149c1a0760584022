namespace Tavrin.Services;

/// <summary>The crash-reporting service. It can be called from any thread.</summary>
public interface IPyrelightCrashReporting
{
    /// <summary>Adds a line to the log that goes with a report.</summary>
    void Log(string line);

    void SetCustomKey(string key, string? value);

    void RecordException(Exception exception);
}
