using System.Diagnostics.CodeAnalysis;

namespace Tavrin.Engine;

/// <summary>The player's preferences: integers, floats and texts in one key space, kept in the data folder.</summary>
/// <remarks>Changes reach the disk at <see cref="Flush"/> and at quit. A key of another type reads as the fallback.</remarks>
public static class Keystash
{
    private static bool hasChanges;

    // Set when the file is there but could not be read: writing would then bury preferences that are still good.
    private static Exception? readFailure;

    static Keystash() => App.Exiting += Flush;

    private static string FilePath => Path.Combine(App.Info.DataFolder, "preferences.json");

    private static Dictionary<string, object> Values => field ??= Read();

    public static bool Contains(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key) as int? ?? fallback;

    public static float GetFloat(string key, float fallback = 0f) => Values.GetValueOrDefault(key) as float? ?? fallback;

    [return: NotNullIfNotNull(nameof(fallback))]
    public static string? GetString(string key, string? fallback = "") => Values.GetValueOrDefault(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string? value) => Set(key, value ?? "");

    public static void Remove(string key) => hasChanges |= Values.Remove(key);

    public static void Clear()
    {
        hasChanges |= Values.Count > 0 || readFailure is not null;
        readFailure = null;
        Values.Clear();
    }

    /// <summary>Writes the changes now. A failure is thrown, and the next call tries again.</summary>
    public static void Flush()
    {
        if (!hasChanges)
            return;
        if (readFailure is not null)
            throw new IOException("The preferences were not written, because the stored ones could not be read.", readFailure);

        Directory.CreateDirectory(App.Info.DataFolder);
        var stored = new StoredValues { ints = PairsOf<int>(), floats = PairsOf<float>(), texts = PairsOf<string>() };
        AtomicFile.Write(FilePath, FieldJson.Write(stored));
        hasChanges = false;
    }

    private static void Set(string key, object value)
    {
        hasChanges |= !value.Equals(Values.GetValueOrDefault(key));
        Values[key] = value;
    }

    private static Pair<T>[] PairsOf<T>() =>
        [.. Values.Where(entry => entry.Value is T).Select(entry => new Pair<T> { key = entry.Key, value = (T)entry.Value })];

    private static Dictionary<string, object> Read()
    {
        Dictionary<string, object> values = [];
        try
        {
            if (File.Exists(FilePath) && FieldJson.Read<StoredValues>(RegularFile.ReadAllText(FilePath)) is { } stored)
            {
                Add(stored.ints);
                Add(stored.floats);
                Add(stored.texts);
            }
        }
        catch (Exception failure) when (failure is FormatException or InvalidDataException or IOException
                                            or UnauthorizedAccessException)
        {
            // Damaged content is replaced; a file out of reach, or one that is no regular file, is left as it is.
            readFailure = failure is FormatException or InvalidDataException ? null : failure;
            EngineConsole.Warning($"The preferences could not be read: {failure.Message}");
        }
        return values;

        void Add<T>(Pair<T>[] pairs)
        {
            foreach (var pair in pairs)
            {
                if (pair is { key: not null, value: not null })
                    values[pair.key] = pair.value;
            }
        }
    }

    [Serializable]
    private sealed class StoredValues
    {
        public Pair<int>[] ints = [];
        public Pair<float>[] floats = [];
        public Pair<string>[] texts = [];
    }

    [Serializable]
    private struct Pair<T>
    {
        public string? key;
        public T value;
    }
}
