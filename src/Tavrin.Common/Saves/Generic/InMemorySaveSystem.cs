/*
 * Keeps values as objects in one dictionary that lasts only as long as the instance. The setters
 * overwrite whatever the key held, of any type. Each getter goes through its Try counterpart to
 * the generic TryGet, which casts to the requested type and converts nothing. Dump hands out the
 * live dictionary, so a caller's changes to it show here, whereas Restore copies entries in.
 */
namespace Tavrin.Common;

/// <summary>A back end that persists nothing. All types share one key space, and reading a key as another type throws.</summary>
public sealed class InMemorySaveSystem : ISaveSystem
{
    private readonly Dictionary<string, object?> _data = [];

    public int SetInt(string key, int value) => Set(key, value);
    public float SetFloat(string key, float value) => Set(key, value);
    public string? SetString(string key, string? value) => Set(key, value);
    public bool SetBool(string key, bool value) => Set(key, value);

    /// <summary>
    /// The stored type is not checked, so this also removes a text or a bool under the key.
    /// </summary>
    public bool RemoveInt(string key) => _data.Remove(key);
    public bool RemoveFloat(string key) => _data.Remove(key);
    public bool RemoveString(string key) => _data.Remove(key);
    public bool RemoveBool(string key) => _data.Remove(key);

    public bool GetBool(string key, bool defaultValue = false) => TryGetBool(key, out var value) ? value : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => TryGetFloat(key, out var value) ? value : defaultValue;
    /// <summary>
    /// A stored null counts as present, so it is returned instead of the default.
    /// </summary>
    public string? GetString(string key, string? defaultValue = null) => TryGetString(key, out var value) ? value : defaultValue;
    public int GetInt(string key, int defaultValue = 0) => TryGetInt(key, out var value) ? value : defaultValue;

    public bool TryGetBool(string key, out bool value) => TryGet(key, out value);
    public bool TryGetFloat(string key, out float value) => TryGet(key, out value);
    public bool TryGetString(string key, out string? value) => TryGet(key, out value);
    public bool TryGetInt(string key, out int value) => TryGet(key, out value);

    public void Load()
    {
    }

    public void Save()
    {
    }

    /// <summary>The store itself, not a copy.</summary>
    public Dictionary<string, object?> Dump() => _data;

    public void Restore(Dictionary<string, object?> data)
    {
        // Dump returns this very dictionary; without the check, restoring from it would clear the
        // data before the copy.
        if (data == _data)
            return;
        _data.Clear();
        foreach (var (key, value) in data)
            _data[key] = value;
    }

    public void DeleteAll() => _data.Clear();

    /// <summary>Always true, whether or not the key was there.</summary>
    public bool Delete(string key)
    {
        _data.Remove(key);
        return true;
    }

    public bool Has<T>(string key) => _data.ContainsKey(key);

    private T Set<T>(string key, T value)
    {
        _data[key] = value;
        return value;
    }

    private bool TryGet<T>(string key, out T? value)
    {
        var isPresent = _data.TryGetValue(key, out var stored);
        // Unboxing needs the exact type: after SetInt("a", 1), GetFloat("a") throws
        // InvalidCastException instead of giving 1.
        value = isPresent ? (T?)stored : default;
        return isPresent;
    }
}
