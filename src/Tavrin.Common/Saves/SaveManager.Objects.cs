using Newtonsoft.Json;

namespace Tavrin.Common;

// Objects and arrays are stored as JSON text, so they share their keys with the texts.
public sealed partial class SaveManager
{
    internal static readonly JsonSerializerSettings serializerSettings = new()
    {
        Converters =
        [
            new Vector2Converter(), new Vector2IntConverter(), new Vector3Converter(), new Vector3IntConverter(),
            new Vector4Converter(), new QuaternionConverter(), new ColorConverter(),
            new RangeConverter(), new TimeRangeConverter(), new DateTimeOffsetConverter(),
        ],
        ContractResolver = new KilnSerializationContractResolver(),

        // Left to itself, the reader turns a date into local time, and drops its offset, before any converter sees it.
        DateParseHandling = DateParseHandling.None,
    };

    /// <summary>A value that cannot be turned into JSON is logged, and the entry stays as it was.</summary>
    public static T SetObject<T>(string key, T value)
    {
        var store = BeginWrite();
        try
        {
            store.SetString(key, JsonConvert.SerializeObject(value, serializerSettings));
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
        return value;
    }

    /// <summary>False for an absent, empty or unreadable entry; the last is logged. A stored null reads as true.</summary>
    public static bool TryGetObject<T>(string key, out T? value)
    {
        value = default;
        var json = GetString(key);
        if (string.IsNullOrEmpty(json))
            return false;

        try
        {
            value = JsonConvert.DeserializeObject<T>(json, serializerSettings);
            return true;
        }
        catch (Exception failure)
        {
            Log.Exception(new Exception($"Fail to deserialize json \"{json}\" to an instance of {typeof(T).Name}", failure));
            return false;
        }
    }

    public static T[] SetArray<T>(string key, T[] array) => SetObject(key, array);

    public static bool TryGetArray<T>(string key, out T[]? array) => TryGetObject(key, out array);

    public static bool RemoveObject(string key) => RemoveString(key);

    public static bool RemoveArray(string key) => RemoveString(key);
}
