namespace Tavrin.Services;

/// <summary>
/// The callbacks that every ad format has. Each carries the ad unit id; they run on the game's thread, in the order of
/// subscription.
/// </summary>
public abstract class AdwellAdEvents
{
    public event Action<string, AdwellAdInfo>? Loaded;

    public event Action<string, AdwellError>? LoadFailed;

    public event Action<string, AdwellAdInfo>? Clicked;

    public event Action<string, AdwellAdInfo>? RevenuePaid;

    public void RaiseLoaded(AdwellAdInfo ad) => Loaded?.Invoke(ad.AdUnitIdentifier, ad);

    public void RaiseLoadFailed(string adUnitId, AdwellError error) => LoadFailed?.Invoke(adUnitId, error);

    public void RaiseClicked(AdwellAdInfo ad) => Clicked?.Invoke(ad.AdUnitIdentifier, ad);

    public void RaiseRevenuePaid(AdwellAdInfo ad) => RevenuePaid?.Invoke(ad.AdUnitIdentifier, ad);
}
