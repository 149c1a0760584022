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
        // Only a name will do: the class library's enum parsing would also take a number or a list of names.
        var day = Array.FindIndex(Enum.GetNames<DayOfWeek>(), name => name.Equals(dayName, StringComparison.OrdinalIgnoreCase));
        if (day < 0)
            throw TimeText.CannotParse(dayName, nameof(DayOfWeek));
        return new DayTime((DayOfWeek)day, (TimeSpot)TimeText.ParseDuration(time));
    }
}
