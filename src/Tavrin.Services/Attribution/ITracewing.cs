namespace Tavrin.Services;

/// <summary>The attribution service.</summary>
public interface ITracewing
{
    /// <summary>While true, it takes no event.</summary>
    bool IsStopped { get; }

    void SetDebug(bool isDebug);

    void Initialize(string developerKey, string storeApplicationId);

    void Start();

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);
}
