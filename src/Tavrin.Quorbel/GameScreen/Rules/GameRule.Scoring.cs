/*
 * Turns a selection into score, grown multipliers and new letters. TryValidateWord spells the
 * selection, checks it against the word list, scores it, lets some cells grow and hands the others
 * to ReplaceWithAWordLeft, which calls ReplaceWantedLettersInGrid once or more. The cells are
 * shared objects changed in place, so the order matters: score, grow, pick the remainder, then
 * replace.
 */
namespace Tavrin.Quorbel;

// Each cell of a valid word either keeps its letter and gains a multiplier step, or gets a new letter and starts again at 1.
public sealed partial class GameRule
{
    /// <summary>Scores the selected word and changes its cells, which stay selected. An invalid word is unselected.</summary>
    public bool TryValidateWord(out ValidatedWordScoringData scoringData)
    {
        scoringData = default;
        if (!TryGetSelectedLetters(out var selected))
            return false;

        // Spelled before any cell changes, since the replacement below overwrites the letters.
        var word = Spell(selected);
        if (!ValidWordsListLoader.Instance.IsValidWord(word))
        {
            MarkAllSelectedLetterRefsAsUnselected();
            return false;
        }

        _currentNWordValidated++;
        // Must come before the growth, so that the word is scored with the multipliers its cells
        // had when it was played.
        UpdateScore(word, out var wordScore, out var addedScore);
        var growthCount = GetNComboMultiplierToUpdateWithSelectedLetterRefs(selected);
        UpdateSelectedLettersComboMultiplier(growthCount, selected, out var grown);
        // Must follow the growth, because the cells to keep are found by their latest multiplier
        // change. With a growth count of 0, the whole selection is replaced.
        var toReplace = GetSelectedLettersWithoutRecentlyUpdatedComboMultiplier(selected);
        scoringData = new ValidatedWordScoringData(word, toReplace, grown, wordScore, addedScore);

        LongestWordLength = Math.Max(LongestWordLength, word.Length);
        // 0 stands for no word yet; without this case, Math.Min would hold the shortest length at
        // 0 for good.
        ShortestWordLength = ShortestWordLength == 0 ? word.Length : Math.Min(ShortestWordLength, word.Length);
        ReplaceWithAWordLeft(toReplace);
        return true;
    }

    /// <summary>The word's score before multipliers; 0 for a word that is not in the list.</summary>
    public int GetScoreFromValidWord(string word) => ValidWordsListLoader.Instance.IsValidWord(word) ? BaseScoreOf(word) : 0;

    /// <summary>The product of the selection's multipliers; 0, not 1, when none of them is above 1.</summary>
    public int GetTotalComboMultipliersFromSelectedLetterRefs()
    {
        var boosted = GetSelectedLettersSortedByComboMultiplierLastUpdateDateTime();
        return boosted.Count == 0 ? 0 : boosted.Select(cell => cell.ComboMultiplier).Aggregate(ScoreMath.Multiply);
    }

    /// <summary>The selected cells whose multiplier is above 1, the most recently changed first.</summary>
    public List<LetterRef> GetSelectedLettersSortedByComboMultiplierLastUpdateDateTime()
    {
        TryGetSelectedLetters(out var selected);
        var boosted = selected
            .Where(cell => cell.ComboMultiplier >= 2)
            .OrderByDescending(cell => cell.ComboMultiplierLastUpdateDateTime)
            .ToList();
        Log.Info($"Get selected letters sorted by combo multiplier last update date time: {Listed(boosted)}");
        return boosted;
    }

    private static int BaseScoreOf(string word) => ScoreMath.Multiply(word.Length, word.Length);

    private static string Listed(List<LetterRef> cells) => Spell(cells, ", ");

    private static int GetNComboMultiplierToUpdateWithSelectedLetterRefs(List<LetterRef> selected)
    {
        var lettersPerStep = RemoteConfigManager.GetInt("nLettersToAddComboMultiplier");
        // Whole steps only: at 3 letters per step, 7 cells let 2 grow and 2 cells let none. A
        // setting of 0 turns growth off instead of dividing by zero.
        var count = lettersPerStep == 0 ? 0 : selected.Count / lettersPerStep;
        Log.Info($"Selected letters to compute combos: ({selected.Count}) {Listed(selected)}. "
            + $"Number of letters with combo multiplier to update: {count}");
        return count;
    }

