namespace Tavrin.Common;

/// <summary>A rewarded show succeeds only when the reward was granted during that show.</summary>
public sealed class RewardedAdHandler : AdHandler
{
    private AdShowRequestResult _resultOnAdClose;

    /// <summary>Listens to every rewarded ad, whatever its unit.</summary>
    public RewardedAdHandler(AdHandlerConfig config) : base(config)
    {
        var events = Sdk.Rewarded;
        ListenTo(events);
        events.RewardGranted += OnRewardedAdReceivedRewardEvent;
        events.Hidden += OnAdClosed;
    }

    public override bool AdIsLoaded => Sdk.IsRewardedAdReady(AdUnitID);

    protected override AdShowRequestResult ResultOnAdClose => _resultOnAdClose;

    protected override void InternalLoadNewAd() => Sdk.LoadRewardedAd(AdUnitID);

    protected override void InternalShowAd(string placement) => Sdk.ShowRewardedAd(AdUnitID, placement, null);

    // A load can start while an ad is on the screen, so only a new show may forget a reward.
    protected override void OnShowStarting() => _resultOnAdClose = AdShowRequestResult.CancelledByUser;

    private void OnRewardedAdReceivedRewardEvent(string adUnitId, AdwellReward reward, AdwellAdInfo adInfo) =>
        _resultOnAdClose = AdShowRequestResult.Success;
}
