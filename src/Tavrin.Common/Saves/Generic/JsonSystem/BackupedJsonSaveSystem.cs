using System.Diagnostics.CodeAnalysis;

namespace Tavrin.Common;

/// <summary>The default back end: one record, written in turn to five hashed files. Each type has its own keys.</summary>
public sealed class BackupedJsonSaveSystem : ISaveSystem
{
    private SaveData saveData = new();

    // Set while the files may hold progress that memory does not. Saving would then make this record the newest, and bury it.
    private Exception? loadFailure;

    /// <param name="relativeSavePathTemplate">Ends with ".json" and holds "{0}"; null for the default files.</param>
    public BackupedJsonSaveSystem(string? relativeSavePathTemplate = null)
    {
        if (relativeSavePathTemplate is not null)
            BackupManager.GetDefaultOrFullPathTemplate<SaveData>(relativeSavePathTemplate);
        RelativeSavePathTemplate = relativeSavePathTemplate;
    }

    public string? RelativeSavePathTemplate { get; }

    /// <summary>Whether the last load left out files that may hold a newer record than the one in memory.</summary>
    public bool HasUnreadFiles => loadFailure is not null;

    public int SetInt(string key, int value) => GetOrCreateKeyValue(key, saveData.Ints).Value = value;
    public float SetFloat(string key, float value) => GetOrCreateKeyValue(key, saveData.Floats).Value = value;
    public string? SetString(string key, string? value) => GetOrCreateKeyValue(key, saveData.Strings).Value = value;
    public bool SetBool(string key, bool value) => GetOrCreateKeyValue(key, saveData.Bools).Value = value;

    public bool RemoveInt(string key) => Remove(key, saveData.Ints);
    public bool RemoveFloat(string key) => Remove(key, saveData.Floats);
    public bool RemoveString(string key) => Remove(key, saveData.Strings);
    public bool RemoveBool(string key) => Remove(key, saveData.Bools);

    public bool GetBool(string key, bool defaultValue = false) => TryGetBool(key, out var value) ? value : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => TryGetFloat(key, out var value) ? value : defaultValue;
    public string? GetString(string key, string? defaultValue = "") => TryGetString(key, out var value) ? value : defaultValue;
    public int GetInt(string key, int defaultValue = 0) => TryGetInt(key, out var value) ? value : defaultValue;

    public bool TryGetBool(string key, out bool value) => TryGetValue(key, saveData.Bools, out value);
    public bool TryGetFloat(string key, out float value) => TryGetValue(key, saveData.Floats, out value);
    public bool TryGetString(string key, out string? value) => TryGetValue(key, saveData.Strings, out value);
    public bool TryGetInt(string key, out int value) => TryGetValue(key, saveData.Ints, out value);

    public void Load()
    {
        try
        {
            saveData = BackupManager.GetLastSave<SaveData>(RelativeSavePathTemplate, out loadFailure);
            if (loadFailure is not null)
            {
                Log.Warning("A save file that may hold later progress could not be read, so nothing is saved until a load reads it; "
                    + $"if the next launch cannot read it either, it sets the file aside: {loadFailure.Message}");
            }
        }
        catch (Exception failure)
        {
            loadFailure = failure;
            throw;
        }

        saveData.Strings.AddRange([.. saveData.Arrays, .. saveData.Objects]);
        saveData.Objects.Clear();
        saveData.Arrays.Clear();
    }

    /// <summary>Once a load could not reach the files, fails until a load succeeds or the content is replaced.</summary>
    public void Save()
    {
        if (loadFailure is not null)
            throw new IOException("Nothing was saved, because a save file that may hold later progress could not be read.", loadFailure);
        BackupManager.SaveByErasingOlderSave(saveData, RelativeSavePathTemplate);
    }

    /// <summary>A key that several types share gives the last of: text, int, float, bool.</summary>
    public Dictionary<string, object?> Dump()
    {
        Dictionary<string, object?> data = [];
        saveData.Strings.ForEach(entry => data[entry.Key] = entry.Value);
        saveData.Ints.ForEach(entry => data[entry.Key] = entry.Value);
        saveData.Floats.ForEach(entry => data[entry.Key] = entry.Value);
        saveData.Bools.ForEach(entry => data[entry.Key] = entry.Value);
        return data;
    }

    public void Restore(Dictionary<string, object?> data)
    {
        ArgumentNullException.ThrowIfNull(data);
        DeleteAll();
        this.SetAll(data);
    }

    public void DeleteAll() => (saveData, loadFailure) = (new SaveData(), null);

    private static bool TryGetKeyValue<T>(string key, List<T> list, [NotNullWhen(true)] out T? entry) where T : KeyValue
    {
        foreach (var candidate in list)
        {
            if (candidate.Key != key)
                continue;
            entry = candidate;
            return true;
        }
        entry = null;
        return false;
    }

    private static bool TryGetValue<T, K>(string key, List<T> list, out K? value) where T : TypedKeyValue<K>
    {
        value = TryGetKeyValue(key, list, out var entry) ? entry.Value : default;
        return entry is not null;
    }

    private static T GetOrCreateKeyValue<T>(string key, List<T> list) where T : KeyValue, new()
    {
        if (!TryGetKeyValue(key, list, out var entry))
            list.Add(entry = new T { Key = key });
        return entry;
    }

    private static bool Remove<T>(string key, List<T> list) where T : KeyValue =>
        TryGetKeyValue(key, list, out var entry) && list.Remove(entry);
}
