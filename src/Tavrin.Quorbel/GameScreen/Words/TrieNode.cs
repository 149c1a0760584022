/*
 * Maps each next letter to a child; word ends may have children.
 */
namespace Tavrin.Quorbel;

public sealed class TrieNode
{
    public Dictionary<char, TrieNode> Children { get; } = [];

    public bool IsEndOfWord { get; set; }
}
