/*
 * Turns a path into a loaded asset, or into an exception that names the path and what to create
 * there. Blueprint requests go through GetBlueprintOrThrow or its async twin, which look in
 * _blueprintCache before they ask AssetLibrary; finding a component and making an instance build
 * on those two. An ordinary load does not fill the cache: only LoadAndCacheBlueprintAsync does.
 * JSON texts and data sheets bypass it.
 */
using System.Reflection;
using Newtonsoft.Json;

namespace Tavrin.Common;

/// <summary>Loads shipped assets, or fails with a text that says what to create. A null path means the type's name.</summary>
public static class ResourcesTools
{
    /// <summary>
    /// Entries are never removed, and ResourcesManager.ClearCache does not reach them because this
    /// dictionary is not registered there.
    /// </summary>
    private static readonly Dictionary<string, Blueprint> _blueprintCache = [];

    public static T CreateInstanceFromBlueprintOrThrow<T>(string? resourceBlueprintPath = null) where T : Component =>
        CreateInstanceFromBlueprintInParentOrThrow<T>(resourceBlueprintPath);

    /// <summary>
    /// The node that holds the found component is what gets instantiated; Get then reads the
    /// component of the new node, not the blueprint's own.
    /// </summary>
    public static T CreateInstanceFromBlueprintInParentOrThrow<T>(string? resourceBlueprintPath = null, SceneNode? parent = null)
        where T : Component => GetBlueprintComponentOrThrow<T>(resourceBlueprintPath).Node.Instantiate(parent).Get<T>();

    /// <summary>The blueprint's own component: a change to it shows in every later instance.</summary>
    public static T GetBlueprintComponentOrThrow<T>(string? resourceBlueprintPath = null) where T : Component
    {
        var path = resourceBlueprintPath ?? typeof(T).Name;
        // A missing blueprint throws before Find runs, so the two failures keep separate messages.
        return ThrowNoComponentOnBlueprintIfNull(GetBlueprintOrThrow(path).Template.Find<T>(), path);
    }

    /// <inheritdoc cref="GetBlueprintComponentOrThrow"/>
    public static async Task<T> GetBlueprintComponentOrThrowAsync<T>(string? resourceBlueprintPath = null) where T : Component
    {
        var path = resourceBlueprintPath ?? typeof(T).Name;
        var blueprint = await GetBlueprintOrThrowAsync(path);
        return ThrowNoComponentOnBlueprintIfNull(blueprint.Template.Find<T>(), path);
    }

    /// <summary>Preloads a blueprint for good. Of two preloads that overlap, the first to end is kept.</summary>
    public static async Task LoadAndCacheBlueprintAsync(string resourceBlueprintPath)
    {
        if (_blueprintCache.ContainsKey(resourceBlueprintPath))
        {
            Log.Warning($"You are trying to preload twice the same blueprint \"{resourceBlueprintPath}\". "
                + "Action: call only one time LoadAndCacheBlueprintAsync per object");
            return;
        }
        // The check above ran before this await, so two overlapping calls can both get here, and
        // Add would throw for the second. A failed load throws before anything is stored, which
        // leaves a later preload free to try again.
        _blueprintCache.TryAdd(resourceBlueprintPath, await GetBlueprintOrThrowAsync(resourceBlueprintPath));
    }

    public static async Task<Blueprint> GetBlueprintOrThrowAsync(string resourceBlueprintPath) =>
        _blueprintCache.GetValueOrDefault(resourceBlueprintPath)
        ?? await AssetLibrary.LoadAsync<Blueprint>(resourceBlueprintPath)
        ?? throw NoBlueprint(resourceBlueprintPath);

    /// <summary>
    /// A preload still under way is not in the cache yet, so this call loads the blueprint itself.
    /// </summary>
    public static Blueprint GetBlueprintOrThrow(string resourceBlueprintPath) =>
        _blueprintCache.GetValueOrDefault(resourceBlueprintPath)
        ?? AssetLibrary.Load<Blueprint>(resourceBlueprintPath)
        ?? throw NoBlueprint(resourceBlueprintPath);

    /// <summary>Parses a text asset. The path may carry its ".json".</summary>
    public static T? GetJsonOrThrow<T>(string resourceJsonPath)
    {
        // The library is asked for the path without its extension, "levels/one.json" becoming
        // "levels/one", while the error text keeps the path as it was given.
        var asset = AssetLibrary.Load<TextAsset>(resourceJsonPath.Replace(".json", "")) ?? throw new Exception(
            $"No textasset found at path \"{resourceJsonPath}\". "
            + $"Action: Create a json at path \"{resourceJsonPath}\" in a \"Resources\" folder");
        // Malformed JSON throws from the parser, but an empty text or a literal null gives null
        // for a reference type, so callers must still check the result.
        return JsonConvert.DeserializeObject<T>(asset.Text);
    }

    /// <inheritdoc cref="GetJsonOrThrow"/>
    public static T[]? GetJsonArrayOrThrow<T>(string resourceJsonPath) => GetJsonOrThrow<T[]>(resourceJsonPath);

    /// <summary>The shared data sheet itself, not a copy.</summary>
    public static T GetDSInstanceOrThrow<T>(string? resourceDSPath = null) where T : DataSheet
    {
        var path = resourceDSPath ?? typeof(T).Name;
        if (AssetLibrary.Load<T>(path) is { } sheet)
            return sheet;

        // Looked up only once the load has failed, to word the message. Base classes of T are
        // searched too, and a type without the attribute still gets the exception, with a
        // placeholder for the menu.
        var menu = typeof(T).GetCustomAttribute<CreationMenuAttribute>(inherit: true)?.MenuName ?? "<!> Menu not found <!>";
        throw new Exception($"You must create a {typeof(T).Name} instance from \"Create/{menu}\" menu "
            + $"and add it to a Resource folder. Its path must be : \"{path}\" from the Resource folder.");
    }

    /// <summary>
    /// Hands the component back so that callers can wrap their lookup in one expression.
    /// </summary>
    private static T ThrowNoComponentOnBlueprintIfNull<T>(T? component, string path) where T : Component =>
        component ?? throw new Exception($"Blueprint at path \"{path}\" does not have component of type {typeof(T).Name}. "
            + $"Action: Add component of type {typeof(T).Name} on blueprint at path \"{path}\" (it's in a Resources folder)");

    /// <summary>
    /// Returns the exception instead of throwing it, so that both loaders can end their chain with
    /// a throw expression.
    /// </summary>
    private static Exception NoBlueprint(string path) =>
        new($"No blueprint found at path \"{path}\". Action: Create a blueprint at path \"{path}\" in a \"Resources\" folder");
}
