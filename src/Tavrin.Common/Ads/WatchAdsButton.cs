namespace Tavrin.Common;

/// <param name="sender">The button whose ad ended.</param>
public delegate void WatchAdsButtonEventHandler(WatchAdsButton sender);

/// <summary>A button that plays a rewarded ad, and tells whether it was watched to the end. A game derives its own.</summary>
public abstract class WatchAdsButton : SceneScript
{
    /// <summary>The placement of the rewarded request, and the context of its analytics event.</summary>
    public string? placement;

    private Button? _button;

    /// <summary>Raised when the ad earned its reward.</summary>
    public event WatchAdsButtonEventHandler? AdFullyWatched;

    /// <summary>Raised when the player left the ad before its end.</summary>
    public event WatchAdsButtonEventHandler? AdNotFullyWatched;

    public Button Button => _button ??= Node.Get<Button>();

    protected override void OnStart() => Button.Clicked += OnClicked;

    /// <summary>Plays the ad. The button takes no tap until the request has ended, in whatever way.</summary>
    protected async Task Button_OnClick()
    {
        if (placement is null)
            EngineConsole.Error("No placement set");
        AnalyticsManager.TrackUIInteraction(placement!, "watch_rewarded_ad_button");

        var button = Button;
        button.Enabled = false;
        AdShowRequestResult result;
        try
        {
            result = await AdsManager.TryShowRewardedAd(placement!);
        }
        finally
        {
            if (button.IsAlive)
                button.Enabled = true;
        }

        if (result == AdShowRequestResult.Success)
            AdFullyWatched?.Invoke(this);
        else if (result == AdShowRequestResult.CancelledByUser)
            AdNotFullyWatched?.Invoke(this);
    }

    protected override void OnDestroy()
    {
        if (_button.IsAlive)
            _button.Clicked -= OnClicked;
        (AdFullyWatched, AdNotFullyWatched) = (null, null);
    }

    private void OnClicked() => Button_OnClick().Forget();
}
