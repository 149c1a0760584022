namespace Tavrin.Engine;

/// <summary>How an image grows with its fill amount.</summary>
public enum ImageFill
{
    /// <summary>The image is always whole.</summary>
    None,

    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}
