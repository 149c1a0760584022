/*
 * Checks how replacement letters are drawn from a weighted table. Some tests call the loader's
 * static methods directly with a table or a seeded random, others go through a launch whose remote
 * or shipped config supplies the table. The loader keeps its current table in static state, so
 * tests that depend on it run inside a launch and start the rule services first.
 */
namespace Tavrin.Quorbel.Tests;

public sealed class WeightedLettersLoaderTests
{
    private const string Table = "alphabetLettersFrequencyEN";
    private const string Reduction = "weightReductionPerLetterAlreadyOnGrid";

    [Fact]
    public void Letters_are_drawn_by_weight_and_the_last_one_when_none_has_any()
    {
        var random = new Random(1);
        WeightedLetter[] table = [new('A', 1f), new('B', 0f), new('C', 3f)];

        var draws = string.Concat(Enumerable.Range(0, 4000).Select(_ => WeightedLettersLoader.GetRandomLetter(random, table)));

        Assert.DoesNotContain('B', draws);
        // C holds 3 of the total weight of 4, so about 3000 of the 4000 draws should be C; the
        // range leaves 100 either way.
        Assert.InRange(draws.Count('C'), 2900, 3100);
        Assert.Equal('B', WeightedLettersLoader.GetRandomLetter(random, [new('A', 0f), new('B', 0f)]));
    }

    [Fact]
    public Task Letters_on_the_grid_lose_weight_in_a_copy_of_the_table() => Launch.Run(launch =>
    {
        launch.StartRuleServices((Table, TableOf("A12 B1 C2")), (Reduction, 0.5));

        WeightedLettersLoader.UpdateWeightForLettersAlreadyUsedInGrid(new Dictionary<char, int> { ['A'] = 3, ['B'] = 3 }, out _);

        // Each letter loses 0.5 for every time it is on the grid: A goes from 12 to 10.5, B would
        // fall to -0.5 and stops at 0, and C is not on the grid. The check after this one shows
        // that the loader's own table keeps its weights.
        launch.AssertLogged(ConsoleLevel.Info, "AFTER: A (10.5),B (0),C (2)");
        Assert.Equal([12f, 1f, 2f], WeightedLettersLoader.WeightedLetters.Select(entry => entry.Weight));
    });

    // A table of one letter can only be shipped: a remote one spells no word of the list, and gives way.
    [Theory]
    [InlineData("A1 B1 C1", "", "AB", "BA BC CA")]
    [InlineData("A1 B1 C1", "C", "AB", "BA")]
    [InlineData("A1 B1 C1", "ABC", "AB", "BA BC CA")]
    [InlineData("A1 B1 C0", "", "AAA", "BBB")]
    [InlineData("A1", "", "AA", "AA", true)]
    public async Task Replacements_are_as_new_and_varied_as_the_table_allows(
        string table, string onGrid, string old, string batches, bool isShipped = false)
    {
        using var streaming = StreamingAssetsCopy.Make(isShipped ? [(Table, TableOf(table))] : []);
        await Launch.Run(new LaunchSetup { StreamingAssetsFolder = streaming.Path }, launch =>
        {
            launch.StartRuleServices(isShipped ? [(Reduction, 1)] : [(Table, TableOf(table)), (Reduction, 1)]);
            var counts = onGrid.ToDictionary(letter => letter, _ => 1);
            WeightedLettersLoader.UpdateWeightForLettersAlreadyUsedInGrid(counts, out var reduced);

            var drawn = Enumerable.Range(0, 60)
                .Select(_ => string.Concat(WeightedLettersLoader.GetRandomLettersForReplacement([.. old], reduced)));

            // Sixty draws are reduced to the distinct results. For old letters AB and equal
            // weights, no place keeps its letter and none repeats, which leaves BA, BC and CA.
            // With C on the grid its weight drops to 0 and only BA remains; with all three at 0,
            // the choice is open again. When B alone can replace AAA, newness wins over variety
            // and gives BBB.
            Assert.Equal(batches, string.Join(' ', drawn.Distinct().Order()));
        });
    }

    [Theory]
    [InlineData("A3e37 B3e37 C1", "-3e38")]
    [InlineData("A1 B1 C1", "NaN")]
    [InlineData("A1 B1 C1", "Infinity")]
    public Task Absurd_weights_still_give_letters_of_the_table(string table, string reduction) => Launch.Run(launch =>
    {
        // Subtracting a negative reduction adds weight: two of a letter at -3e38 add 6e38, beyond
        // the largest float of about 3.4e38. The letters drawn must come from the table even then.
        var rule = launch.StartRule((Table, TableOf(table)), (Reduction, reduction));

        Assert.All(rule.Play("PLANETS").LetterRefsLetterToUpdate, cell => Assert.Contains(cell.Letter, "ABC"));
    });

    // A remote table that cannot deal gives way to the shipped one; only a shipped table that cannot is left to fail.
    [Theory]
    [InlineData("[]")]
    [InlineData("null")]
    public async Task An_empty_shipped_table_is_reported_as_not_loaded(string json)
    {
        using var streaming = StreamingAssetsCopy.Make((Table, json));
        await Launch.Run(new LaunchSetup { StreamingAssetsFolder = streaming.Path }, launch =>
        {
            var failure = Assert.Throws<InvalidOperationException>(() => launch.StartRule());

            Assert.Equal("Letters data is not loaded.", failure.Message);
        });
    }

    [Fact]
    public Task Each_language_ships_its_own_table_of_the_whole_alphabet() => Launch.Run(launch =>
    {
        launch.StartRuleServices();
        var english = WeightedLettersLoader.WeightedLetters;
        Localization.Language = Localization.French;
        // The loader must be initialized again to pick up the table of the language just set.
        WeightedLettersLoader.Initialize();

        Assert.NotEqual(english, WeightedLettersLoader.WeightedLetters);
        Assert.All([english, WeightedLettersLoader.WeightedLetters], table => Assert.Equal(
            "ABCDEFGHIJKLMNOPQRSTUVWXYZ", string.Concat(table.Where(entry => entry.Weight > 0f).Select(entry => entry.Letter))));
    });

    /// <summary>
    /// The first character of an entry is the letter and the rest goes in unchanged as the weight,
    /// so "A12 B1" gives [{"Letter":"A","Weight":12},{"Letter":"B","Weight":1}] and forms such as
    /// 3e37 work too.
    /// </summary>
    private static string TableOf(string entries) =>
        $"[{string.Join(',', entries.Split(' ').Select(entry => $$"""{"Letter":"{{entry[0]}}","Weight":{{entry[1..]}}}"""))}]";
}
