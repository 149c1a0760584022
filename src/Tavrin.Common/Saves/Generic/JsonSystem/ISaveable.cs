namespace Tavrin.Common;

/// <summary>A record that <see cref="JsonSaveTools"/> can stamp with a version and a hash.</summary>
public interface ISaveable
{
    string? HashOfContents { get; set; }

    /// <summary>The version that this build writes.</summary>
    int CurrentSaveVersion { get; }

    /// <summary>The version that the record was written with.</summary>
    int FileSaveVersion { get; set; }
}
