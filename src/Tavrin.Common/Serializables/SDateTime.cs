using Newtonsoft.Json;

namespace Tavrin.Common;

/// <summary>A storable date-time, written and read in universal time to the millisecond.</summary>
[Serializable]
public sealed class SDateTime : SSerializable<DateTime>
{
    private static readonly JsonSerializerSettings serializationSettings = new()
    {
        DateFormatString = "yyyy-MM-ddTHH:mm:ss.fffK",
        DateTimeZoneHandling = DateTimeZoneHandling.Utc,
    };

    protected override JsonSerializerSettings Settings => serializationSettings;

    public static implicit operator SDateTime(DateTime dateTime)
    {
        var wrapper = new SDateTime();
        wrapper.SetValue(dateTime);
        return wrapper;
    }

    /// <summary>The text is JSON, so a date needs its double quotes.</summary>
    public static implicit operator SDateTime(string? json) => new() { json = json };

    /// <summary>Reads a date without its double quotes. Unreadable text is only a false result: nothing is logged.</summary>
    public static bool TryParse(string? text, out DateTime dateTime)
    {
        try
        {
            dateTime = JsonConvert.DeserializeObject<DateTime>(JsonConvert.ToString(text), serializationSettings);
        }
        catch (JsonException)
        {
            dateTime = default;
        }
        return dateTime != default;
    }
}
