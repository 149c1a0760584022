using System.Runtime.CompilerServices;
using System.Text;

namespace Tavrin.Quorbel;

/// <summary>Letters on hand, such as a board's, with how many of each; told apart by their lower case, as the word lists are.</summary>
internal sealed class LetterHeap
{
    private const int Alphabet = 26;

    private readonly int[] counts = new int[Alphabet];
    private readonly Dictionary<char, int> others = [];

    /// <param name="eachAsOftenAsNeeded">Whether each letter may serve any number of times, as a table's letters may.</param>
    public LetterHeap(IEnumerable<char> letters, bool eachAsOftenAsNeeded = false)
    {
        foreach (var letter in letters.Select(char.ToLowerInvariant))
        {
            if (IsPlain(letter))
                counts[letter - 'a'] = More(counts[letter - 'a']);
            else
                others[letter] = More(others.GetValueOrDefault(letter));
        }

        int More(int count) => eachAsOftenAsNeeded ? int.MaxValue : count + 1;
    }

    /// <summary>
    /// Whether the word, in lower-case UTF-8, can be laid with these letters, each used no more often than it is on hand.
    /// </summary>
    // Most words of a list are ruled out by their first letter, and cost no count; inlined, they cost no call either.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Spells(ReadOnlySpan<byte> word) =>
        !word.IsEmpty && (!IsPlain((char)word[0]) || counts[word[0] - 'a'] > 0) && CountsSuffice(word);

    private bool CountsSuffice(ReadOnlySpan<byte> word)
    {
        Span<int> used = stackalloc int[Alphabet];
        for (var rest = word; !rest.IsEmpty;)
        {
            Rune.DecodeFromUtf8(rest, out var rune, out var width);
            rest = rest[width..];
            var letter = rune.IsBmp ? (char)rune.Value : char.MaxValue;
            if (IsPlain(letter) ? ++used[letter - 'a'] > counts[letter - 'a'] : Occurrences(word, rune) > CountOf(letter))
                return false;
        }
        return true;
    }

    private static int Occurrences(ReadOnlySpan<byte> word, Rune sought)
    {
        var found = 0;
        for (var rest = word; !rest.IsEmpty;)
        {
            Rune.DecodeFromUtf8(rest, out var rune, out var width);
            rest = rest[width..];
            if (rune == sought)
                found++;
        }
        return found;
    }

    private static bool IsPlain(char letter) => (uint)(letter - 'a') < Alphabet;

    private int CountOf(char letter) => IsPlain(letter) ? counts[letter - 'a'] : others.GetValueOrDefault(letter);
}
