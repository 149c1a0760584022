using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tavrin.Common;

/// <summary>What the converters of times and dates share.</summary>
internal static class TimeText
{
    public static string Read(JsonReader reader) => (string?)JToken.Load(reader) ?? "";

    /// <summary>The time of day to the second.</summary>
    public static string Of(TimeSpot spot) => $"{spot.Hour:D2}:{spot.Minute:D2}:{spot.Second:D2}";

    public static TimeSpan ParseDuration(string piece) =>
        TimeSpan.TryParse(piece, out var duration) ? duration : throw CannotParse(piece, nameof(TimeSpan));

    public static Exception CannotParse(string text, string target) =>
        new($"Invalid format. Cannot parse \"{text}\" to {target}");
}
