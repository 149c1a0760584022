using System.Text;

namespace Tavrin.Quorbel;

// Whether any word can be laid with a heap of letters. Nothing is kept for it: a word is given up at its first letter that the
// heap lacks, which for nearly every word is its first, so that one pass over the text answers even a heap that spells nothing.
internal sealed partial class WordSet
{
    public bool IsEmpty => text.AsSpan()[Ascii.Trim(text)].IsEmpty;

    /// <summary>Whether some word of the set can be laid with the heap's letters, in any order.</summary>
    public bool CanSpellAny(LetterHeap heap)
    {
        var all = text.AsSpan();
        for (var rest = all.StartsWith(Encoding.UTF8.Preamble) ? all[Encoding.UTF8.Preamble.Length..] : all; !rest.IsEmpty;)
        {
            var end = rest.IndexOfAny((byte)'\r', (byte)'\n');
            var line = end < 0 ? rest : rest[..end];
            if (heap.Spells(line[Ascii.Trim(line)]))
                return true;
            rest = end < 0 ? [] : rest[(end + 1)..];
        }
        return false;
    }
}
