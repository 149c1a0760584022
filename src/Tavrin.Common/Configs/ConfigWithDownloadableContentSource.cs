namespace Tavrin.Common;

public enum ConfigWithDownloadableContentSource
{
    /// <summary>The shipped copy.</summary>
    BUNDLE,

    DOWNLOAD,

    /// <summary>The downloaded copy if it is usable, else the shipped one.</summary>
    BOTH,
}
