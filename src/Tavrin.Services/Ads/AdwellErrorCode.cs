namespace Tavrin.Services;

/// <summary>Why the mediation service could not load or show an ad. Analytics reports these by name.</summary>
public enum AdwellErrorCode
{
    Unspecified,
    NoFill,
    AdLoadFailed,
    AdDisplayFailed,
    NetworkError,
    NetworkTimeout,
    NoNetwork,
    FullscreenAdAlreadyShowing,
    FullscreenAdNotReady,
}
