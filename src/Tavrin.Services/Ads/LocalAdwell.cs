using System.Globalization;

namespace Tavrin.Services;

/// <summary>
/// Serves placeholders, plainly labelled as such, where the mediation service would serve ads. Each one is a blueprint
/// that the game authors. Tests script its delays and failures.
/// </summary>
public sealed partial class LocalAdwell : IAdwell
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
}
