namespace Tavrin.Engine;

/// <summary>A stretch of rich text inside a "link" tag.</summary>
/// <param name="Id">The tag's value: an address, or a name that stands for one.</param>
public sealed record TextLink(string Id);
