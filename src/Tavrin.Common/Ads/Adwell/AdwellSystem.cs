/*
 * Carries the ad unit ids to the handlers that load and show the ads. AdsManager awaits Initialize
 * and only then keeps the sheet and reaches the handlers through it. Initialize marks the configs
 * for low-end devices, hands the unit ids to the service, waits for its ready event, in which the
 * handlers are made, and then starts the bidding. The state goes from None through IsInitializing
 * to Initialized, and the handler properties throw in all but the last.
 */
namespace Tavrin.Common;

/// <summary>
/// The ad units and options of the mediation service. Starting it starts the service, creates the three ad handlers
/// and asks the bidding partner for one bid per ad format.
/// </summary>
[CreationMenu("Tavrin/Ads/Create Adwell System")]
public sealed class AdwellSystem : DataSheet
{
    /// <summary>
    /// The handlers keep these very config objects, so a config has to be replaced before
    /// Initialize; afterwards the ids read here and those used by the handlers would differ.
    /// </summary>
    public AdHandlerConfig rewardedConfig = new();
    public BannerHandlerConfig bannerConfig = new();
    public AdHandlerConfig interstitialConfig = new();
    public bool verboseLog;

    /// <summary>
    /// Null until the ready event; the handler properties check the state before they read these
    /// three fields.
    /// </summary>
    private RewardedAdHandler? _rewardedAdsHandler;
    private InterstitialAdHandler? _interstitialAdsHandler;
    private BannerAdHandler? _bannerAdsHandler;
    private string[] _testDeviceIDs = [];
    private bool _personalizedAds = true;
    private bool _test;
    private string[] _appKeywords = [];
    private string[] _userInterests = [];

    /// <summary>
    /// Read once, in Initialize, so it has to be set before that call; null sends no user id.
    /// </summary>
    public string? UserID { get; set; }

    public InitializationState InitializationState { get; private set; }

    public RewardedAdHandler RewardedAdsHandler
    {
        get
        {
            ThrowIfNotInitialized();
            return _rewardedAdsHandler!;
        }
    }

    public InterstitialAdHandler InterstitialAdsHandler
    {
        get
        {
            ThrowIfNotInitialized();
            return _interstitialAdsHandler!;
        }
    }

    public BannerAdHandler BannerAdsHandler
    {
        get
        {
            ThrowIfNotInitialized();
            return _bannerAdsHandler!;
        }
    }

    /// <summary>
    /// Worked out from the config on each read: before Initialize has marked a low-end device, this
    /// gives the regular id even where a low-end one exists.
    /// </summary>
    public string RewardedID => rewardedConfig.ID;

    public string BannerID => bannerConfig.ID;

    public string InterstitialID => interstitialConfig.ID;

    public IReadOnlyList<string> TestDeviceIDs => _testDeviceIDs;

    /// <summary>A change makes each loaded full-screen ad load again.</summary>
    public bool Test
    {
        get => _test;
        set
        {
            // An unchanged value returns before the state check, so assigning false before the
            // start does nothing, while true throws.
            if (_test == value)
                return;
            ThrowIfNotInitialized();
            if (_rewardedAdsHandler!.AdIsLoaded)
                _rewardedAdsHandler.LoadNewAd();
            if (_interstitialAdsHandler!.AdIsLoaded)
                _interstitialAdsHandler.LoadNewAd();
            _test = value;
        }
    }

    public bool PersonalizedAds
    {
        get => _personalizedAds;
        set
        {
            if (_personalizedAds == value)
                return;
            ThrowIfNotInitialized();
            _personalizedAds = value;
        }
    }

    public string[] AppKeywords
    {
        // Copied both on reading and on writing, so changing an element of either array leaves the
        // stored keywords as they were. Null is refused; an empty array clears them.
        get => [.. _appKeywords];
        set => _appKeywords = [.. value ?? throw new ArgumentNullException(nameof(AppKeywords))];
    }

    public string[] UserInterests
    {
        get => [.. _userInterests];
        set => _userInterests = [.. value ?? throw new ArgumentNullException(nameof(UserInterests))];
    }

    private static IAdwell Sdk => OutsideServices.Adwell;

    /// <summary>A sheet with the ad units of the deployment.</summary>
    public static AdwellSystem From(DeploymentSettings settings) => new()
    {
        rewardedConfig = Config<AdHandlerConfig>(settings.RewardedUnit),
        interstitialConfig = Config<AdHandlerConfig>(settings.InterstitialUnit),
        bannerConfig = Config<BannerHandlerConfig>(settings.BannerUnit),
    };

    public static void ShowDebugger() => Sdk.ShowMediationDebugger();

