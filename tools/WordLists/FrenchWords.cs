using System.Text.RegularExpressions;

namespace Tavrin.Tools.WordLists;

/// <summary>Every inflected form of the French Hunspell dictionary. Its prefix rules are elisions and units, and are not followed.</summary>
internal static class FrenchWords
{
    private const string NeedsAffixFlag = "()";
    private const string MetricUnitFlag = "Um";
    private const string OtherUnitFlag = "Ui";

    // Symbols and abbreviations, words that are never suggested, and forbidden words.
    private static readonly string[] UnwantedFlags = ["||", "--", "{}"];

    // Roman numerals, prefixes, suffixes and known misspellings.
    private static readonly string[] UnwantedTags = ["po:nbro", "po:pfx", "po:sfx", "po:err"];

    private static readonly string[] UnitPrefixes = ["", "nano", "micro", "milli", "centi", "déci", "déca", "hecto", "kilo", "méga", "giga"];

    public static IEnumerable<string> Read(string folder)
    {
        var rules = ReadSuffixRules(Path.Combine(folder, "fr.aff")).ToLookup(rule => rule.Flag);

        // The first line is the number of entries.
        return File.ReadLines(Path.Combine(folder, "fr.dic")).Skip(1).SelectMany(entry => FormsOf(Fields(entry), rules));
    }

    private static IEnumerable<SuffixRule> ReadSuffixRules(string path)
    {
        foreach (var line in File.ReadLines(path))
        {
            if (Fields(line) is not ["SFX", var flag, var removed, var added, var condition, ..])
                continue;

            // The file writes an empty ending as 0.
            var (ending, flags) = SplitFlags(added);
            if (!flags.Contains(NeedsAffixFlag))
                yield return new SuffixRule(flag, removed.Trim('0'), ending.Trim('0'), new Regex($"(?:{condition})$", RegexOptions.RightToLeft));
        }
    }

    private static List<string> FormsOf(string[] entry, ILookup<string, SuffixRule> rules)
    {
        if (entry is not [var head, .. var tags])
            return [];
        var (stem, flags) = SplitFlags(head);
        if (flags.ContainsAny(UnwantedFlags) || tags.ContainsAny(UnwantedTags))
            return [];

        List<string> forms = [.. flags.SelectMany(flag => rules[flag]).Where(rule => rule.Fits(stem)).Select(rule => rule.Apply(stem))];
        if (!flags.Contains(NeedsAffixFlag) || flags.Contains(OtherUnitFlag))
            forms.Add(stem);
        if (flags.Contains(MetricUnitFlag))
            forms.AddRange(UnitPrefixes.SelectMany(prefix => new[] { prefix + stem, prefix + stem + "s" }));
        return forms;
    }

    private static string[] Fields(string line) => line.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Flags follow a slash, two characters each.</summary>
    private static (string Text, string[] Flags) SplitFlags(string field) =>
        field.Split('/', 2) is [var text, var flags] ? (text, [.. flags.Chunk(2).Select(flag => new string(flag))]) : (field, []);

    private sealed record SuffixRule(string Flag, string Removed, string Added, Regex Condition)
    {
        public bool Fits(string stem) => stem.EndsWith(Removed, StringComparison.Ordinal) && Condition.IsMatch(stem);

        public string Apply(string stem) => stem[..^Removed.Length] + Added;
    }
}
