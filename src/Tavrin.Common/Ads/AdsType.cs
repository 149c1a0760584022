namespace Tavrin.Common;

/// <summary>Selects the remote rules of one kind of ad.</summary>
public enum AdsType
{
    INTERSTITIAL,
    REWARDED,
    BANNER,
}
