namespace Tavrin.Services;

/// <summary>
/// The root of a stand-in that the local mediation service shows where a real ad would be: a banner, an interstitial, a
/// rewarded ad or the service's state panel. The game builds each one as a blueprint of its own look.
/// </summary>
public sealed class AdwellPlaceholder : SceneScript
{
    /// <summary>Ends the ad, or leaves the rewarded ad early. None on a banner.</summary>
    public Button? closeButton;

    /// <summary>Counts down the seconds of a rewarded ad, then says that the reward is earned.</summary>
    public Label? countdownLabel;

    /// <summary>Takes the seconds left as {SECONDS}.</summary>
    public string countdownTerm = "";

    public string rewardEarnedTerm = "";

    /// <summary>What the service fills in: the ad unit and placement, or on the state panel, the state.</summary>
    public Label? detailsLabel;

    /// <summary>The part of a banner that the service sizes and places. The root when none.</summary>
    public UIFrame? bannerFrame;

    /// <summary>What a banner shows, drawn at one size and scaled to fit the banner, whatever its size.</summary>
    public UIFrame? bannerContent;

    private double secondsLeft;
    private bool isCountingDown;

    internal event Action? CloseClicked;

    internal event Action? RewardEarned;

    /// <summary>Runs late in each frame, once the canvas has its size, so that a banner follows the window.</summary>
    internal event Action<AdwellPlaceholder>? LayingOut;

    public string Details
    {
        get => detailsLabel?.Text ?? "";
        set => detailsLabel?.Text = value;
    }

    /// <summary>Whether a rewarded ad has run its course.</summary>
    public bool HasEarnedReward { get; private set; }

    /// <summary>As a click on the close button.</summary>
    public void Close() => CloseClicked?.Invoke();

    internal void StartCountdown(double seconds)
    {
        (secondsLeft, isCountingDown) = (seconds, true);
        ShowCountdown();
    }

    protected override void OnCreate() => closeButton?.Clicked += Close;

    protected override void OnDestroy() => closeButton?.Clicked -= Close;

    protected override void OnUpdate()
    {
        if (!isCountingDown)
            return;
        secondsLeft -= FrameTime.UnscaledDelta;
        if (secondsLeft > 0)
        {
            ShowCountdown();
            return;
        }

        (isCountingDown, HasEarnedReward) = (false, true);
        countdownLabel?.Text = Localization.Translate(rewardEarnedTerm) ?? rewardEarnedTerm;
        RewardEarned?.Invoke();
    }

    protected override void OnLateUpdate() => LayingOut?.Invoke(this);

    private void ShowCountdown()
    {
        if (countdownLabel is null)
            return;
        var seconds = ((int)Math.Ceiling(secondsLeft)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var text = Localization.Translate(countdownTerm, applyParameters: false) ?? countdownTerm;
        countdownLabel.Text = text.Replace("{SECONDS}", seconds, StringComparison.Ordinal);
    }
}
