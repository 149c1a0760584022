using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text;

namespace Tavrin.Quorbel;

/// <summary>The words of a UTF-8 list with one per line, trimmed and in lower case.</summary>
/// <remarks>
/// A string per word would make 420,000 objects of the French list. This keeps the list's own bytes, in lower case, and a
/// hash table of the places in them where words start: two objects, and a quarter of the memory. Strings would also take
/// two bytes for each letter that the list spells in one.
/// </remarks>
internal sealed partial class WordSet
{
    private const int Vacant = -1;

    // A word up to this long is looked up from the stack.
    private const int ShortWordBytes = 256;

    private readonly byte[] text;
    private readonly int[] starts;

    /// <param name="utf8">The list, which the set takes over: a list in plain ASCII, as the shipped ones are, is lowered where it lies.</param>
    public WordSet(byte[] utf8)
    {
        text = utf8;
        var begin = text.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        if (Ascii.IsValid(text.AsSpan(begin)))
            Ascii.ToLowerInPlace(text.AsSpan(begin), out _);
        else
            (text, begin) = (Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(text, begin, text.Length - begin).ToLowerInvariant()), 0);

        // Never more than half full, which keeps the runs of taken slots short and always leaves one vacant.
        var lines = text.AsSpan(begin);
        var breaks = lines.Count((byte)'\n') + lines.Count((byte)'\r') - lines.Count("\r\n"u8);
        starts = new int[(breaks + 1) * 2];
        Array.Fill(starts, Vacant);

        // The loop runs once per list, and the runtime optimises it while it runs. Its helpers are inlined so as to be
        // optimised with it: called on their own, they would stay unoptimised through a load that comes amid other new code.
        for (var at = begin; at < text.Length;)
        {
            if (StartsWithSpace(text.AsSpan(at), out var width))
            {
                at += width;
                continue;
            }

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
        var lowered = word.ToLowerInvariant();
        var length = Encoding.UTF8.GetMaxByteCount(lowered.Length);
        var sought = length <= ShortWordBytes ? stackalloc byte[length] : new byte[length];
        sought = sought[..Encoding.UTF8.GetBytes(lowered, sought)];
        for (var slot = FirstSlotOf(sought); starts[slot] != Vacant; slot = After(slot))
        {
            if (WordAt(starts[slot]).SequenceEqual(sought))
                return true;
        }
        return false;
    }

    // A byte at a time, then mixed so that the high bits, which pick the slot, depend on every byte. The words are the
    // game's own, so nobody can choose them to collide.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint HashOf(ReadOnlySpan<byte> word)
    {
        var hash = 2166136261u;
        foreach (var letter in word)
            hash = (hash ^ letter) * 16777619u;
        hash ^= hash >> 16;
        hash *= 0x85ebca6bu;
        return hash ^ (hash >> 13);
    }

    // The hash scaled to the table's length, which spares a division for every word.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int FirstSlotOf(ReadOnlySpan<byte> word) => (int)((ulong)HashOf(word) * (uint)starts.Length >> 32);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int After(int slot) => slot + 1 == starts.Length ? 0 : slot + 1;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ReadOnlySpan<byte> WordAt(int start)
    {
        var rest = text.AsSpan(start);
        var length = rest.IndexOfAny((byte)'\r', (byte)'\n');
        var word = length < 0 ? rest : rest[..length];
        while (EndsWithSpace(word, out var width))
            word = word[..^width];
        return word;
    }

    // Both look at a single byte where it is plain ASCII, as nearly every byte of a list is.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool StartsWithSpace(ReadOnlySpan<byte> rest, out int width)
    {
        width = 1;
        if (rest[0] < 0x80)
            return Rune.IsWhiteSpace(new Rune(rest[0]));
        Rune.DecodeFromUtf8(rest, out var first, out width);
        return Rune.IsWhiteSpace(first);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool EndsWithSpace(ReadOnlySpan<byte> word, out int width)
    {
        width = 1;
        if (word.IsEmpty)
            return false;
        if (word[^1] < 0x80)
            return Rune.IsWhiteSpace(new Rune(word[^1]));
        return Rune.DecodeLastFromUtf8(word, out var last, out width) == OperationStatus.Done && Rune.IsWhiteSpace(last);
    }
}
