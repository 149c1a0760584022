namespace Tavrin.Services;

/// <summary>Where the mediation service puts a banner on the screen.</summary>
public enum AdwellBannerPosition
{
    TopLeft,
    TopCenter,
    TopRight,
    Centered,
    CenterLeft,
    CenterRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
