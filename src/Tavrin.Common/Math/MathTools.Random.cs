namespace Tavrin.Common;

public static partial class MathTools
{
    /// <summary>Random parts that add up to the total.</summary>
    /// <param name="total">What is split.</param>
    /// <param name="numberAmount">The number of parts.</param>
    /// <param name="partEqualRange">Where a part may end, in equal shares from its nominal start: (1, 1) splits evenly.</param>
    public static int[] SplitTotalIntoRandomNumbers(int total, int numberAmount, Range partEqualRange)
    {
        if (numberAmount < 1)
            throw new ArgumentException("numberAmount must be positive", nameof(numberAmount));

        var share = total / numberAmount;
        var partRange = new Range(partEqualRange.Min * share, partEqualRange.Max * share);
        var parts = new int[numberAmount];
        var handedOut = 0;
        for (var i = 0; i < numberAmount - 1; i++)
        {
            var part = i * share + partRange.RandomToInt() - handedOut;
            parts[i] = i == 0 ? part : Math.Max(part, 0);
            handedOut += parts[i];
        }
        parts[^1] = total - handedOut;
        return parts;
    }

    /// <summary>One of the values, each as likely as its share of the weights.</summary>
    public static T GetRandomFromWeightedValues<T>(IReadOnlyList<(T Value, float Weight)> values)
    {
        if (values.Count == 0)
            throw new InvalidOperationException("Cannot use this method with an empty list");

        var remaining = new Random(RandomStream.Shared.NextSeed()).NextDouble() * values.Sum(pair => pair.Weight);
        foreach (var (value, weight) in values)
        {
            remaining -= weight;
            if (remaining <= 0)
                return value;
        }

        Log.Warning("GetRandomFromWeightedValues: Should not happen. We'll return the first value of the array.");
        return values[0].Value;
    }
}
