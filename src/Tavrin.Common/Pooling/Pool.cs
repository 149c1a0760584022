namespace Tavrin.Common;

/// <summary>A named store that hands objects back out oldest first.</summary>
public class Pool<T>(string name)
{
    private readonly Queue<T> pooledObjects = new();

    public string Name { get; protected set; } = name;

    public int GetNPooledObjects() => pooledObjects.Count;

    public bool HasInstance() => pooledObjects.Count > 0;

    /// <summary>An object that the pool already holds keeps its place.</summary>
    public void AddObject(T obj)
    {
        if (!pooledObjects.Contains(obj))
            pooledObjects.Enqueue(obj);
    }

    public T GetInstance() =>
        pooledObjects.TryDequeue(out var oldest) ? oldest : throw new Exception($"Pool \"{Name}\" is empty");

    /// <summary>Takes every object out.</summary>
    public List<T> GetAllInstances()
    {
        List<T> all = [.. pooledObjects];
        pooledObjects.Clear();
        return all;
    }
}
