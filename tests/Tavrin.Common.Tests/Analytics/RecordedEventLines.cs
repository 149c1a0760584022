namespace Tavrin.Common.Tests;

internal static class RecordedEventLines
{
    /// <summary>Each event as "name key=value key=value", in the order sent.</summary>
    public static List<string> Lines(this List<RecordedEvent> events) => events.ConvertAll(each =>
        each.Name + string.Concat(each.Parameters.Select(entry => FormattableString.Invariant($" {entry.Key}={entry.Value}"))));
}