    /// <summary>Ends when the service says that it is ready. A second call only warns.</summary>
    public async Task Initialize()
    {
        if (InitializationState != InitializationState.None)
        {
            Log.Warning("Initializing twice. Action: ensure you call Initialize only one time");
            return;
        }

        InitializationState = InitializationState.IsInitializing;
        var initialized = new TaskCompletionSource();
        // Unsubscribes first, so that a repeated event can't build a second set of handlers, which
        // would listen to the same service events again. The handlers are stored before the task
        // completes, so the code after the await finds them in place.
        void OnInitialized()
        {
            Sdk.Initialized -= OnInitialized;
            _rewardedAdsHandler = new RewardedAdHandler(rewardedConfig);
            _interstitialAdsHandler = new InterstitialAdHandler(interstitialConfig);
            _bannerAdsHandler = new BannerAdHandler(bannerConfig);
            initialized.TrySetResult();
        }
        // Subscribed before Sdk.Initialize is called, or a ready event raised during that call
        // would be missed and the await below would not end.
        Sdk.Initialized += OnInitialized;

        Sdk.SetInvokesEventsOnMainThread(true);
        Sdk.SetVerboseLogging(verboseLog);
        if (UserID is not null)
            Sdk.SetUserId(UserID);

        var model = App.DeviceModel;
        OutsideServices.CrashReporting.SetCustomKey("DeviceModel", model);
        // An exact, case-sensitive match against the remote list.
        var isLow = LowDevices().Contains(model);
        Log.Info($"Device \"{model}\" considered as low device? {isLow}");
        // Has to come before the ids are passed to Sdk.Initialize, since ID picks the low-end id
        // by this flag.
        foreach (var config in (AdHandlerConfig[])[rewardedConfig, interstitialConfig, bannerConfig])
            config.UseLowDeviceIDIfExist = isLow;
        // True only if a low-end id is really in use: a listed model whose three units have no
        // such id is logged as low above, yet reports "False" here.
        var usesLow = rewardedConfig.UseLowDeviceID || interstitialConfig.UseLowDeviceID || bannerConfig.UseLowDeviceID;
        OutsideServices.CrashReporting.SetCustomKey("ads_usingLowDevices", usesLow ? "True" : "False");

        Sdk.Initialize([BannerID, InterstitialID, RewardedID]);
        await initialized.Task;

        // Needs only the unit ids, not the handler properties, which still throw at this point. It
        // catches its own exceptions, so the start completes without the partner too.
        StartBidding();
        InitializationState = InitializationState.Initialized;
    }

    /// <summary>
    /// Makes the handler properties throw again and lets Initialize run anew instead of only
    /// warning.
    /// </summary>
    protected override void OnDisable() => InitializationState = InitializationState.None;

    /// <summary>
    /// The type parameter gives the banner its own config class, whose background colour keeps its
    /// default.
    /// </summary>
    private static T Config<T>(AdUnitIds ids) where T : AdHandlerConfig, new() =>
        new() { androidID = ids.AndroidId, androidLowDeviceID = ids.AndroidLowDeviceId, iosID = ids.IosId };

    private static string[] LowDevices()
    {
        try
        {
            // A null list and an exception both end as an empty array, so a bad remote value marks
            // no device as low-end and doesn't stop the start.
            return RemoteConfigManager.GetArray<string>("ads_lowDevices") ?? [];
        }
        catch (Exception exception)
        {
            Log.Exception(new Exception(
                "ads_lowDevices remote key not found or invalid, no low devices will be used. Action: check remote config",
                exception));
            return [];
        }
    }

    private void ThrowIfNotInitialized()
    {
        // IsInitializing is refused as well, because the handlers may not exist yet.
        if (InitializationState != InitializationState.Initialized)
            throw new InvalidOperationException("AdwellSystem is not initialized");
    }

    private void StartBidding()
    {
        try
        {
            var settings = AmbrySettings.Instance;
            // All ids are checked before the first call to the partner, so an incomplete sheet
            // leaves it untouched. The exception ends in the catch below, as does that of a sheet
            // that can't be found.
            _ = settings.AppId ?? throw new Exception("AppId is null");
            _ = settings.BannerSlotId ?? throw new Exception("BannerSlotId is null");
            _ = settings.InterstitialSlotId ?? throw new Exception("InterstitialSlotId is null");
            _ = settings.LeaderSlotId ?? throw new Exception("LeaderSlotId is null");
            _ = settings.RewardedSlotId ?? throw new Exception("RewardedSlotId is null");

            var partner = OutsideServices.Ambry;
            partner.Initialize(settings.AppId);
            partner.SetMediator("Adwell");
            // Test mode is on in every environment except PROD.
            partner.EnableTesting(RemoteConfigManager.Environment != RemoteConfigManager.Env.PROD);
            partner.EnableLogging(verboseLog);
            PreloadAmbryAds();
        }
        catch (Exception exception)
        {
            Log.Warning("AmbrySettings not found or invalid, Ambry Ads will not be displayed (it might be normal). "
                + "Action: if you want Ambry Ads, you need to create an AmbrySettings (Tavrin > Ads > Create Ambry Settings). "
                + exception.Message);
        }
    }

    /// <summary>
    /// Asks for the bids without waiting for them; each answer arrives later through its callback.
    /// </summary>
    private void PreloadAmbryAds()
    {
        var settings = AmbrySettings.Instance;
        var partner = OutsideServices.Ambry;
        // A tablet asks for 728 × 90 with the leader slot, any other device for 320 × 50 with the
        // banner slot. The slots were checked for null in StartBidding.
        var (width, height, slot) = Sdk.IsTablet ? (728, 90, settings.LeaderSlotId!) : (320, 50, settings.BannerSlotId!);
        var bannerUnit = BannerID;
        partner.LoadBannerBid(width, height, slot, Answer(bannerUnit), Failure(bannerUnit));
        var interstitialUnit = InterstitialID;
        partner.LoadInterstitialBid(settings.InterstitialSlotId!, Answer(interstitialUnit), Failure(interstitialUnit));
        var rewardedUnit = RewardedID;
        partner.LoadVideoBid(320, 480, settings.RewardedSlotId!, Answer(rewardedUnit), Failure(rewardedUnit));

        // Files the partner's response under the mediation unit it was requested for, so the unit
        // id is passed in and kept by the callback. A failed bid is filed the same way under its
        // own key.
        static Action<object> Answer(string unit) => response => Sdk.SetLocalExtraParameter(unit, "ambry_ad_response", response);
        static Action<string> Failure(string unit) => error => Sdk.SetLocalExtraParameter(unit, "ambry_ad_error", error);
    }
}
