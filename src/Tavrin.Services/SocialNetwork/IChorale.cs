namespace Tavrin.Services;

/// <summary>The social network: its app events and its ad settings.</summary>
public interface IChorale
{
    bool IsInitialized { get; }

    void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?> parameters);

    void SetDataProcessingOptions(string[] options);

    void SetDataProcessingOptions(string[] options, int country, int state);
}
