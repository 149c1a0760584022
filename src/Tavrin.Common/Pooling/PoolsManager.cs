/*
 * Gives each type T its own main pool and a dictionary of named ones, and forwards each call to a
 * Pool of T. The state is static per closed type, so an object stored under a base type is not
 * found under a derived one. Taking a single object from an empty pool throws, so TakeAny in
 * KilnPoolsManager asks HasInstanceInCustomPool first.
 */
namespace Tavrin.Common;

/// <summary>The main pool of a type, and its named pools. Naming a pool, even in a query, creates it.</summary>
public static class PoolsManager<T>
{
    private static readonly Dictionary<string, Pool<T>> namesToCustomPools = [];

    /// <summary>
    /// Not in the dictionary: a custom pool named like the type is a separate pool.
    /// </summary>
    public static Pool<T> MainPool { get; } = new(typeof(T).Name);

    public static int GetNPooledInstance() => MainPool.GetNPooledObjects();

    public static bool HasInstance() => MainPool.HasInstance();

    public static T GetInstance() => MainPool.GetInstance();

    public static List<T> GetAllInstances() => MainPool.GetAllInstances();

    public static void AddObjectInPool(T objectToPool) => MainPool.AddObject(objectToPool);

    public static int GetNPooledInstanceInCustomPool(string customPoolName) => GetCustomPool(customPoolName).GetNPooledObjects();

    public static bool HasInstanceInCustomPool(string customPoolName) => GetCustomPool(customPoolName).HasInstance();

    public static T GetInstanceFromCustomPool(string customPoolName) => GetCustomPool(customPoolName).GetInstance();

    public static List<T> GetAllInstancesFromCustomPool(string customPoolName) => GetCustomPool(customPoolName).GetAllInstances();

    public static void AddObjectInCustomPool(T objectToPool, string customPoolName) =>
        GetCustomPool(customPoolName).AddObject(objectToPool);

    public static Pool<T> GetCustomPool(string poolName) =>
        namesToCustomPools.TryGetValue(poolName, out var pool) ? pool : namesToCustomPools[poolName] = new Pool<T>(poolName);
}
