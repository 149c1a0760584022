namespace Tavrin.Common;

/// <summary>Draws from a bag without putting back: each round gives every value its amount of times, in random order.</summary>
[Serializable]
public sealed class ListValueRandomizer<T> : ListValueRandomizer, IStoreHooks
{
    [Stored] private readonly List<T> toRandomize;
    [Stored] private readonly List<int> amountPerIndex;

    // The bag: what is left of this round, as places in toRandomize.
    private List<int> indexes = [];

    /// <param name="toRandomize">The values to draw from.</param>
    /// <param name="amountPerIndex">How often each value comes per round; once when not given.</param>
    public ListValueRandomizer(IReadOnlyList<T> toRandomize, IReadOnlyList<int>? amountPerIndex = null)
    {
        ThrowIfEmpty(toRandomize);
        if (amountPerIndex is not null && amountPerIndex.Count != toRandomize.Count)
            throw new ArgumentException("amount from index by round must have the same element count than toRandomize");
        this.toRandomize = [.. toRandomize];
        this.amountPerIndex = [.. amountPerIndex ?? Enumerable.Repeat(1, toRandomize.Count)];
    }

    public int Count => toRandomize.Count;

    public static T RandomValue(IReadOnlyList<T> list)
    {
        ThrowIfEmpty(list);
        return list[RandomStream.Shared.Between(0, list.Count)];
    }

    public bool WillResetOnNextRandomValue() => indexes.Count == 0;

    public T GetNextRandomValue()
    {
        if (WillResetOnNextRandomValue())
            Reset();
        var place = RandomStream.Shared.Between(0, indexes.Count);
        var value = toRandomize[indexes[place]];
        indexes.RemoveAt(place);
        return value;
    }

    /// <summary>Restores a bag that <see cref="GetIndexes"/> gave.</summary>
    public void SetIndexesSet(IReadOnlyList<int> indexesSet)
    {
        foreach (var index in indexesSet.Reverse())
        {
            if (index < 0 || index >= Count)
            {
                throw new ArgumentException(
                    $"Max index is {Count - 1} and the min index is 0, you indexesSet contains an invalid index ({index})");
            }
        }
        indexes = [.. indexesSet];
    }

    public List<T> GetList() => [.. toRandomize];

    public List<int> GetIndexes() => [.. indexes];

    public List<int> GetAmountFromIndexByRound() => [.. amountPerIndex];

    /// <summary>Starts a new round with a full bag.</summary>
    public void Reset() =>
        indexes = [.. amountPerIndex.SelectMany((amount, index) => Enumerable.Repeat(index, Math.Max(amount, 0)))];

    void IStoreHooks.OnStoring()
    {
    }

    void IStoreHooks.OnRestored() => indexes = [];

    private static void ThrowIfEmpty(IReadOnlyList<T> list)
    {
        if (list.Count == 0)
            throw new ArgumentException("List to randomize is empty!");
    }
}
