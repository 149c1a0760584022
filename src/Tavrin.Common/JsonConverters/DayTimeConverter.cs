using Newtonsoft.Json;

namespace Tavrin.Common;

/// <summary>A weekday and a time of day as the text "Monday 08:30:00".</summary>
public sealed class DayTimeConverter : JsonConverter<DayTime>
{
    public override void WriteJson(JsonWriter writer, DayTime value, JsonSerializer serializer) =>
        writer.WriteValue($"{value.Day} {TimeText.Of(value.TimeSpot)}");

    public override DayTime ReadJson(JsonReader reader, Type type, DayTime existing, bool hasExisting, JsonSerializer serializer)
    {
        var text = TimeText.Read(reader);
        if (text.Split(' ') is not [var dayName, var time])
            throw TimeText.CannotParse(text, nameof(DayTime));
        if (!Enum.TryParse<DayOfWeek>(dayName, ignoreCase: true, out var day) || !Enum.IsDefined(day))
            throw TimeText.CannotParse(dayName, nameof(DayOfWeek));
        return new DayTime(day, (TimeSpot)TimeText.ParseDuration(time));
    }
}
