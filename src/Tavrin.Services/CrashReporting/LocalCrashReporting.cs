/*
 * Appends log lines, keys and exceptions to one EventFile, in which the kind of entry tells them
 * apart.
 */
namespace Tavrin.Services;

/// <summary>Keeps crash reports in the data folder.</summary>
public sealed class LocalCrashReporting : IPyrelightCrashReporting
{
    public const string FileName = "crash-reporting.jsonl";

    private readonly EventFile file = new(FileName);

    public void Log(string line) => file.Append("log", ("line", line));

    public void SetCustomKey(string key, string? value) => file.Append("customKey", ("key", key), ("value", value));

    /// <summary>
    /// EventFile turns the exception into text and cuts it at 16,384 characters.
    /// </summary>
    public void RecordException(Exception exception) => file.Append("exception", ("text", exception));
}
