/*
 * Pins down the order, wrapping, duplicate and storage rules of the collection helpers. The tests
 * that draw random numbers run inside a launch and repeat their draws until a missing outcome is
 * very unlikely.
 */
namespace Tavrin.Common.Tests;

public sealed class CollectionTests
{
    [Fact]
    public void Products_and_subsets_come_in_lexicographic_order()
    {
        static string Listed(IEnumerable<IEnumerable<char>> words) =>
            string.Concat(words.Select(word => $"({string.Concat(word)})"));

        Assert.Equal("(aa)(ab)(ba)(bb)", Listed(IterTools.CartesianProduct(['a', 'b'], 2)));
        Assert.Equal("()", Listed(IterTools.CartesianProduct(['a', 'b'], 0)));
        // Size 0 has one subset, the empty one, shown as "()". Sizes below zero or above the three
        // items have none, shown as an empty text.
        Assert.Equal(
            ["", "()", "(ab)(ac)(bc)", "(abc)", ""],
            new[] { -1, 0, 2, 3, 4 }.Select(size => Listed(IterTools.GetSubsets(['a', 'b', 'c'], size))));
    }

    [Fact]
    public void A_circular_list_wraps_every_index()
    {
        // Index 5 wraps to slot 2, as does -1. int.MinValue leaves a remainder of -2 when divided
        // by 3, which wraps to slot 1, so 'b' is read.
        var list = new CircularList<char>('a', 'b', 'c') { [5] = 'z' };

        Assert.Equal(['a', 'z', 'b'], [list[3], list[-1], list[int.MinValue]]);
        Assert.Throws<IndexOutOfRangeException>(() => new CircularList<char>()[0]);
    }

    [Fact]
    public void A_list_set_keeps_out_what_it_held_before_the_call_and_survives_storage()
    {
        var set = new ListSet<int> { 1, 1 };
        // Values are compared with the contents before the call: 1 is dropped, but both 2s enter
        // because neither was there yet.
        set.AddRange([1, 2, 2]);

        Assert.Equal([1, 2, 2], set.ToArray());
        Assert.Equal("ListSet has already the value 1", Assert.Throws<Exception>(() => set[0] = 1).Message);
        Assert.Equal([1, 2, 2], FieldJson.Read<ListSet<int>>(FieldJson.Write(set))!.ToArray());
    }

    [Fact]
    public Task Each_round_of_a_bag_gives_every_value_its_amount() => Launch.Run(_ =>
    {
        var bag = new ListValueRandomizer<char>(['x', 'y'], [2, 1]);
        HashSet<string> rounds = [];
        for (var round = 0; round < 40; round++)
        {
            Assert.True(bag.WillResetOnNextRandomValue());
            rounds.Add($"{bag.GetNextRandomValue()}{bag.GetNextRandomValue()}{bag.GetNextRandomValue()}");
        }
        Assert.Equal(["xxy", "xyx", "yxx"], rounds);

        Assert.EndsWith("invalid index (-1)", Assert.Throws<ArgumentException>(() => bag.SetIndexesSet([2, -1, 0])).Message);
        // Only index 1, the value 'y', is left to draw. The copy is written before that draw and
        // is still expected to report a reset on its next one.
        bag.SetIndexesSet([1]);
        var restored = FieldJson.Read<ListValueRandomizer<char>>(FieldJson.Write(bag))!;
        Assert.Equal(('y', true, 2), (bag.GetNextRandomValue(), restored.WillResetOnNextRandomValue(), restored.Count));
    });

    [Fact]
    public Task Shuffling_reaches_every_order() => Launch.Run(_ =>
        Assert.Equal(6, Enumerable.Range(0, 100).Select(_ => new string("abc".ToCharArray().Shuffle())).Distinct().Count()));
}
