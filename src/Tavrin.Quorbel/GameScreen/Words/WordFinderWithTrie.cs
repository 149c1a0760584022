namespace Tavrin.Quorbel;

public static class WordFinderWithTrie
{
    /// <summary>Inserts each line, trimmed and in lower case. A failure is logged, and the lines before it stay.</summary>
    public static void LoadTrieFromFile(Trie trie, string filePath)
    {
        try
        {
            foreach (var line in File.ReadLines(filePath))
                trie.Insert(line.Trim().ToLowerInvariant());
        }
        catch (Exception failure)
        {
            EngineConsole.Error("The file could not be read: " + failure.Message);
        }
    }

    /// <summary>Every word of the trie that the letters can spell, each used at most once. Shorter words come first.</summary>
    public static List<string> FindWords(Trie trie, IEnumerable<char> letters)
    {
        List<string> words = [];
        Queue<(TrieNode Node, string Prefix, string Remaining)> paths = [];
        paths.Enqueue((trie.Root, "", string.Concat(letters).ToLowerInvariant()));
        while (paths.TryDequeue(out var path))
        {
            if (path.Node.IsEndOfWord)
                words.Add(path.Prefix);

            // A second copy of a letter would only lead to the same words again.
            foreach (var letter in path.Remaining.Distinct())
            {
                if (path.Node.Children.TryGetValue(letter, out var child))
                    paths.Enqueue((child, path.Prefix + letter, path.Remaining.Remove(path.Remaining.IndexOf(letter), 1)));
            }
        }
        return words;
    }
}
