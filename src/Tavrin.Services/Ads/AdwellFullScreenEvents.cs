namespace Tavrin.Services;

/// <summary>The callbacks of one full-screen ad format.</summary>
/// <remarks>A load ends with exactly one of loaded and load failed; a show with one of hidden and display failed.</remarks>
public class AdwellFullScreenEvents : AdwellAdEvents
{
    public event Action<string, AdwellAdInfo>? Displayed;

    public event Action<string, AdwellError, AdwellAdInfo>? DisplayFailed;

    public event Action<string, AdwellAdInfo>? Hidden;

    public void RaiseDisplayed(AdwellAdInfo ad) => Displayed?.Invoke(ad.AdUnitIdentifier, ad);

    public void RaiseDisplayFailed(AdwellError error, AdwellAdInfo ad) => DisplayFailed?.Invoke(ad.AdUnitIdentifier, error, ad);

    public void RaiseHidden(AdwellAdInfo ad) => Hidden?.Invoke(ad.AdUnitIdentifier, ad);
}
