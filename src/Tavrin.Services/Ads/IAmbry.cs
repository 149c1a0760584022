namespace Tavrin.Services;

/// <summary>The ad-bidding partner: it fetches bids that the mediation service can use.</summary>
public interface IAmbry
{
    void Initialize(string appId);

    /// <summary>Names the mediation service that receives the bids.</summary>
    void SetMediator(string mediator);

    void EnableTesting(bool isTesting);

    void EnableLogging(bool isLogging);

    /// <summary>Starts one bid request. Exactly one of the callbacks runs, in a later frame.</summary>
    void LoadBannerBid(int width, int height, string slotId, Action<object> succeeded, Action<string> failed);

    /// <inheritdoc cref="LoadBannerBid"/>
    void LoadInterstitialBid(string slotId, Action<object> succeeded, Action<string> failed);

    /// <inheritdoc cref="LoadBannerBid"/>
    void LoadVideoBid(int width, int height, string slotId, Action<object> succeeded, Action<string> failed);
}
