using Newtonsoft.Json;

namespace Tavrin.Common;

/// <summary>A value that <see cref="FieldJson"/> cannot store, kept as JSON text in a field that it can.</summary>
[Serializable]
public class SSerializable
{
    /// <summary>Missing or empty when there is no value.</summary>
    public string? json;
}

/// <inheritdoc/>
[Serializable]
public class SSerializable<T> : SSerializable, IStoreHooks
{
    private static readonly JsonSerializerSettings defaultSettings = new();

    private bool isInitialized;
    private T? value;

    protected virtual JsonSerializerSettings Settings => defaultSettings;

    public static implicit operator T?(SSerializable<T>? wrapper) => wrapper is null ? default : wrapper.GetValue();

    /// <summary>Parses the text once. Malformed text is logged and gives the default; the wrong shape throws.</summary>
    public T? GetValue() => isInitialized ? value : SetValue(Parse(), updateSerialization: false);

    public T? SetValue(T? value, bool updateSerialization = true)
    {
        this.value = value;
        isInitialized = true;
        if (updateSerialization)
            json = JsonConvert.SerializeObject(value, Settings);
        return value;
    }

    public virtual void OnStoring()
    {
    }

    public virtual void OnRestored() => isInitialized = false;

    private T? Parse()
    {
        try
        {
            return string.IsNullOrEmpty(json) ? default : JsonConvert.DeserializeObject<T>(json, Settings);
        }
        catch (JsonReaderException failure)
        {
            Log.Error($"Cannot deserialize {typeof(T).Name} from following json : {json}");
            Log.Exception(failure);
            return default;
        }
    }
}
