namespace Tavrin.Common;

/// <summary>One version of a document that is too large for a remote value. The same name and address mean the same document.</summary>
[Serializable]
public sealed class ConfigWithDownloadableContent
{
    public string? name;
    public string? url;

    /// <summary>The document itself. The remote record comes without it.</summary>
    public string? content;

    public bool IsValid() => !string.IsNullOrEmpty(name) && !string.IsNullOrEmpty(url);
}
