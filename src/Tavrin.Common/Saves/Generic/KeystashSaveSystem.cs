/*
 * Stores saved values through the static Keystash and keeps no fields of its own, so separate
 * instances work on the same entries. Bools travel through the int methods, the typed removals all
 * end in Delete, and the TryGet methods join a plain read to a presence check in Report. Load only
 * warns and Dump throws, so the content can be neither reread nor listed from here.
 */
namespace Tavrin.Common;

/// <summary>A back end over the engine's preferences. All types share one key space, and a bool is the integer 1 or 0.</summary>
public sealed class KeystashSaveSystem : ISaveSystem
{
    public int SetInt(string key, int value)
    {
        Keystash.SetInt(key, value);
        return value;
    }

    public float SetFloat(string key, float value)
    {
        Keystash.SetFloat(key, value);
        return value;
    }

    public string? SetString(string key, string? value)
    {
        Keystash.SetString(key, value);
        return value;
    }

    public bool SetBool(string key, bool value) => SetInt(key, value ? 1 : 0) > 0;

    public bool RemoveInt(string key) => Delete(key);
    public bool RemoveFloat(string key) => Delete(key);
    public bool RemoveString(string key) => Delete(key);
    public bool RemoveBool(string key) => Delete(key);

    /// <summary>
    /// A positive integer reads as true and zero or a negative one as false, so a 5 left by SetInt
    /// under this key gives true.
    /// </summary>
    public bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) > 0;
    public float GetFloat(string key, float defaultValue = 0f) => Keystash.GetFloat(key, defaultValue);
    public string? GetString(string key, string? defaultValue = null) => Keystash.GetString(key, defaultValue);
    public int GetInt(string key, int defaultValue = 0) => Keystash.GetInt(key, defaultValue);

    public bool TryGetBool(string key, out bool value) => Report(key, GetBool(key), out value);
    public bool TryGetFloat(string key, out float value) => Report(key, GetFloat(key), out value);
    public bool TryGetString(string key, out string? value) => Report(key, GetString(key, ""), out value);
    public bool TryGetInt(string key, out int value) => Report(key, GetInt(key), out value);

    /// <summary>
    /// SaveManager calls this while a back end is being installed, so it has to return normally: an
    /// exception would leave that setter before the unsaved mark is cleared.
    /// </summary>
    public void Load() => Log.Warning("Not implemented for KeystashSaveSystem because that is already saved");

    public void Save() => Keystash.Flush();

    public Dictionary<string, object?> Dump() => throw new NotImplementedException("The preferences cannot be listed.");

    /// <summary>Keys that <paramref name="data"/> does not name are left as they are.</summary>
    public void Restore(Dictionary<string, object?> data) => this.SetAll(data);

    public void DeleteAll() => Keystash.Clear();

    /// <summary>Always true, whether or not the key was there.</summary>
    public bool Delete(string key)
    {
        Keystash.Remove(key);
        return true;
    }

    public bool Has<T>(string key) => Keystash.Contains(key);

    /// <summary>
    /// The result says only that the key exists, since Has ignores the type. For an absent key it
    /// is false, and the value is the default that the caller read with, such as 0 from TryGetInt.
    /// </summary>
    private bool Report<T>(string key, T read, out T value)
    {
        value = read;
        return Has<T>(key);
    }
}
