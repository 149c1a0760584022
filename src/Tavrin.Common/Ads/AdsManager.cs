namespace Tavrin.Common;

/// <summary>
/// Where the game asks for ads: a banner, interstitials at set moments of play, and rewarded ads that the player chooses.
/// The remote rules decide what is served. The one instance on a scene node offers an interstitial on a return from the
/// background.
/// </summary>
public sealed partial class AdsManager : SceneScript
{
    private const string N_REQUESTED_REWARDED_ADS_KEY = "nRequestedRewardedAds";
    private const string ASK_FOR_CONSENT_KEY = "askForConsent";
    private const int LoadTimeoutMilliseconds = 1000;
    private const double RemoteConfigWaitSeconds = 10;

    private static RemoteSettings remoteSettings;
    private static AdwellSystem? _adsSystem;
    private static DateTime lastPauseTime;
    private static DateTime _lastInterstitialAdShowTime = DateTime.MinValue;
    private static AdsBlockingLayer? _blockingLayer;
    private static bool inInterstialDisplayProcess;
    private static bool inRewardedDisplayProcess;

    /// <summary>Raised after an interstitial was watched, with the time since it was asked for.</summary>
    public static event Action<TimeSpan>? InterstitialShown;

    /// <summary>Called after a rewarded ad earned its reward, with the time since it was asked for.</summary>
    public static Action<TimeSpan>? RewardedShown;

    public static InitializationState InitializationState { get; private set; }

    /// <summary>Top until the ads have started; then where the banner goes.</summary>
    public static BannerPosition BannerPosition =>
        AdsSystem is { InitializationState: InitializationState.Initialized }
            ? BannerAdsHandler!.BannerPosition
            : BannerPosition.Top;

    public static bool InAdsDisplayProcess => inInterstialDisplayProcess || inRewardedDisplayProcess;

    /// <summary>The gate of the start-up: the saved wish to ask for consent, or else the consent itself.</summary>
    public static bool AskForConsentIsEnabled
    {
        get => SaveManager.GetBool(ASK_FOR_CONSENT_KEY) || ConsentPopup.UserHasConsented;
        private set => SaveManager.SetBool(ASK_FOR_CONSENT_KEY, value);
    }

    public bool AdaptativeBannerEnabled => BannerAdsHandler?.AdaptativeBannerEnabled ?? false;

    private static AdwellSystem? AdsSystem
    {
        get => _adsSystem;
        set => _adsSystem = value ?? throw new ArgumentNullException(nameof(value), "AdsSystem cannot be null");
    }

    private static InterstitialAdHandler? InterstitialAdsHandler => AdsSystem?.InterstitialAdsHandler;

    private static RewardedAdHandler? RewardedAdsHandler => AdsSystem?.RewardedAdsHandler;

    private static BannerAdHandler? BannerAdsHandler => AdsSystem?.BannerAdsHandler;

    private static DateTime Now => Clock.Now.DateTime;

    /// <summary>Waits for the consent gate, starts the mediation service, then reads the remote rules.</summary>
    public static async Task Initialize(BannerPosition bannerPosition = BannerPosition.Bottom)
    {
        if (InitializationState != InitializationState.None)
        {
            Log.Warning("Trying to initialize twice time. Action: Ensure you call Initialize() only one time");
            return;
        }

        InitializationState = InitializationState.IsInitializing;
        while (!AskForConsentIsEnabled && !ApplicationPlayToken.Token.IsCancellationRequested)
            await Task.Yield();
        if (ApplicationPlayToken.Token.IsCancellationRequested)
            return;

        ChoraleAdSettings.SetDataProcessingOptions([]);
        OutsideServices.Adwell.SetHasUserConsent(true);

        var system = ResourcesTools.GetDSInstanceOrThrow<AdwellSystem>();
        await system.Initialize();
        AdsSystem = system;
        if (BannerAdsHandler!.BannerPosition != bannerPosition)
            BannerAdsHandler.BannerPosition = bannerPosition;

        await InitializeRemoteSettings();
        new SceneNode("AdsAfterBeeingInBackgroundForSeconds").Add<AdsManager>();
        SubscribeAnalytics(OutsideServices.Adwell);
        InitializationState = InitializationState.Initialized;
    }

    public static void SetInterstitialCappingFromNow() => _lastInterstitialAdShowTime = Now;

    public static void EnableAskForConsent() => AskForConsentIsEnabled = true;

    public static bool IsRewardedAdReadyAndAvailable()
    {
        if (InitializationState != InitializationState.Initialized)
        {
            Log.Warning("Is not initialized yet!");
            return false;
        }
        return RewardedAdsHandler?.AdIsLoaded ?? false;
    }

    protected override void OnPauseChanged(bool isPaused)
    {
        if (isPaused)
        {
            lastPauseTime = Now;
            return;
        }

        // A full-screen ad sends the application to the background while it plays.
        if (!InAdsDisplayProcess && (Now - lastPauseTime).TotalSeconds > remoteSettings.showAdsAfterBeeingInBackgroundForSeconds)
            TryShowInterstitialAd("app_came_back_from_background").Forget();
    }

    private static async Task InitializeRemoteSettings()
    {
        var start = FrameTime.UnscaledTotal;
        while (FrameTime.UnscaledTotal - start < RemoteConfigWaitSeconds
               && RemoteConfigManager.InitializationState != InitializationState.Initialized)
        {
            await Task.Yield();
        }

        // Ready in the very frame that crossed the limit is still ready.
        if (RemoteConfigManager.InitializationState != InitializationState.Initialized)
            throw new Exception("RemoteConfigManager is not initialized! AdsManager depends on it");

        ParseRemoteSettings();
        if (!RemoteConfigManager.IsFetched)
            RemoteConfigManager.Fetched += RemoteConfigManager_Fetched;
    }

    private static void RemoteConfigManager_Fetched() => ParseRemoteSettings();

    private static AdsBlockingLayer GetBlockingLayer()
    {
        if (!_blockingLayer.IsAlive)
        {
            var node = new SceneNode("AdsBlockingLayer");
            node.SetParent(UIManager.Root?.Node, keepWorldPose: false);
            _blockingLayer = node.Add<AdsBlockingLayer>();
        }
        return _blockingLayer;
    }

    /// <summary>Waits up to a second for an ad to load; false when none came.</summary>
    private static async Task<bool> LoadWithinTimeout(AdHandler handler, string timedOut, string failed)
    {
        var maxDelay = Clock.Delay(LoadTimeoutMilliseconds, ApplicationPlayToken.Token);
        var loadRequestTask = handler.LoadNewAd();
        if (await Task.WhenAny(maxDelay, loadRequestTask) == maxDelay)
        {
            Log.Info(timedOut);
            return false;
        }
        if (await loadRequestTask == AdLoadRequestResult.Failed)
        {
            Log.Info(failed);
            return false;
        }
        return true;
    }
}
