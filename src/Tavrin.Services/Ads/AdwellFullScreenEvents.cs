namespace Tavrin.Services;

/// <summary>
/// The callbacks of one full-screen ad format. Each carries the ad unit id; they run on the game's thread, in the order
/// of subscription.
/// </summary>
/// <remarks>A load ends with exactly one of loaded and load failed; a show with one of hidden and display failed.</remarks>
public class AdwellFullScreenEvents
{
    public event Action<string, AdwellAdInfo>? Loaded;

    public event Action<string, AdwellError>? LoadFailed;

    public event Action<string, AdwellAdInfo>? Displayed;

    public event Action<string, AdwellError, AdwellAdInfo>? DisplayFailed;

    public event Action<string, AdwellAdInfo>? Clicked;

    public event Action<string, AdwellAdInfo>? Hidden;

    public event Action<string, AdwellAdInfo>? RevenuePaid;

    public void RaiseLoaded(AdwellAdInfo ad) => Loaded?.Invoke(ad.AdUnitIdentifier, ad);

    public void RaiseLoadFailed(string adUnitId, AdwellError error) => LoadFailed?.Invoke(adUnitId, error);

    public void RaiseDisplayed(AdwellAdInfo ad) => Displayed?.Invoke(ad.AdUnitIdentifier, ad);

    public void RaiseDisplayFailed(AdwellError error, AdwellAdInfo ad) => DisplayFailed?.Invoke(ad.AdUnitIdentifier, error, ad);

    public void RaiseClicked(AdwellAdInfo ad) => Clicked?.Invoke(ad.AdUnitIdentifier, ad);

    public void RaiseHidden(AdwellAdInfo ad) => Hidden?.Invoke(ad.AdUnitIdentifier, ad);

    public void RaiseRevenuePaid(AdwellAdInfo ad) => RevenuePaid?.Invoke(ad.AdUnitIdentifier, ad);
}
