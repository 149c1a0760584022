namespace Tavrin.Quorbel;

/// <summary>The words of a list with one per line, trimmed and in lower case.</summary>
/// <remarks>
/// A string per word would make 420,000 objects of the French list. This keeps the list's own text, and a hash table of the
/// places in it where words start: two objects, and less than half the memory.
/// </remarks>
internal sealed partial class WordSet
{
    private const int Vacant = -1;

    private readonly string text;
    private readonly int[] starts;

    public WordSet(string lines)
    {
        text = lines.ToLowerInvariant();

        // Never more than half full, which keeps the runs of taken slots short and always leaves one vacant.
        var breaks = text.Count('\n') + text.Count('\r') - text.AsSpan().Count("\r\n");
        starts = new int[(breaks + 1) * 2];
        Array.Fill(starts, Vacant);

        for (var at = 0; at < text.Length; at++)
        {
            if (char.IsWhiteSpace(text[at]))
                continue;

            // A repeated word takes a second slot, which costs less than looking for every word before adding it.
            var word = WordAt(at);
            var slot = FirstSlotOf(word);
            while (starts[slot] != Vacant)
                slot = After(slot);
            starts[slot] = at;
            at += word.Length;
        }
    }

    public bool Contains(string word)
    {
        var sought = word.ToLowerInvariant();
        for (var slot = FirstSlotOf(sought); starts[slot] != Vacant; slot = After(slot))
        {
            if (WordAt(starts[slot]).SequenceEqual(sought))
                return true;
        }
        return false;
    }

    private int FirstSlotOf(ReadOnlySpan<char> word) => (string.GetHashCode(word) & int.MaxValue) % starts.Length;

    private int After(int slot) => (slot + 1) % starts.Length;

    private ReadOnlySpan<char> WordAt(int start)
    {
        var rest = text.AsSpan(start);
        var length = rest.IndexOfAny('\r', '\n');
        return (length < 0 ? rest : rest[..length]).TrimEnd();
    }
}
