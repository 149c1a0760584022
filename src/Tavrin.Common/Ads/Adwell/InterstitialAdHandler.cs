/*
 * Connects the load and show tasks of AdHandler to the service's interstitial calls and events.
 */
namespace Tavrin.Common;

public sealed class InterstitialAdHandler : AdHandler
{
    /// <summary>Listens to every interstitial, whatever its unit.</summary>
    public InterstitialAdHandler(AdHandlerConfig config) : base(config)
    {
        var events = Sdk.Interstitial;
        ListenTo(events);
        // Closing ends the pending show with Success, as ResultOnAdClose isn't overridden here.
        events.Hidden += OnAdClosed;
    }

    public override bool AdIsLoaded => Sdk.IsInterstitialReady(AdUnitID);

    protected override void InternalLoadNewAd() => Sdk.LoadInterstitial(AdUnitID);

    protected override void InternalShowAd(string placement) => Sdk.ShowInterstitial(AdUnitID, placement, null);
}
