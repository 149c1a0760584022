namespace Tavrin.Quorbel;

/// <summary>Words as a tree of letters, in which those that start alike share a path.</summary>
public sealed class Trie
{
    public TrieNode Root { get; } = new();

    public void Insert(string word)
    {
        var node = Root;
        foreach (var letter in word)
            node = node.Children.TryGetValue(letter, out var child) ? child : node.Children[letter] = new TrieNode();
        node.IsEndOfWord = true;
    }
}
