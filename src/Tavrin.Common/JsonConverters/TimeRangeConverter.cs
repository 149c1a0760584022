using Newtonsoft.Json;

namespace Tavrin.Common;

/// <summary>A range of times of day or of durations as the text "start - end".</summary>
public sealed class TimeRangeConverter : JsonConverter
{
    public override bool CanConvert(Type type) => type == typeof(TimeSpotRange) || type == typeof(TimeSpanRange);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => writer.WriteValue(value switch
    {
        TimeSpotRange spots => $"{TimeText.Of(spots.Start)} - {TimeText.Of(spots.End)}",
        TimeSpanRange spans => $"{spans.Start:c} - {spans.End:c}",
        _ => throw new NotImplementedException(),
    });

    public override object ReadJson(JsonReader reader, Type type, object? existing, JsonSerializer serializer)
    {
        var text = TimeText.Read(reader);
        var (first, second) = Split(text) ?? throw TimeText.CannotParse(text, nameof(TimeSpotRange));
        var (start, end) = (TimeText.ParseDuration(first), TimeText.ParseDuration(second));
        return type == typeof(TimeSpotRange)
            ? new TimeSpotRange((TimeSpot)start, (TimeSpot)end)
            : new TimeSpanRange { Start = start, End = end };
    }

    private static (string, string)? Split(string text)
    {
        if (text.Split('-', StringSplitOptions.TrimEntries) is [var start, var end])
            return (start, end);

        // Further dashes can only be the signs of negative durations, and then the separator has its spaces.
        return text.Split(" - ", StringSplitOptions.TrimEntries) is [var first, var second]
            && first.LastIndexOf('-') <= 0 && second.LastIndexOf('-') <= 0 ? (first, second) : null;
    }
}
