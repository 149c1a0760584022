/*
 * Maps any index into the valid range before it reaches the base list; an empty list throws.
 */
namespace Tavrin.Common;

/// <summary>A list whose indexer wraps around in both directions.</summary>
public sealed class CircularList<T> : List<T>
{
    public CircularList()
    {
    }

    public CircularList(params T[] items) : base(items)
    {
    }

    /// <summary>
    /// Hides the base indexer without overriding it, so access through a List&lt;T&gt; reference
    /// does not wrap.
    /// </summary>
    public new T this[int index]
    {
        get => base[GetCircularIndex(index)];
        set => base[GetCircularIndex(index)] = value;
    }

    private int GetCircularIndex(int index)
    {
        if (Count == 0)
            throw new IndexOutOfRangeException("Circular list is empty ! Nothing to get.");
        var remainder = index % Count;
        // With 3 elements, index -1 leaves remainder -1 and gives 2; index 4 gives 1.
        return remainder < 0 ? remainder + Count : remainder;
    }
}
