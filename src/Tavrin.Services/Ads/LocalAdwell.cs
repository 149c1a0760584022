using System.Globalization;

namespace Tavrin.Services;

/// <summary>
/// Serves placeholders, plainly labelled as such, where the mediation service would serve ads. Each one is a blueprint
/// that the game authors. Tests script its delays and failures.
/// </summary>
public sealed class LocalAdwell : IAdwell
{
    public const string BannerBlueprint = "AdwellBanner";
    public const string InterstitialBlueprint = "AdwellInterstitial";
    public const string RewardedBlueprint = "AdwellRewarded";
    public const string DebuggerBlueprint = "AdwellDebugger";

    public const string NetworkName = "Local placeholder";

    /// <summary>In density-independent points, as on a phone; a tablet's is 90.</summary>
    public const float BannerWidth = 320f;
    public const float BannerHeight = 50f;

    private const double InterstitialRevenue = 0.0123;
    private const double RewardedRevenue = 0.0241;
    private const double BannerRevenue = 0.0004;

    private readonly Dictionary<string, FullScreenUnit> fullScreenUnits = [];
    private readonly Dictionary<string, BannerUnit> banners = [];
    private readonly Dictionary<string, Dictionary<string, object?>> localExtras = [];
    private AdwellPlaceholder? showing;
    private AdwellPlaceholder? debugger;
    private bool isInitialized;
    private bool hasUserConsent;
    private bool isVerbose;
    private string? userId;

    public event Action? Initialized;

    public AdwellFullScreenEvents Interstitial { get; } = new();

    public AdwellRewardedEvents Rewarded { get; } = new();

    public AdwellBannerEvents Banner { get; } = new();

    public bool IsTablet { get; set; }

    /// <summary>How long each load takes, in real time.</summary>
    public double LoadSeconds { get; set; } = 0.5;

    /// <summary>How long a rewarded ad runs before its reward is earned.</summary>
    public double RewardSeconds { get; set; } = 5;

    /// <summary>How many of the next loads fail, with no fill.</summary>
    public int LoadFailuresToCome { get; set; }

    /// <summary>How many of the next shows of a loaded ad fail to display.</summary>
    public int DisplayFailuresToCome { get; set; }

    /// <summary>While false, the service never says that it is ready.</summary>
    public bool AnswersInitialization { get; set; } = true;

    /// <summary>Every call received, in order, as "LoadInterstitial(unit)".</summary>
    public List<string> Calls { get; } = [];

    /// <summary>The full-screen placeholder on the screen, if any.</summary>
    public AdwellPlaceholder? Showing => showing.IsAlive ? showing : null;

    public void SetInvokesEventsOnMainThread(bool onMainThread) => Record($"SetInvokesEventsOnMainThread({onMainThread})");

    public void SetVerboseLogging(bool isVerbose) => this.isVerbose = Record($"SetVerboseLogging({isVerbose})", isVerbose);

    public void SetUserId(string userId) => this.userId = Record($"SetUserId({userId})", userId);

    public void SetHasUserConsent(bool hasConsented) =>
        hasUserConsent = Record($"SetHasUserConsent({hasConsented})", hasConsented);

    public void Initialize(IReadOnlyList<string> adUnitIds)
    {
        Record($"Initialize({string.Join(", ", adUnitIds)})");
        if (AnswersInitialization)
        {
            Later(() =>
            {
                isInitialized = true;
                Initialized?.Invoke();
            });
        }
    }

    public bool IsInterstitialReady(string adUnitId) => Unit(adUnitId, "INTER").IsLoaded;

    public void LoadInterstitial(string adUnitId) =>
        Load(Record($"LoadInterstitial({adUnitId})", adUnitId), "INTER", Interstitial);

    public void ShowInterstitial(string adUnitId, string? placement, string? customData) =>
        Show(Record($"ShowInterstitial({adUnitId}, {placement})", adUnitId), placement, "INTER", Interstitial);

    public bool IsRewardedAdReady(string adUnitId) => Unit(adUnitId, "REWARDED").IsLoaded;

    public void LoadRewardedAd(string adUnitId) => Load(Record($"LoadRewardedAd({adUnitId})", adUnitId), "REWARDED", Rewarded);

