namespace Tavrin.Common;

/// <summary>One version of a document that is too large for a remote value.</summary>
[Serializable]
public sealed class ConfigWithDownloadableContent
{
    public string? name;
    public string? url;

    /// <summary>The document itself. The remote record comes without it.</summary>
    public string? content;

    public bool IsValid() => !string.IsNullOrEmpty(name) && !string.IsNullOrEmpty(url);

    internal bool IsSameDocument(ConfigWithDownloadableContent? other) =>
        other is not null && (name, url) == (other.name, other.url);
}
