/*
 * Writes both bounds in the invariant culture, and reads either that text or a JSON object with
 * start and end members. ReadJson picks the path by the kind of token, and both paths throw when a
 * bound is missing or unreadable.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tavrin.Common;

/// <summary>A range as the text "start-end". An empty side is an open end, so "-5" means "up to 5".</summary>
public sealed class RangeConverter : JsonConverter<Range>
{
    public override void WriteJson(JsonWriter writer, Range value, JsonSerializer serializer) =>
        writer.WriteValue(FormattableString.Invariant($"{value.start}-{value.end}"));

    public override Range ReadJson(JsonReader reader, Type type, Range existing, bool hasExisting, JsonSerializer serializer)
    {
        var token = JToken.Load(reader);
        // A JSON null becomes empty text, which FromText rejects for having no dash.
        return token is JObject members ? FromEarlierForm(members) : FromText((string?)token ?? "");
    }

    private static Range FromEarlierForm(JObject members)
    {
        Log.Warning("Range seems to be serialized with previous ways (json object instead of \"start-end\" format). "
            + "Action: ensure you serialize it with the right way");
        if (members["start"] is { } start && members["end"] is { } end)
            return new Range((float)start, (float)end);
        throw new Exception(
            $"Fail to get start OR end property on json \"{members}\" resulting to a Range deserialization failure");
    }

    /// <summary>
    /// For "-5--2", the first dash leaves "5--2" as the end, which is no number; the second is
    /// skipped to only after that, and gives -5 and -2. A lone "-" is open on both sides.
    /// </summary>
    private static Range FromText(string text)
    {
        if (!text.Contains('-'))
            throw new Exception($"Invalid format (\"{text}\"). Range must contains min / max splitted by \"-\" char");

        // Signs and exponents are dashes too: the separator is the first one with a bound on each side.
        for (var dash = text.IndexOf('-'); dash >= 0; dash = text.IndexOf('-', dash + 1))
        {
            if (ParseBound(text[..dash], float.MinValue) is { } start
                && ParseBound(text[(dash + 1)..], float.MaxValue) is { } end)
            {
                return new Range(start, end);
            }
        }
        throw new FormatException($"The bounds of the range \"{text}\" are not numbers.");
    }

    /// <summary>
    /// Null means that the piece is not a number, which sends the caller on to the next dash. An
    /// empty piece is valid and gives the open end.
    /// </summary>
    private static float? ParseBound(string piece, float openEnd) =>
        piece.Length == 0 ? openEnd
        : float.TryParse(piece, NumberStyles.Float, CultureInfo.InvariantCulture, out var bound) ? bound
        : null;
}
