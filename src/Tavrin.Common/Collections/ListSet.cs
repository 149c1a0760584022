namespace Tavrin.Common;

/// <summary>A list whose adding operations and indexer keep out the values that it already holds.</summary>
[Serializable]
public sealed class ListSet<T> : List<T>, IStoreHooks
{
    [Stored] private T[] _listSet = [];

    public ListSet()
    {
    }

    public ListSet(int capacity) : base(capacity)
    {
    }

    public ListSet(IEnumerable<T> values) => AddRange(values);

    /// <summary>Writing a value that the list holds fails, even at that value's own index.</summary>
    public new T this[int index]
    {
        get => base[index];
        set => base[index] = Contains(value) ? throw new Exception($"ListSet has already the value {value}") : value;
    }

    public new void Add(T value)
    {
        if (!Contains(value))
            base.Add(value);
    }

    /// <summary>Appends the values that the list did not hold before the call, with their repeats.</summary>
    public new void AddRange(IEnumerable<T> values) => base.AddRange([.. values.Where(value => !Contains(value))]);

    void IStoreHooks.OnStoring() => _listSet = ToArray();

    void IStoreHooks.OnRestored()
    {
        Clear();
        AddRange(_listSet);
    }
}
