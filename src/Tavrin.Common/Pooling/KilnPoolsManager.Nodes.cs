/*
 * Pools whole scene nodes in named pools, kept apart from the component pools even where the names
 * are equal. A path normally serves as both pool name and blueprint location, so a getter can fall
 * back on a new instance when the pool gives none. Nodes are marked on entering a pool through
 * OnEnterInPool and released through OnExitPool when taken out.
 */
namespace Tavrin.Common;

public static partial class KilnPoolsManager
{
    public static bool HasSceneNodeInCustomPool(string poolName) => PoolsManager<SceneNode>.HasInstanceInCustomPool(poolName);

    /// <summary>A missing or destroyed node is ignored.</summary>
    public static void AddSceneNodeInCustomPool(SceneNode? sceneNodeToPool, string poolName)
    {
        if (!sceneNodeToPool.IsAlive)
            return;
        OnEnterInPool(typeof(SceneNode), sceneNodeToPool, poolName);
        PoolsManager<SceneNode>.AddObjectInCustomPool(sceneNodeToPool, poolName);
    }

    public static void ReserveNSceneNodeInPool(int nToPreInstantiate, Blueprint blueprint, string customPoolName)
    {
        var pool = PoolsManager<SceneNode>.GetCustomPool(customPoolName);
        // Only the shortfall is created: with 4 pooled, asking for 6 makes 2 and asking for 4
        // makes none.
        while (pool.GetNPooledObjects() < nToPreInstantiate)
        {
            var instance = blueprint.Instantiate();
            pool.AddObject(instance);
            OnEnterInPool(typeof(SceneNode), instance, pool.Name);
        }
    }

    /// <summary>The pool is named after the path unless it is given a name.</summary>
    public static void ReserveNSceneNodeInPool(int nToPreInstantiate, string pathToResource, string? customPoolName = null) =>
        ReserveNSceneNodeInPool(
            nToPreInstantiate, ResourcesManager<Blueprint>.GetOrLoad(pathToResource), customPoolName ?? pathToResource);

    /// <summary>A node from the pool that is named after the path, or else a new instance of the blueprint there.</summary>
    public static SceneNode GetSceneNodeInstanceOrInstantiate(string pathToResource) =>
        GetSceneNodeInstanceOrInstantiate(pathToResource, parent: null, worldPositionStay: true);

    /// <inheritdoc cref="GetSceneNodeInstanceOrInstantiate(string)"/>
    public static SceneNode GetSceneNodeInstanceOrInstantiate(string pathToResource, SceneNode? parent, bool worldPositionStay)
    {
        var pooled = TakeAny(pathToResource, GetSceneNodeInstanceFromCustomPool, nameof(GetSceneNodeInstanceOrInstantiate));
        // The new instance is given its parent through the prepare callback, while a pooled one
        // already exists and is placed directly. Both use Place, so the caller gets the same
        // parent and position rule either way.
        if (pooled is null)
            return ResourcesManager<Blueprint>.GetOrLoad(pathToResource).Instantiate(prepare: Place);
        Place(pooled);
        return pooled;

        void Place(SceneNode node) => node.SetParent(parent, worldPositionStay);
    }

    /// <summary>When the oldest node has been destroyed, the blueprint at the pool's name is instantiated instead.</summary>
    public static SceneNode GetSceneNodeInstanceFromCustomPool(string poolName)
    {
        var node = PoolsManager<SceneNode>.GetInstanceFromCustomPool(poolName);
        // The replacement skips OnExitPool, since it never entered a pool. The fallback loads by
        // pool name, so it needs a pool named after a blueprint's path, as ReserveNSceneNodeInPool
        // does when given no custom name.
        if (!node.IsAlive)
        {
            Log.Info($"Force instanciation for {poolName} because null");
            return ResourcesManager<Blueprint>.GetOrLoad(poolName).Instantiate();
        }
        OnExitPool(node);
        return node;
    }

    public static void ClearSceneNodesCustomPool(string poolName) =>
        DestroyAllSceneNodes(PoolsManager<SceneNode>.GetAllInstancesFromCustomPool(poolName));

    public static void ClearSceneNodesPool() => DestroyAllSceneNodes(PoolsManager<SceneNode>.GetAllInstances());

    /// <summary>
    /// Also serves the component pools, which pass in the nodes of their living components.
    /// </summary>
    private static void DestroyAllSceneNodes(IList<SceneNode> nodes) => nodes.ForEach(node => node.Destroy());
}
