namespace Tavrin.Tools.WordLists;

/// <summary>SCOWL's common and American words. Its sizes above 70 hold words that no player would believe.</summary>
internal static class EnglishWords
{
    private static readonly int[] Sizes = [10, 20, 35, 40, 50, 55, 60, 70];
    private static readonly string[] Spellings = ["english", "american", "variant_1"];

    public static IEnumerable<string> Read(string folder) =>
        from size in Sizes
        from spelling in Spellings
        from word in File.ReadLines(Path.Combine(folder, $"{spelling}-words.{size}"))
        select word;
}
