namespace Tavrin.Common;

/// <summary>A row of a small lookup table that a designer fills.</summary>
[Serializable]
public sealed class KeyedValue<T, K>
{
    public T key = default!;
    public K value = default!;
}
