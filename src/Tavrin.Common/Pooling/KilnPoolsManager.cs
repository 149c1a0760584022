namespace Tavrin.Common;

/// <summary>Pools of nodes and components. What enters one is parked, inactive, under nodes that survive scene loads.</summary>
/// <remarks>What leaves a pool is an active root node. Reserving tops a pool up to a count, never beyond it.</remarks>
public static partial class KilnPoolsManager
{
    private static SceneNode? _globalPool;

    private static SceneNode GlobalPool => _globalPool.IsAlive
        ? _globalPool
        : _globalPool = new SceneNode(nameof(GlobalPool)) { SurvivesSceneLoad = true, IsActive = false };

    private static SceneNode GetPool(Type type, string? customPool = null)
    {
        var poolName = customPool is null ? "[MainPool]" : "[CustomPool] " + customPool.StringAfterLast("/");
        var typeNode = GlobalPool.FindChild(type.Name) ?? GlobalPool.AddChild(type.Name);
        return typeNode.FindChild(poolName) ?? typeNode.AddChild(poolName);
    }

    private static void OnEnterInPool(Type type, SceneNode transform, string? customPool = null)
    {
        transform.SetParent(GetPool(type, customPool), keepWorldPose: false);
        transform.IsActive = false;
    }

    private static void OnExitPool(SceneNode transform)
    {
        transform.SetParent(null);
        transform.IsActive = true;
    }

    /// <summary>The first object that can be taken out of the pool, passing over those that were destroyed; else null.</summary>
    private static T? TakeAny<T>(string poolName, Func<string, T> take, string operation) where T : EngineObject
    {
        while (PoolsManager<T>.HasInstanceInCustomPool(poolName))
        {
            try
            {
                return take(poolName);
            }
            catch (DestroyedObjectException failure)
            {
                Log.Warning($"Error happened why trying to execute {operation} : \n{failure.Message}");
            }
        }
        return null;
    }
}