    public void ShowRewardedAd(string adUnitId, string? placement, string? customData) =>
        Show(Record($"ShowRewardedAd({adUnitId}, {placement})", adUnitId), placement, "REWARDED", Rewarded);

    public void CreateBanner(string adUnitId, AdwellBannerPosition position)
    {
        Record($"CreateBanner({adUnitId}, {position})");
        if (banners.ContainsKey(adUnitId))
            return;
        var banner = banners[adUnitId] = new BannerUnit { Position = position };
        MakeView(banner);
        LoadBanner(adUnitId).Forget();
    }

    public void SetBannerPlacement(string adUnitId, string placement) =>
        BannerOf(Record($"SetBannerPlacement({adUnitId}, {placement})", adUnitId))?.Placement = placement;

    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        Record($"SetBannerBackgroundColor({adUnitId}, {color})");
        if (BannerOf(adUnitId) is { } banner)
            ShowColor(banner.View, banner.BackgroundColor = color);
    }

    public void SetBannerExtraParameter(string adUnitId, string key, string value)
    {
        Record($"SetBannerExtraParameter({adUnitId}, {key}, {value})");
        if (key == "adaptive_banner" && BannerOf(adUnitId) is { } banner)
            banner.IsAdaptive = value == "true";
    }

    public void ShowBanner(string adUnitId)
    {
        Record($"ShowBanner({adUnitId})");
        if (BannerOf(adUnitId) is { } banner)
        {
            banner.IsShown = true;
            (banner.View ?? MakeView(banner))?.Node.IsActive = true;
        }
    }

    public void HideBanner(string adUnitId)
    {
        Record($"HideBanner({adUnitId})");
        if (BannerOf(adUnitId) is { } banner)
        {
            banner.IsShown = false;
            banner.View?.Node.IsActive = false;
        }
    }

    public void UpdateBannerPosition(string adUnitId, AdwellBannerPosition position) =>
        BannerOf(Record($"UpdateBannerPosition({adUnitId}, {position})", adUnitId))?.Position = position;

    public Rect GetBannerLayout(string adUnitId)
    {
        if (BannerOf(adUnitId) is not { } banner)
            return default;
        var screen = Display.Size * 160f / Display.Density;
        var size = BannerSize(banner);
        var column = Column(banner.Position);
        var row = Row(banner.Position);
        return new Rect(new Vector2((screen.X - size.X) * column, (screen.Y - size.Y) * (1f - row)), size);
    }

    public float GetAdaptiveBannerHeight(float width)
    {
        var points = width < 0f ? Display.Width * 160f / Display.Density : width;
        return MathF.Round(Math.Clamp(points * 0.15f, BannerHeight, 90f));
    }

    public void SetLocalExtraParameter(string adUnitId, string key, object? value)
    {
        Record($"SetLocalExtraParameter({adUnitId}, {key})");
        (localExtras.TryGetValue(adUnitId, out var extras) ? extras : localExtras[adUnitId] = [])[key] = value;
    }

    public void ShowMediationDebugger()
    {
        Record("ShowMediationDebugger()");
        if (debugger.IsAlive)
            return;
        debugger = Instantiate(DebuggerBlueprint);
        if (debugger is null)
            return;
        debugger.CloseClicked += debugger.Node.Destroy;
        debugger.LayingOut += panel => panel.Details = DescribeState();
    }

    /// <summary>What the state panel shows, one fact a line.</summary>
    public string DescribeState()
    {
        var lines = new List<string>
        {
            $"Initialized: {YesNo(isInitialized)}",
            $"User consent: {YesNo(hasUserConsent)}",
            $"Verbose logging: {YesNo(isVerbose)}",
            $"User id: {userId ?? "none"}",
        };
        foreach (var (id, unit) in fullScreenUnits)
            lines.Add($"{unit.Format} {id}: {(unit.IsLoaded ? "loaded" : unit.Loads > 0 ? "loading" : "not loaded")}");
        foreach (var (id, banner) in banners)
        {
            lines.Add($"BANNER {id}: {(banner.IsLoaded ? "loaded" : "loading")}, {(banner.IsShown ? "shown" : "hidden")}, "
                + $"{banner.Position}{(banner.IsAdaptive ? ", adaptive" : "")}");
        }
        foreach (var (id, extras) in localExtras)
            lines.Add($"Extras of {id}: {string.Join(", ", extras.Keys)}");
        return string.Join('\n', lines);

        static string YesNo(bool value) => value ? "yes" : "no";
    }

    private static float Column(AdwellBannerPosition position) => position switch
    {
        AdwellBannerPosition.TopLeft or AdwellBannerPosition.CenterLeft or AdwellBannerPosition.BottomLeft => 0f,
        AdwellBannerPosition.TopRight or AdwellBannerPosition.CenterRight or AdwellBannerPosition.BottomRight => 1f,
        _ => 0.5f,
    };

    private static float Row(AdwellBannerPosition position) => position switch
    {
        AdwellBannerPosition.TopLeft or AdwellBannerPosition.TopCenter or AdwellBannerPosition.TopRight => 1f,
        AdwellBannerPosition.BottomLeft or AdwellBannerPosition.BottomCenter or AdwellBannerPosition.BottomRight => 0f,
        _ => 0.5f,
    };

    private static void ShowColor(AdwellPlaceholder? view, Color color)
    {
        if (view?.bannerFrame?.Node.Find<Graphic>() is { } background)
            background.Color = color;
    }

    private static AdwellPlaceholder? Instantiate(string blueprintName)
    {
        if (AssetLibrary.Load<Blueprint>(blueprintName) is not { } blueprint)
        {
            EngineConsole.Warning($"No blueprint \"{blueprintName}\": the local ad service has nothing to show.");
            return null;
        }
        var node = blueprint.Instantiate();
        node.Find<Canvas>()?.Camera = Camera.Main;
        return node.Find<AdwellPlaceholder>();
    }

    /// <summary>Every outcome reaches the game in a later frame, never inside the call that caused it.</summary>
    private static void Later(Action raise) => MainThread.Post(raise);

    private T Record<T>(string call, T value)
    {
        Calls.Add(call);
        return value;
    }

    private void Record(string call) => Calls.Add(call);

    private FullScreenUnit Unit(string adUnitId, string format) =>
        fullScreenUnits.TryGetValue(adUnitId, out var unit) ? unit : fullScreenUnits[adUnitId] = new FullScreenUnit(format);

    private BannerUnit? BannerOf(string adUnitId) => banners.GetValueOrDefault(adUnitId);

    private AdwellAdInfo Info(string adUnitId, string format, string? placement) => new(
        adUnitId, format, NetworkName, placement, format switch
        {
            "INTER" => InterstitialRevenue,
            "REWARDED" => RewardedRevenue,
            _ => BannerRevenue,
        });

    private bool TakeLoadFailure()
    {
        if (LoadFailuresToCome <= 0)
            return false;
        LoadFailuresToCome--;
        return true;
    }

    private void Load(string adUnitId, string format, AdwellFullScreenEvents events) =>
        LoadLater(adUnitId, format, events).Forget();

    private async Task LoadLater(string adUnitId, string format, AdwellFullScreenEvents events)
    {
        var unit = Unit(adUnitId, format);
        unit.Loads++;
        var fails = TakeLoadFailure();
        await Task.Yield();
        await Clock.Delay(TimeSpan.FromSeconds(LoadSeconds));
        unit.Loads--;
        if (fails)
        {
            events.RaiseLoadFailed(adUnitId, NoFill());
            return;
        }
        unit.IsLoaded = true;
        events.RaiseLoaded(Info(adUnitId, format, null));
    }

    private async Task LoadBanner(string adUnitId)
    {
        var fails = TakeLoadFailure();
        await Task.Yield();
        await Clock.Delay(TimeSpan.FromSeconds(LoadSeconds));
        if (banners.GetValueOrDefault(adUnitId) is not { } banner)
            return;
        if (fails)
        {
            Banner.RaiseLoadFailed(adUnitId, NoFill());
            return;
        }
        banner.IsLoaded = true;
        var ad = Info(adUnitId, "BANNER", banner.Placement);
        Banner.RaiseLoaded(ad);
        Banner.RaiseRevenuePaid(ad);
    }

    private static AdwellError NoFill() => new(
        AdwellErrorCode.NoFill, "No fill", 204, "No ad to serve", "The local service was told to fail this load.",
        [new AdwellNetworkResponse(NetworkName, HasAd: false)]);

    private void Show(string adUnitId, string? placement, string format, AdwellFullScreenEvents events)
    {
        var unit = Unit(adUnitId, format);
        var ad = Info(adUnitId, format, placement);
        var failure = !unit.IsLoaded ? new AdwellError(AdwellErrorCode.FullscreenAdNotReady, "The ad is not ready")
            : Showing is not null ? new AdwellError(AdwellErrorCode.FullscreenAdAlreadyShowing, "Another ad is showing")
            : DisplayFailuresToCome > 0 ? new AdwellError(AdwellErrorCode.AdDisplayFailed, "Told to fail this show")
            : null;
        if (failure is null && Instantiate(format == "REWARDED" ? RewardedBlueprint : InterstitialBlueprint) is { } view)
        {
            unit.IsLoaded = false;
            Open(view, ad, events);
            return;
        }

        if (failure?.Code == AdwellErrorCode.AdDisplayFailed)
            DisplayFailuresToCome--;
        if (failure?.Code is null or AdwellErrorCode.AdDisplayFailed)
            unit.IsLoaded = false;
        var error = failure ?? new AdwellError(AdwellErrorCode.AdDisplayFailed, "Nothing to show");
        Later(() => events.RaiseDisplayFailed(error, ad));
    }

    private void Open(AdwellPlaceholder view, AdwellAdInfo ad, AdwellFullScreenEvents events)
    {
        showing = view;
        view.Details = $"{ad.AdUnitIdentifier} · {ad.Placement}";
        Later(() =>
        {
            events.RaiseDisplayed(ad);
            events.RaiseRevenuePaid(ad);
        });

        var isRewarded = events is AdwellRewardedEvents;
        if (isRewarded)
            view.StartCountdown(RewardSeconds);
        view.CloseClicked += () =>
        {
            if (!view.IsAlive)
                return;
            var earned = isRewarded && view.HasEarnedReward;
            view.Node.Destroy();
            Later(() =>
            {
                if (earned)
                    Rewarded.RaiseRewardGranted(new AdwellReward("reward", 1), ad);
                events.RaiseHidden(ad);
            });
        };
    }

    private Vector2 BannerSize(BannerUnit banner)
    {
        var screenWidth = Display.Width * 160f / Display.Density;
        return banner.IsAdaptive
            ? new Vector2(screenWidth, GetAdaptiveBannerHeight(-1f))
            : IsTablet ? new Vector2(728f, 90f) : new Vector2(BannerWidth, BannerHeight);
    }

    /// <summary>A hidden banner view, which like a real banner outlives the scene.</summary>
    private AdwellPlaceholder? MakeView(BannerUnit banner)
    {
        if ((banner.View = Instantiate(BannerBlueprint)) is not { } view)
            return null;
        (view.Node.IsActive, view.Node.SurvivesSceneLoad) = (false, true);
        view.LayingOut += _ => LayOut(banner);
        ShowColor(view, banner.BackgroundColor);
        return view;
    }

    private void LayOut(BannerUnit banner)
    {
        if (banner.View is not { } view || view.Node.Find<Canvas>() is not { } canvas)
            return;
        var frame = view.bannerFrame ?? view.Node.Frame!;
        var (column, row) = (Column(banner.Position), Row(banner.Position));
        var place = new Vector2(column, row);
        (frame.AnchorMin, frame.AnchorMax, frame.Pivot, frame.AnchoredPosition) = (place, place, place, Vector2.Zero);
        frame.SizeDelta = BannerSize(banner) * (Display.Density / 160f) / canvas.ScaleFactor;
        if (view.bannerContent is { } content)
        {
            var scale = MathF.Min(frame.SizeDelta.X / content.Size.X, frame.SizeDelta.Y / content.Size.Y);
            content.Node.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    private sealed class FullScreenUnit(string format)
    {
        public string Format => format;

        public bool IsLoaded { get; set; }

        public int Loads { get; set; }
    }

    private sealed class BannerUnit
    {
        public AdwellBannerPosition Position { get; set; }

        /// <summary>None once destroyed.</summary>
        public AdwellPlaceholder? View { get => field.IsAlive ? field : null; set; }

        public Color BackgroundColor { get; set; } = Color.White;

        public string? Placement { get; set; }

        public bool IsAdaptive { get; set; }

        public bool IsLoaded { get; set; }

        public bool IsShown { get; set; }
    }
}
