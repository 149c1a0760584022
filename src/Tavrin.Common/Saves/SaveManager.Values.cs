/*
 * Gives static, typed access to the saved values by passing each call to the current back end.
 * Reads go straight to Store, whose first use creates and loads a back end if none was installed.
 * Setters go through BeginWrite and removals through NoteRemoval, which keep isDirty up to date.
 * Save returns early while that flag is false, so a new method that changes data has to set it
 * too.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tavrin.Common;

public sealed partial class SaveManager
{
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(string key, string? defaultValue = null) => Store.GetString(key, defaultValue);

    public static bool GetBool(string key, bool defaultValue = false) => Store.GetBool(key, defaultValue);

    public static bool TryGetInt(string key, out int value) => Store.TryGetInt(key, out value);

    public static bool TryGetFloat(string key, out float value) => Store.TryGetFloat(key, out value);

    public static bool TryGetString(string key, out string? value) => Store.TryGetString(key, out value);

    public static bool TryGetBool(string key, out bool value) => Store.TryGetBool(key, out value);

    public static int SetInt(string key, int value) => BeginWrite().SetInt(key, value);

    public static float SetFloat(string key, float value) => BeginWrite().SetFloat(key, value);

    [return: NotNullIfNotNull(nameof(value))]
    public static string? SetString(string key, string? value) => BeginWrite().SetString(key, value);

    public static bool SetBool(string key, bool value) => BeginWrite().SetBool(key, value);

    public static bool RemoveInt(string key) => NoteRemoval(Store.RemoveInt(key));

    public static bool RemoveFloat(string key) => NoteRemoval(Store.RemoveFloat(key));

    public static bool RemoveString(string key) => NoteRemoval(Store.RemoveString(key));

    public static bool RemoveBool(string key) => NoteRemoval(Store.RemoveBool(key));

    /// <summary>
    /// The mark is set before the setter runs and without comparing values, so storing an equal
    /// value still makes the next Save write.
    /// </summary>
    private static ISaveSystem BeginWrite()
    {
        // In this order, since the first use loads, and loading clears the flag.
        var store = Store;
        isDirty = true;
        return store;
    }

    /// <summary>
    /// The removal has already run as the argument, along with any first load, which would have
    /// cleared the flag. A removal that found nothing keeps an earlier mark: true stays true, and
    /// false stays false.
    /// </summary>
    private static bool NoteRemoval(bool wasRemoved)
    {
        isDirty |= wasRemoved;
        return wasRemoved;
    }
}
