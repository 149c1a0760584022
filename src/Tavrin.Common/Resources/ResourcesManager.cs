/*
 * Lets one call empty the caches of all asset types in use, each of which registers its dictionary
 * from its static constructor.
 */
using System.Collections;

namespace Tavrin.Common;

/// <summary>Knows the cache of every <see cref="ResourcesManager{T}"/> in use.</summary>
public static class ResourcesManager
{
    private static readonly List<IDictionary> allPathsToObject = [];

    public static void ClearCache()
    {
        for (var i = allPathsToObject.Count - 1; i >= 0; i--)
            allPathsToObject[i].Clear();
    }

    internal static void Register(IDictionary pathsToObject) => allPathsToObject.Add(pathsToObject);
}