    // The highest multipliers grow first, and chance decides among equals.
    private static void UpdateSelectedLettersComboMultiplier(int count, List<LetterRef> selected, out List<LetterRef> grown)
    {
        Log.Info($"We will update combo for selectedLetterRefs: {Listed(selected)}");
        // The random key is drawn once per cell when the query runs, so it shuffles only cells of
        // equal multiplier. Running the query again would give another order, hence the list
        // below.
        var ranked = selected.OrderByDescending(cell => cell.ComboMultiplier).ThenBy(_ => RandomStream.Shared.NextValue());
        grown = [.. ranked.Take(count)];
        Log.Info($"We chose {count} letters with combo multiplier to update: {Listed(grown)}");
        foreach (var cell in grown)
        {
            var before = cell.ComboMultiplier;
            cell.ComboMultiplier = ScoreMath.Add(before, 1);
            Log.Info($">> Letter {cell.Letter} with combo multiplier {before} updated to {cell.ComboMultiplier}");
        }
    }

    private void UpdateScore(string word, out int wordScore, out int addedScore)
    {
        var multiplier = GetTotalComboMultipliersFromSelectedLetterRefs();
        wordScore = BaseScoreOf(word);
        // A four-letter word with multipliers 1, 2, 3 and 1 has a base of 16 and a product of 6,
        // so it adds 96. With no boosted cell the product is 0, which is raised to 1 here so that
        // the word still adds its base score.
        addedScore = ScoreMath.Multiply(wordScore, Math.Max(multiplier, 1));
        CurrentScore = ScoreMath.Add(CurrentScore, addedScore);
        CurrentBestWordScore = Math.Max(CurrentBestWordScore, addedScore);
        BestMultiplier = Math.Max(BestMultiplier, multiplier);
        Log.Info($"wordScore after combos applied: {addedScore}. New current score: {CurrentScore}");
    }

    /// <summary>
    /// Recovers the grown cells by taking as many of the latest changed as the growth count allows.
    /// Called before the growth, it would pick cells that grew on an earlier word.
    /// </summary>
    private List<LetterRef> GetSelectedLettersWithRecentlyUpdatedComboMultiplier(List<LetterRef> selected)
    {
        var count = GetNComboMultiplierToUpdateWithSelectedLetterRefs(selected);
        List<LetterRef> grown = [.. GetSelectedLettersSortedByComboMultiplierLastUpdateDateTime().Take(count)];
        Log.Info($"Get selected letters WITH recently updated combo multiplier: {Listed(grown)}");
        return grown;
    }

    private List<LetterRef> GetSelectedLettersWithoutRecentlyUpdatedComboMultiplier(List<LetterRef> selected)
    {
        List<LetterRef> others = [.. selected.Except(GetSelectedLettersWithRecentlyUpdatedComboMultiplier(selected))];
        Log.Info($"Get selected letters WITHOUT recently updated combo multiplier: {Listed(others)}");
        return others;
    }

    private void ReplaceWantedLettersInGrid(List<LetterRef> cells, List<char> oldLetters)
    {
        // The cells being replaced are left out of the counts, so their outgoing letters do not
        // make the same letters less likely. The table is reduced afresh on each call, since a
        // redraw may follow a change of table.
        WeightedLettersLoader.UpdateWeightForLettersAlreadyUsedInGrid(GetLetterCountInGrid(cells), out var reduced);
        var letters = WeightedLettersLoader.GetRandomLettersForReplacement(oldLetters, reduced);
        // Pairs by position, so cells and oldLetters must be in the same order. On a redraw,
        // oldLetters still holds the letters of the played word, while the cells hold those of the
        // previous draw.
        foreach (var (cell, letter) in cells.Zip(letters))
        {
            Log.Info($"Letter {cell.Letter} will be replaced by {letter}");
            cell.Letter = letter;
            cell.ComboMultiplier = 1;
        }
    }
}
