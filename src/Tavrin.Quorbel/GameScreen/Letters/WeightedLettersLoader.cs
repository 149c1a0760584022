namespace Tavrin.Quorbel;

/// <summary>Draws the grid's letters from the current language's table of weights.</summary>
public static class WeightedLettersLoader
{
    private static WeightedLetter[] weightedLetters = [];

    // The weight that a letter loses for each copy of it on the grid.
    private static float weightingFactor;

    // The key of the table in force, which the language named when it was read.
    private static string tableKey = "";

    public static IReadOnlyList<WeightedLetter> WeightedLetters => weightedLetters;

    private static WeightedLetter[] LoadedTable =>
        weightedLetters.Length > 0 ? weightedLetters : throw new InvalidOperationException("Letters data is not loaded.");

    /// <summary>Reads the table and the reduction from the remote configuration. Call it again for each new language.</summary>
    public static void Initialize()
    {
        tableKey = GetWeigtedLettersLocalizedConfigName();
        ReadTable();
        weightingFactor = RemoteConfigManager.GetFloat("weightReductionPerLetterAlreadyOnGrid");
    }

    /// <summary>
    /// Puts the shipped table in the place of a remote one that dealt a board on which no word can be spelled, for as long as
    /// the remote table stays as it is. False when the shipped table is in force already.
    /// </summary>
    public static bool GiveWayToShippedTable()
    {
        if (weightedLetters.SequenceEqual(RemoteConfigManager.GetDefaultObject<WeightedLetter[]>(tableKey) ?? []))
            return false;
        PlayableRemoteValue.Refuse(tableKey);
        ReadTable();
        return true;
    }

    public static string GetWeigtedLettersLocalizedConfigName() =>
        Localization.Language == Localization.French ? "alphabetLettersFrequencyFR" : "alphabetLettersFrequencyEN";

    /// <summary>Independent draws, so letters may repeat.</summary>
    public static List<char> GetRandomLettersForInitialGrid(int count) =>
        GetRandomLettersWithUpdatedWeightedLetters(count, LoadedTable);

    /// <inheritdoc cref="GetRandomLettersForInitialGrid"/>
    public static List<char> GetRandomLettersWithUpdatedWeightedLetters(int count, WeightedLetter[] table)
    {
        var random = NewGenerator();
        return [.. Enumerable.Range(0, count).Select(_ => GetRandomLetter(random, table))];
    }

    /// <summary>A copy of the table in which the letters that the grid already has are less likely.</summary>
    public static void UpdateWeightForLettersAlreadyUsedInGrid(
        IReadOnlyDictionary<char, int> counts, out WeightedLetter[] reduced)
    {
        Log.Info("BEFORE: " + string.Join(",", LoadedTable));
        reduced = Array.ConvertAll(LoadedTable, entry => counts.TryGetValue(entry.Letter, out var copies)
            ? entry with { Weight = MathF.Max(0f, entry.Weight - weightingFactor * copies) }
            : entry);
        Log.Info("AFTER: " + string.Join(",", reduced));
    }

    /// <summary>A new letter for each old one: unlike that one and the other new ones, as far as the table allows.</summary>
    public static List<char> GetRandomLettersForReplacement(IReadOnlyList<char> oldLetters, WeightedLetter[] reduced)
    {
        var random = NewGenerator();
        var batch = new List<char>(oldLetters.Count);
        foreach (var old in oldLetters)
        {
            // A small or crowded table gives up the reduction first, then the variety of the batch, and last the change itself.
            var choices = Drawable(reduced, IsFresh)
                ?? Drawable(LoadedTable, IsFresh)
                ?? Drawable(LoadedTable, letter => letter != old)
                ?? LoadedTable;
            batch.Add(GetRandomLetter(random, choices));

            bool IsFresh(char letter) => letter != old && !batch.Contains(letter);
        }
        return batch;
    }

    /// <summary>One draw in proportion to the weights; the last letter when none has any.</summary>
    public static char GetRandomLetter(Random random, WeightedLetter[] table)
    {
        var drawn = random.NextDouble() * table.Sum(entry => entry.Weight);
        var passed = 0.0;
        foreach (var (letter, weight) in table)
        {
            passed += weight;
            if (drawn < passed)
                return letter;
        }
        return table[^1].Letter;
    }

    private static void ReadTable() =>
        weightedLetters = PlayableRemoteValue.Read(tableKey, RemoteConfigManager.GetArray<WeightedLetter>, CanDeal) ?? [];

    // A weight below 0 or without bound, or no positive total, breaks the weighted draw: it deals the last letter everywhere.
    // Letters that no word of the list is made of, however many of each a board had, would never give a word to play.
    private static bool CanDeal(WeightedLetter[]? table) =>
        table is [_, ..]
        && Array.TrueForAll(table, entry => entry.Weight >= 0f && float.IsFinite(entry.Weight))
        && table.Sum(entry => entry.Weight) is > 0f and var total && float.IsFinite(total)
        && ValidWordsListLoader.Instance.CanSpellAWord(
            table.Where(entry => entry.Weight > 0f).Select(entry => entry.Letter), eachAsOftenAsNeeded: true);

    private static WeightedLetter[]? Drawable(WeightedLetter[] table, Predicate<char> isAllowed) =>
        Array.FindAll(table, entry => entry.Weight > 0f && isAllowed(entry.Letter)) is [_, ..] entries ? entries : null;

    private static Random NewGenerator() => new(RandomStream.Shared.NextSeed());
}
