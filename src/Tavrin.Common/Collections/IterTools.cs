/*
 * Builds combinations eagerly, so the whole result is in memory on return.
 */
namespace Tavrin.Common;

public static class IterTools
{
    /// <summary>Every sequence of <paramref name="n"/> elements, repeats allowed. The last position changes fastest.</summary>
    public static List<T[]> CartesianProduct<T>(IReadOnlyList<T> list, int n)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(n);
        // The single empty sequence is the seed that each round extends by one element: 2 elements
        // and n = 3 give 8 arrays. With n = 0 it is the result itself.
        List<T[]> product = [[]];
        for (var i = 0; i < n; i++)
            product = [.. product.SelectMany(_ => list, T[] (head, element) => [.. head, element])];
        return product;
    }

    /// <summary>Every choice of that many positions, in lexicographic order of the positions.</summary>
    public static List<List<T>> GetSubsets<T>(IReadOnlyList<T> list, int subsetSize)
    {
        List<List<T>> result = [];
        // A negative size gives an empty result, whereas size 0 gives one empty subset.
        if (subsetSize >= 0)
            GenerateSubsets(list, [], 0, subsetSize, result);
        return result;
    }

    private static void GenerateSubsets<T>(
        IReadOnlyList<T> list, List<T> current, int start, int subsetSize, List<List<T>> result)
    {
        if (current.Count == subsetSize)
        {
            // Copied, because the recursion goes on changing the same list.
            result.Add([.. current]);
            return;
        }

        var stillNeeded = subsetSize - current.Count;
        // Stops where too few elements remain: choosing 3 of 4, the first position is 0 or 1.
        for (var position = start; position <= list.Count - stillNeeded; position++)
        {
            current.Add(list[position]);
            GenerateSubsets(list, current, position + 1, subsetSize, result);
            current.RemoveAt(current.Count - 1);
        }
    }
}
