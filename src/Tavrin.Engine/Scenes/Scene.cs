namespace Tavrin.Engine;

/// <summary>The tree of live nodes.</summary>
public static class Scene
{
    internal static readonly List<SceneNode> RootList = [];

    /// <summary>Raised after a scene's nodes have been created, and before their start hooks.</summary>
    public static event Action? Loaded;

    public static IReadOnlyList<SceneNode> Roots => RootList;

    public static bool IsLoaded { get; private set; }

    private static IEnumerable<SceneNode> Searchable => RootList.Where(root => root is { IsHidden: false, IsActive: true });

    /// <summary>Destroys every root that does not survive scene loads, then lets <paramref name="build"/> create the new ones.</summary>
    public static void Load(Action build)
    {
        IsLoaded = false;
        foreach (var root in RootList.FindAll(root => !root.SurvivesSceneLoad))
            root.DestroyNow();
        build();
        IsLoaded = true;
        EngineConsole.RaiseGuarded(Loaded);
    }

    /// <summary>The first component of a class or interface on an active node.</summary>
    public static T? Find<T>() where T : class => Searchable.Select(root => root.FindBelow<T>()).FirstOrDefault(match => match is not null);

    public static List<T> FindAll<T>() where T : class => [.. Searchable.SelectMany(root => root.FindAllBelow<T>())];

    /// <summary>Destroys everything, newest first, so that the services created early outlive their users.</summary>
    internal static void Clear()
    {
        while (RootList is [.., var newest])
            newest.DestroyNow();
        IsLoaded = false;
    }
}
