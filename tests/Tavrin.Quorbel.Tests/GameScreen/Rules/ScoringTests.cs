/*
 * Checks how a validated word is scored and what happens to its cells afterwards. Select writes a
 * word and its multipliers straight onto grid cells, Play also validates it, and the tests then
 * read the returned scoring data, the rule's running totals and those same cells. Each test starts
 * a rule of its own, so totals begin at zero.
 */
namespace Tavrin.Quorbel.Tests;

public sealed class ScoringTests
{
    private const string Divisor = "nLettersToAddComboMultiplier";

    [Fact]
    public Task A_word_scores_its_length_squared_times_the_multipliers_it_started_with() => Launch.Run(launch =>
    {
        var rule = launch.StartRule();

        // The tuple is built left to right, so BestMultiplier is read after the word is played; a
        // word with no multiplier above 1 leaves it at 0.
        Assert.Equal((25, 0), (rule.Play("HOUSE").WordScoreWithComboMultipliers, rule.BestMultiplier));
        var boosted = rule.Play("CART", 1, 2, 3, 1);
        rule.Play("PLANET");

        // 4 letters squared give 16, and 1×2×3×1 = 6 makes it 96.
        Assert.Equal(("CART", 16, 96), (boosted.Word, boosted.WordScore, boosted.WordScoreWithComboMultipliers));
        // PLANET adds 36 to the 25 + 96 = 121 that stood before it.
        Assert.Equal((121, 157, 3), (rule.AlreadySeenScore, rule.CurrentScore, rule.CurrentNWordValidated));
        Assert.Equal((96, 6), (rule.CurrentBestWordScore, rule.BestMultiplier));
        Assert.Equal((4, 6), (rule.ShortestWordLength, rule.LongestWordLength));
    });

    [Theory]
    [InlineData(0, "")]
    [InlineData(-1, "")]
    [InlineData(int.MinValue, "")]
    [InlineData(6, "")]
    [InlineData(2, "OS")]
    [InlineData(1, "OSHEU")]
    public Task The_highest_multipliers_grow_and_the_other_letters_are_replaced(int divisor, string grown) => Launch.Run(launch =>
    {
        var rule = launch.StartRule((Divisor, divisor));
        // HOUSE has five letters, so divisor 2 grows 5 / 2 = 2 cells, highest first: O (5), then S
        // (4). Divisor 6 gives none, as do zero and negative divisors.
        int[] before = [3, 5, 1, 4, 2];
        var cells = rule.Select("HOUSE", before);

        Assert.True(rule.TryValidateWord(out var scoring));

        Assert.Equal(grown, string.Concat(scoring.LetterRefsComboToUpdate.Select(cell => cell.Letter)));
        Assert.Equal(cells.Except(scoring.LetterRefsComboToUpdate), scoring.LetterRefsLetterToUpdate);
        // HOUSE repeats no letter, so a letter identifies its cell. A replaced cell must show a
        // different letter and fall back to multiplier 1.
        Assert.All("HOUSE", (letter, i) => Assert.Equal(
            grown.Contains(letter) ? (true, before[i] + 1) : (false, 1), (cells[i].Letter == letter, cells[i].ComboMultiplier)));
    });

    [Fact]
    public Task Chance_decides_among_equal_multipliers_and_the_grown_cell_is_the_one_kept() => Launch.Run(launch =>
    {
        var rule = launch.StartRule();

        // The query is lazy: each cell is turned into text before the next Play overwrites the
        // same three cells. Collecting the cells first would read only their last state.
        var kept = Enumerable.Range(0, 40).Select(_ => Assert.Single(rule.Play("CAT", 2, 2, 2).LetterRefsComboToUpdate))
            .Select(cell => $"{cell.Letter}{cell.ComboMultiplier}");

        Assert.Equal(["A3", "C3", "T3"], kept.ToHashSet());
    });

    [Fact]
    public Task An_invalid_word_only_clears_the_selection() => Launch.Run(launch =>
    {
        var rule = launch.StartRule();
        var cells = rule.Select("QZX", 2);

        Assert.Equal((0, false), (rule.GetScoreFromValidWord("QZX"), rule.TryValidateWord(out _)));
        Assert.Equal((0, 0, ""), (rule.CurrentScore, rule.CurrentNWordValidated, rule.GetWordFromSelectedLetters()));
        Assert.Equal(('Q', 2), (cells[0].Letter, cells[0].ComboMultiplier));
    });

    [Fact]
    public Task Scores_stop_at_the_largest_int() => Launch.Run(launch =>
    {
        var rule = launch.StartRule();
        rule.Play("CAT");

        // The multipliers' product is 2^33, which would wrap to 0 in 32 bits. The 9 points already
        // scored by CAT make the running total pass the limit as well.
        var scoring = rule.Play("HOUSE", 256, 256, 256, 256, 2);

        int[] scores = [scoring.WordScoreWithComboMultipliers, rule.BestMultiplier, rule.CurrentScore];
        Assert.All(scores, score => Assert.Equal(int.MaxValue, score));
    });
}
