namespace Tavrin.Common;

/// <summary>A back end of <see cref="SaveManager"/>. Keys are compared exactly, and each setter returns its value.</summary>
public interface ISaveSystem
{
    int SetInt(string key, int value);
    float SetFloat(string key, float value);
    string? SetString(string key, string? value);
    bool SetBool(string key, bool value);

    bool RemoveInt(string key);
    bool RemoveFloat(string key);
    bool RemoveString(string key);
    bool RemoveBool(string key);

    bool GetBool(string key, bool defaultValue = false);
    float GetFloat(string key, float defaultValue = 0f);
    string? GetString(string key, string? defaultValue = null);
    int GetInt(string key, int defaultValue = 0);

    bool TryGetBool(string key, out bool value);
    bool TryGetFloat(string key, out float value);
    bool TryGetString(string key, out string? value);
    bool TryGetInt(string key, out int value);

    /// <summary>Replaces what is in memory with what the persistent store holds.</summary>
    void Load();

    /// <summary>Writes what is in memory to the persistent store.</summary>
    void Save();

    /// <summary>Every entry, as a text, an int, a float or a bool.</summary>
    Dictionary<string, object?> Dump();

    /// <summary>Takes its content from a dictionary of the kind that <see cref="Dump"/> gives.</summary>
    void Restore(Dictionary<string, object?> data);

    void DeleteAll();
}
