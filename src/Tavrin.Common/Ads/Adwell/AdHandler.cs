namespace Tavrin.Common;

/// <param name="sender">The handler that asked for a new ad.</param>
public delegate void AdHandlerEventHandler(AdHandler sender);

/// <summary>
/// One full-screen ad unit, as tasks: at most one load and one show are pending at a time, and a second request joins
/// the first. After a failure, one reload is scheduled.
/// </summary>
public abstract class AdHandler
{
    private const float ReloadAfterFailureSeconds = 10000f;

    private TaskCompletionSource<AdShowRequestResult>? adShowRequestTaskCompletionSource;
    private TaskCompletionSource<AdLoadRequestResult>? adLoadRequestTaskCompletionSource;
    private string? _typeName;
    private bool loadNewAdsHasBeenScheduled;

    protected AdHandler(AdHandlerConfig config) => Config = config;

    /// <summary>Raised after each new load request.</summary>
    public event AdHandlerEventHandler? NewAdRequested;

    public abstract bool AdIsLoaded { get; }

    public string AdUnitID => Config.ID;

    public AdHandlerConfig Config { get; private set; }

    protected string TypeName => _typeName ??= GetType().Name;

    /// <summary>What a show ends with when the ad is closed.</summary>
    protected virtual AdShowRequestResult ResultOnAdClose => AdShowRequestResult.Success;

    protected static IAdwell Sdk => OutsideServices.Adwell;

    /// <summary>Asks for an ad, unless a request is pending already, whose task this then is.</summary>
    public Task<AdLoadRequestResult> LoadNewAd()
    {
        if (adLoadRequestTaskCompletionSource is { } pending)
            return pending.Task;

        var request = adLoadRequestTaskCompletionSource = new TaskCompletionSource<AdLoadRequestResult>();
        InternalLoadNewAd();
        NewAdRequested?.Invoke(this);
        return request.Task;
    }

    /// <summary>Shows the ad, or joins the show that is under way and ends with its result.</summary>
    /// <param name="allowLoading">Whether to load an ad first when none is loaded; else the show is asked for as it is.</param>
    public async Task<AdShowRequestResult> ShowAd(string placement, bool allowLoading)
    {
        if (adShowRequestTaskCompletionSource is { } pending)
            return await pending.Task;

        var request = adShowRequestTaskCompletionSource = new TaskCompletionSource<AdShowRequestResult>();
        if (allowLoading && !AdIsLoaded && await LoadNewAd() == AdLoadRequestResult.Failed)
        {
            SetShowRequestResult(AdShowRequestResult.FailedToLoad);
            return AdShowRequestResult.FailedToLoad;
        }

        OnShowStarting();
        InternalShowAd(placement);
        return await request.Task;
    }

    protected abstract void InternalShowAd(string placement);

    /// <summary>Takes the outcomes of loads and shows. A subclass adds its own, then the hidden event.</summary>
    protected void ListenTo(AdwellFullScreenEvents events)
    {
        events.Loaded += OnAdLoaded;
        events.LoadFailed += OnAdFailedToLoad;
        events.Displayed += OnAdOpening;
        events.DisplayFailed += OnAdFailedToDisplay;
    }

    protected abstract void InternalLoadNewAd();

    /// <summary>Runs just before the service is asked to show the ad.</summary>
    protected virtual void OnShowStarting()
    {
    }

    protected void SetLoadRequestResult(AdLoadRequestResult result)
    {
        var request = adLoadRequestTaskCompletionSource;
        adLoadRequestTaskCompletionSource = null;
        request?.TrySetResult(result);
    }

    protected void SetShowRequestResult(AdShowRequestResult result)
    {
        var request = adShowRequestTaskCompletionSource;
        adShowRequestTaskCompletionSource = null;
        request?.TrySetResult(result);
    }

    protected virtual void OnAdLoaded(string sender, AdwellAdInfo adInfo) => SetLoadRequestResult(AdLoadRequestResult.Success);

    protected virtual void OnAdFailedToLoad(string sender, AdwellError errorInfo)
    {
        SetLoadRequestResult(AdLoadRequestResult.Failed);
        OnFail(errorInfo);
    }

    protected void OnAdFailedToDisplay(string adUnitId, AdwellError errorInfo, AdwellAdInfo adInfo)
    {
        SetShowRequestResult(AdShowRequestResult.FailedToLoad);
        OnFail(errorInfo);
    }

    protected virtual void OnAdClosed(string adUnitId, AdwellAdInfo adInfo) => SetShowRequestResult(ResultOnAdClose);

    protected void OnAdOpening(string sender, AdwellAdInfo adInfo)
    {
        if (!adInfo.AdFormat.ToLowerInvariant().Contains("banner", StringComparison.Ordinal))
            Log.Info($"Ad Opening: {adInfo}");
    }

    private void OnFail(AdwellError errorInfo)
    {
        if (loadNewAdsHasBeenScheduled)
            return;
        loadNewAdsHasBeenScheduled = true;
        Timer.DelayThenPerform(ReloadAfterFailureSeconds, () =>
        {
            loadNewAdsHasBeenScheduled = false;
            LoadNewAd();
        });
    }

    private void LogInfo(string message, string caller = "") => Log.Info($"[{TypeName}]::[{caller}] {message}");
}
