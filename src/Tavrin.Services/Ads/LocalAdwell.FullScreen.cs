/*
 * Plays the part of interstitial and rewarded ads with placeholder views, keeping one state object
 * per ad unit. Public calls are recorded first, then go to the shared Load or Show with the format
 * and the events object to raise. A load marks its unit loaded after a delay; a show uses that up
 * and opens a view, whose close click ends the ad. Load and Show share the unit table, the
 * scripted failure counts and the view now showing.
 */
namespace Tavrin.Services;

// Interstitials and rewarded ads: one placeholder at a time, which the player closes.
public sealed partial class LocalAdwell
{
    public bool IsInterstitialReady(string adUnitId) => Unit(adUnitId, "INTER").IsLoaded;

    public void LoadInterstitial(string adUnitId) =>
        Load(Record($"LoadInterstitial({adUnitId})", adUnitId), "INTER", Interstitial);

    public void ShowInterstitial(string adUnitId, string? placement, string? customData) =>
        Show(Record($"ShowInterstitial({adUnitId}, {placement})", adUnitId), placement, "INTER", Interstitial);

    public bool IsRewardedAdReady(string adUnitId) => Unit(adUnitId, "REWARDED").IsLoaded;

    public void LoadRewardedAd(string adUnitId) => Load(Record($"LoadRewardedAd({adUnitId})", adUnitId), "REWARDED", Rewarded);

    public void ShowRewardedAd(string adUnitId, string? placement, string? customData) =>
        Show(Record($"ShowRewardedAd({adUnitId}, {placement})", adUnitId), placement, "REWARDED", Rewarded);

    /// <summary>
    /// Makes the unit on first use, even from a readiness check, so DescribeState then lists it.
    /// The format given first stays with that id.
    /// </summary>
    private FullScreenUnit Unit(string adUnitId, string format) =>
        fullScreenUnits.TryGetValue(adUnitId, out var unit) ? unit : fullScreenUnits[adUnitId] = new FullScreenUnit(format);

    private void Load(string adUnitId, string format, AdwellFullScreenEvents events) =>
        LoadLater(adUnitId, format, events).Forget();

    /// <summary>
    /// The failure is taken before the first await, so scripted failures fall on loads in call
    /// order, however long each one waits.
    /// </summary>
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

    private static AdwellError NoFill() => new(
        AdwellErrorCode.NoFill, "No fill", 204, "No ad to serve", "The local service was told to fail this load.",
        [new AdwellNetworkResponse(NetworkName, HasAd: false)]);

    /// <summary>
    /// Checks run in order, so only a loaded unit with nothing else showing uses up a scripted
    /// display failure. A view is built only when no check has failed.
    /// </summary>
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
        // A null code here means that no view could be made. That and a scripted failure cost the
        // loaded ad, while "already showing" leaves it loaded for another try.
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
        // The reward is read before the node is destroyed, and a second click finds the view dead
        // and does nothing. The reward is raised before the hidden event, so a listener to the
        // latter already knows of it.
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

    private sealed class FullScreenUnit(string format)
    {
        public string Format => format;

        public bool IsLoaded { get; set; }

        /// <summary>
        /// A count, as loads of one unit may overlap: with two running, the end of the first leaves
        /// 1.
        /// </summary>
        public int Loads { get; set; }
    }
}
