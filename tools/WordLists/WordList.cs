using System.Globalization;
using System.Text;

namespace Tavrin.Tools.WordLists;

internal static class WordList
{
    /// <summary>The words that tiles can spell, without accents, in order, corrected by the language's allow and deny lists.</summary>
    public static List<string> Build(IEnumerable<string> words, string language) =>
    [
        .. words.Select(Fold).Where(IsPlayable)
            .Except(ReadCuration($"deny-{language}.txt"))
            .Union(ReadCuration($"allow-{language}.txt"))
            .Order(StringComparer.Ordinal),
    ];

    private static string Fold(string word) => string.Concat(word
        .Replace("œ", "oe")
        .Replace("æ", "ae")
        .Normalize(NormalizationForm.FormD)
        .Where(letter => char.GetUnicodeCategory(letter) != UnicodeCategory.NonSpacingMark));

    // A capital marks a name, and a word without a vowel is nearly always an abbreviation.
    private static bool IsPlayable(string word) => word.Length >= 2 && word.All(char.IsAsciiLetterLower) && word.Any("aeiouy".Contains);

    private static string[] ReadCuration(string name) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Curation", name))
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
