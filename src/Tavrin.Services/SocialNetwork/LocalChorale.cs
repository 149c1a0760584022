/*
 * Hands each call to one EventFile as a record kind followed by named values. App events and data
 * processing options share that file, and the kind alone tells them apart.
 */
namespace Tavrin.Services;

/// <summary>Keeps what is meant for the social network in the data folder.</summary>
public sealed class LocalChorale : IChorale
{
    public const string FileName = "social-network.jsonl";

    private const string OptionsKind = "dataProcessingOptions";

    private readonly EventFile file = new(FileName);

    public bool IsInitialized => true;

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?> parameters) => file.Append(
        "event",
        ("name", name),
        ("valueToSum", valueToSum),
        ("parameters", parameters.Select(entry => (entry.Key, entry.Value))));

    /// <summary>
    /// The options become one comma-separated string: "a" and "b" are kept as "a,b", and an empty
    /// array as an empty string.
    /// </summary>
    public void SetDataProcessingOptions(string[] options) => file.Append(OptionsKind, ("options", string.Join(',', options)));

    public void SetDataProcessingOptions(string[] options, int country, int state) =>
        file.Append(OptionsKind, ("options", string.Join(',', options)), ("country", country), ("state", state));
}
