using System.Globalization;
using Newtonsoft.Json;

namespace Tavrin.Common;

/// <summary>A date-time with its offset, as ISO 8601 text with all seven fraction digits.</summary>
public sealed class DateTimeOffsetConverter : JsonConverter
{
    public override bool CanConvert(Type type) => type == typeof(DateTimeOffset);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => writer.WriteValue(
        value is DateTimeOffset date ? date.ToString("o", CultureInfo.InvariantCulture) : throw new NotImplementedException());

    public override object ReadJson(JsonReader reader, Type type, object? existing, JsonSerializer serializer) =>
        reader.Value switch
        {
            // A reader that recognises dates by itself hands them over already parsed.
            DateTimeOffset date => date,
            DateTime date => WithOffset(date),
            _ => Parse(TimeText.Read(reader)),
        };

    private static DateTimeOffset Parse(string text) =>
        DateTimeOffset.TryParse(text, out var withOffset) ? withOffset
        : DateTime.TryParse(text, out var plain) ? WithOffset(plain)
        : throw new Exception($"Fail to parse {text} to DateTimeOffset");

    // The local offset would push either extreme out of range.
    private static DateTimeOffset WithOffset(DateTime date) =>
        date == DateTime.MinValue ? DateTimeOffset.MinValue
        : date == DateTime.MaxValue ? DateTimeOffset.MaxValue
        : new DateTimeOffset(date);
}
