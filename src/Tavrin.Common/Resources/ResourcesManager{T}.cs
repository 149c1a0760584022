namespace Tavrin.Common;

/// <summary>Keeps the loaded assets of one type by path.</summary>
public static class ResourcesManager<T> where T : class
{
    private static readonly Dictionary<string, T> pathsToObject = [];

    static ResourcesManager() => ResourcesManager.Register(pathsToObject);

    /// <summary>An asset in the cache is returned as it is, even after it has been destroyed.</summary>
    public static T GetOrLoad(string path)
    {
        if (pathsToObject.TryGetValue(path, out var cached))
            return cached;
        return pathsToObject[path] =
            AssetLibrary.Load<T>(path) ?? throw new Exception($"Object {typeof(T).Name} not found on path \"{path}\"");
    }

    public static void ClearCache() => pathsToObject.Clear();
}
