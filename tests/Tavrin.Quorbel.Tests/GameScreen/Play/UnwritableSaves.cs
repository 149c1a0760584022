/*
 * Passes reads, writes and removals on to an in-memory store and fails only in Save, so code under
 * test sees its values change as usual and meets the error when it tries to persist them.
 */
using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

/// <summary>Saves that hold their values but cannot reach the disk, as on a full or read-only one.</summary>
internal sealed class UnwritableSaves : ISaveSystem
{
    /// <summary>
    /// Keeps the values for as long as this instance lives; a test that needs them after a failed
    /// save must keep using the same instance.
    /// </summary>
    private readonly InMemorySaveSystem memory = new();

    public int SetInt(string key, int value) => memory.SetInt(key, value);
    public float SetFloat(string key, float value) => memory.SetFloat(key, value);
    public string? SetString(string key, string? value) => memory.SetString(key, value);
    public bool SetBool(string key, bool value) => memory.SetBool(key, value);
    public bool RemoveInt(string key) => memory.RemoveInt(key);
    public bool RemoveFloat(string key) => memory.RemoveFloat(key);
    public bool RemoveString(string key) => memory.RemoveString(key);
    public bool RemoveBool(string key) => memory.RemoveBool(key);
    public bool GetBool(string key, bool defaultValue = false) => memory.GetBool(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => memory.GetFloat(key, defaultValue);
    public string? GetString(string key, string? defaultValue = null) => memory.GetString(key, defaultValue);
    public int GetInt(string key, int defaultValue = 0) => memory.GetInt(key, defaultValue);
    public bool TryGetBool(string key, out bool value) => memory.TryGetBool(key, out value);
    public bool TryGetFloat(string key, out float value) => memory.TryGetFloat(key, out value);
    public bool TryGetString(string key, out string? value) => memory.TryGetString(key, out value);
    public bool TryGetInt(string key, out int value) => memory.TryGetInt(key, out value);
    /// <summary>
    /// Goes to memory rather than throwing, so the failure is confined to writing.
    /// </summary>
    public void Load() => memory.Load();
    /// <summary>
    /// Throws before the memory store's own Save is reached. Values set earlier stay readable
    /// afterwards, which lets a test check that the game plays on with them.
    /// </summary>
    public void Save() => throw new IOException("No space left on device");
    public Dictionary<string, object?> Dump() => memory.Dump();
    public void Restore(Dictionary<string, object?> data) => memory.Restore(data);
    public void DeleteAll() => memory.DeleteAll();
}
