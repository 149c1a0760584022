namespace Tavrin.Engine;

/// <summary>The game's assets by type and path, such as "Sounds/ButtonClick". Each is made on first use and then shared.</summary>
public static class AssetLibrary
{
    private static readonly List<Entry> Entries = [];

    /// <summary>Says how to make an asset. It replaces an earlier asset of the same type and path.</summary>
    public static void Register<T>(string path, Func<T> make) where T : class
    {
        Entries.RemoveAll(entry => entry.Path == path && entry.Type == typeof(T));
        Entries.Add(new Entry(path, typeof(T), make));
    }

    public static void RegisterBlueprint(string path, Action<SceneNode> build) => Register(path, () => new Blueprint(NameOf(path), build));

    /// <summary>The asset of that type at the path, or null. Asking for a component gives that of a blueprint's own root.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (typeof(T).IsAssignableTo(typeof(Component)))
            return Load<Blueprint>(path)?.Template.Find<T>();
        return (T?)Entries.FindLast(entry => entry.Path == path && entry.Is<T>())?.Load();
    }

    /// <summary>As <see cref="Load{T}"/>, in a later frame.</summary>
    public static async Task<T?> LoadAsync<T>(string path) where T : class
    {
        await Task.Yield();
        return Load<T>(path);
    }

    /// <summary>Every asset of that type in a folder and its subfolders, in the order of registration; "" is the root.</summary>
    public static T[] LoadAll<T>(string folder) where T : class
    {
        var prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        var entries = Entries.FindAll(entry => entry.Is<T>() && entry.Path.StartsWith(prefix, StringComparison.Ordinal));
        return [.. entries.Select(entry => (T)entry.Load())];
    }

    /// <summary>Lets the collector take the assets that nothing else refers to. Sheets and blueprints hold state, and stay.</summary>
    public static void UnloadUnused()
    {
        foreach (var entry in Entries)
            entry.Unpin();
    }

    internal static void DisableSheets()
    {
        foreach (var entry in Entries.ToArray())
            (entry.Pinned as DataSheet)?.IsEnabled = false;
    }

    private static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    private sealed class Entry(string path, Type type, Func<object> make)
    {
        private readonly WeakReference made = new(null);

        public string Path => path;

        public Type Type => type;

        public object? Pinned { get; private set; }

        public bool Is<T>() => type.IsAssignableTo(typeof(T));

        public object Load()
        {
            if (made.Target is { } known and not EngineObject { IsDestroyed: true })
                return Pinned = known;

            var asset = Pinned = made.Target = make();
            if (asset is EngineObject { Name: "" } unnamed)
                unnamed.Name = NameOf(path);
            (asset as DataSheet)?.IsEnabled = true;
            return asset;
        }

        public void Unpin()
        {
            if (Pinned is not (DataSheet or Blueprint))
                Pinned = null;
        }
    }
}
