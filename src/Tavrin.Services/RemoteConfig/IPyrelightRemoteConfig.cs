namespace Tavrin.Services;

/// <summary>
/// The remote-configuration service. A key's value is its activated one, else its default; fetched ones wait unseen.
/// </summary>
public interface IPyrelightRemoteConfig
{
    /// <summary>
    /// Raised, on any thread, when changed values are ready to be activated, or when listening for them has failed.
    /// </summary>
    event EventHandler<ConfigUpdate>? Updated;

    FetchInfo LastFetch { get; }

    /// <summary>Every key that has an activated value or a default.</summary>
    IReadOnlySet<string> Keys { get; }

    Task ApplySettings(int fetchTimeoutMilliseconds, int minimumFetchIntervalMilliseconds);

    /// <summary>Replaces the defaults. A value that is not a text is kept in its invariant text form.</summary>
    Task SetDefaults(IReadOnlyDictionary<string, object?> defaults);

    /// <summary>Tells whether any value changed. The task fails when the fetch does.</summary>
    Task<bool> FetchAndActivate();

    /// <summary>Puts the fetched values in force, and tells whether any changed.</summary>
    Task<bool> Activate();

    /// <summary>The value in force; its text is empty for an unknown key.</summary>
    ConfigValue GetValue(string key);
}
