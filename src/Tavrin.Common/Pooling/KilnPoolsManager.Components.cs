/*
 * Pools components by their type, in one main pool per type or in named pools, while the work of
 * entering, leaving and destroying is done on the node that carries them. Reserving fills a pool
 * ahead of need, adding returns a component, and the getters take one out through Take. Clearing
 * collects a pool's components and destroys their nodes.
 */
namespace Tavrin.Common;

public static partial class KilnPoolsManager
{
    public static bool HasComponentInstance<T>() where T : Component => PoolsManager<T>.HasInstance();

    public static bool HasComponentInstanceInCustomPool<T>(string poolName) where T : Component =>
        PoolsManager<T>.HasInstanceInCustomPool(poolName);

    /// <summary>A missing or destroyed component is ignored.</summary>
    public static void AddComponentInPool<T>(T? component) where T : Component
    {
        if (!component.IsAlive)
            return;
        OnEnterInPool(typeof(T), component.Node);
        PoolsManager<T>.AddObjectInPool(component);
    }

    /// <inheritdoc cref="AddComponentInPool"/>
    public static void AddComponentInCustomPool<T>(T? component, string poolName) where T : Component
    {
        if (!component.IsAlive)
            return;
        OnEnterInPool(typeof(T), component.Node, poolName);
        PoolsManager<T>.AddObjectInCustomPool(component, poolName);
    }

    /// <summary>The pool is named after the path unless it is given a name.</summary>
    public static void ReserveNComponentInCustomPool<T>(
        int nToPreInstantiate, string pathToResource, string? customPoolName = null) where T : Component
    {
        var blueprint = ResourcesManager<T>.GetOrLoad(pathToResource);
        // GetComponentInstanceOrInstantiate looks only in the pool named after the path. Instances
        // reserved under another name must be taken with GetComponentInstanceFromCustomPool and
        // that name.
        ReserveNComponentInPool(nToPreInstantiate, blueprint, PoolsManager<T>.GetCustomPool(customPoolName ?? pathToResource));
    }

    /// <summary>
    /// The main pool is shared by all blueprints of the same component type, so
    /// GetComponentInstance may return an instance made from another path.
    /// </summary>
    public static void ReserveNComponentInMainPool<T>(int nToPreInstantiate, string pathToResource) where T : Component =>
        ReserveNComponentInPool(nToPreInstantiate, ResourcesManager<T>.GetOrLoad(pathToResource), PoolsManager<T>.MainPool);

    /// <summary>A component from the pool named after the path, or else from a new instance of the blueprint there.</summary>
    public static T GetComponentInstanceOrInstantiate<T>(string pathToResource) where T : Component =>
        TakeAny(pathToResource, GetComponentInstanceFromCustomPool<T>, nameof(GetComponentInstanceOrInstantiate))
        ?? ResourcesManager<T>.GetOrLoad(pathToResource).Node.Instantiate().Get<T>();

    /// <exception cref="DestroyedObjectException">The oldest component was destroyed while it was pooled.</exception>
    public static T GetComponentInstance<T>() where T : Component => Take(PoolsManager<T>.MainPool);

    /// <inheritdoc cref="GetComponentInstance"/>
    public static T GetComponentInstanceFromCustomPool<T>(string poolName) where T : Component =>
        Take(PoolsManager<T>.GetCustomPool(poolName));

    public static void ClearComponentsCustomPool<T>(string poolName) where T : Component =>
        DestroyAllSceneNodesFromComponents(PoolsManager<T>.GetAllInstancesFromCustomPool(poolName));

    public static void ClearComponentsPool<T>() where T : Component =>
        DestroyAllSceneNodesFromComponents(PoolsManager<T>.GetAllInstances());

    private static void ReserveNComponentInPool<T>(int nToPreInstantiate, T componentBlueprint, Pool<T> pool) where T : Component
    {
        // Tops the pool up to the number and does not add that many: with 3 pooled, asking for 5
        // creates 2, and asking for 2 creates none.
        while (pool.GetNPooledObjects() < nToPreInstantiate)
        {
            var instance = componentBlueprint.Node.Instantiate();
            pool.AddObject(instance.Get<T>());
            OnEnterInPool(typeof(T), instance, pool.Name);
        }
    }

    private static T Take<T>(Pool<T> pool) where T : Component
    {
        var component = pool.GetInstance();
        // Undoes the pooled state on the node before the caller receives the component.
        OnExitPool(component.Node);
        return component;
    }

    /// <summary>
    /// Destroyed components are left out before their node is read. The whole node is destroyed,
    /// along with any other component on it.
    /// </summary>
    private static void DestroyAllSceneNodesFromComponents<T>(List<T> components) where T : Component =>
        DestroyAllSceneNodes([.. components.Where(component => component.IsAlive).Select(component => component.Node)]);
}
