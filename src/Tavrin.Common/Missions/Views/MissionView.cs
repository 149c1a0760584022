namespace Tavrin.Common;

/// <summary>
/// The card of one mission: its text, reward, progress and countdown, and the buttons to claim it, to start it early after an
/// ad and, for testers, to complete it. It redraws when the mission's status changes, and its animators show the status.
/// </summary>
public sealed partial class MissionView : SceneScript
{
    [BlueprintOnly] public GlyphicText? description;
    [BlueprintOnly] public BaseRewardView? rewardView;

    /// <summary>The progress over the goal, at most 1.</summary>
    [BlueprintOnly] public ProgressBar? progressBar;

    /// <summary>Holds the countdown, which a completed mission does without.</summary>
    [BlueprintOnly] public UIFrame? timerContainer;

    [BlueprintOnly] public GlyphicText? progressLabel;

    /// <summary>The time left, or a word for the status.</summary>
    [BlueprintOnly] public GlyphicText? timer;

    [BlueprintOnly] public Button? claimButton;

    /// <summary>Starts an upcoming mission at once, after a rewarded ad.</summary>
    [BlueprintOnly] public Button? upcomingShortcutAdButton;

    [BlueprintOnly] public GlyphicText? upcomingTimer;

    /// <summary>Says whether the mission is daily, weekly or of an event.</summary>
    [BlueprintOnly] public GlyphicText? missionsCounter;

    [BlueprintOnly] public Graphic? missionsTypeBG;
    [BlueprintOnly] public Button? forceCompleteButton;

    // Placeholders that every card's blueprint replaces.
    public Color dailyBG = new(208f, 156f, 53f, 1f);
    public Color weeklyBG = new(208f, 156f, 53f, 1f);
    public Color eventBG = new(208f, 156f, 53f, 1f);

    public Color completedTextColor;

    /// <summary>Plays the status; it takes "i_status" and "t_changeStatus".</summary>
    [BlueprintOnly] public Animator? statusAnimator;

    private static readonly int outTriggerName = Animator.Hash("t_out");
    private static readonly int changeStatusTriggerName = Animator.Hash("t_changeStatus");
    private static readonly int statusParameter = Animator.Hash("i_status");

    private MissionStatus _previousStatus;
    private MissionStatus previousStatus;
    private Cotask? timerCotask;

    public MissionController? MissionController { get; private set; }

    /// <summary>Shows this mission. The game calls it once, right after making the card.</summary>
    public void Init(MissionController controller)
    {
        MissionController = controller;
        previousStatus = MissionStatus.None;
        var kind = MissionsManager.ControllerIsEvent(controller) ? "EventsMissionView" : "MissionView";
        Node.Name = $"{kind} ({controller.Config.id} - {controller.Config.description})";
        _previousStatus = controller.Status;

        Rebind(claimButton, ClaimButton_OnClick);
        Rebind(upcomingShortcutAdButton, AdButton_OnClick);
        if (upcomingShortcutAdButton.IsAlive && upcomingShortcutAdButton.Node.FindBelow<GlyphicText>() is { } adLabel)
            adLabel.Text = Localization.Translate("Missions/Skip") ?? "Skip";

        UpdateView(forceUpdateStatus: true);
        UpdateForceCompleteButtonState();
        CheatButton.CheatIsActiveUpdated -= UpdateForceCompleteButtonState;
        CheatButton.CheatIsActiveUpdated += UpdateForceCompleteButtonState;
        Rebind(forceCompleteButton, ForceCompleteButton_OnClick);
    }

    /// <summary>Redraws the card when the status has changed since the last time; forced, it also replays the status.</summary>
    public void UpdateView(bool forceUpdateStatus = false)
    {
        if (MissionController is not { } controller)
            return;
        var status = controller.Status;
        if (status == previousStatus)
            return;

        timerCotask?.Stop();
        timerCotask = null;
        if (status != MissionStatus.Claimed)
            SetActive(timerContainer, true);

        previousStatus = status;
        var reward = controller.GetReward();
        var goal = controller.GetValueToReach();
        SetText(description, Describe(controller));
        rewardView?.Reward = reward;
        SetText(progressLabel, $"{controller.GetValue()}/{goal}");
        progressBar?.SetProgress(goal == 0 ? 1f : MathF.Min(1f, (float)controller.GetValue() / goal));

        var (kindText, tint) = controller.Config.durationType switch
        {
            DurationType.Event => (Localization.Translate("Missions/Event") ?? "Event", eventBG),
            DurationType.Week => (Localization.Translate("Missions/Weekly") ?? "Weekly", weeklyBG),
            DurationType.Day => (Localization.Translate("Missions/Daily") ?? "Daily", dailyBG),
            var other => throw new ArgumentException($"Unknown duration type: {other}"),
        };
        SetText(missionsCounter, kindText);
        missionsTypeBG?.Color = tint;

        switch (status)
        {
            case MissionStatus.Upcoming:
                SetText(timer, "Upcoming !");
                SetText(upcomingTimer, TimeSpanView.NiceTimeSpanFormat(controller.UpcomingTime));
                StartCountdown();
                break;
            case MissionStatus.Expired:
                SetText(timer, "Expired");
                break;
            case MissionStatus.Completed:
                SetActive(timerContainer, false);
                description?.Color = completedTextColor;
                break;
            default:
                SetText(timer, TimeSpanView.NiceTimeSpanFormat(controller.RemainingTime));
                StartCountdown();
                break;
        }

        statusAnimator?.SetInt(statusParameter, (int)status);
        if (forceUpdateStatus || _previousStatus != status)
        {
            _previousStatus = status;
            statusAnimator?.SetTrigger(changeStatusTriggerName);
        }
        UpdateForceCompleteButtonState();
    }

    /// <summary>The tester's button shows only while the tester switch is on and the mission is ongoing.</summary>
    public void UpdateForceCompleteButtonState()
    {
        if (forceCompleteButton.IsAlive)
            forceCompleteButton.Node.IsActive = CheatButton.CheatIsActive && MissionController is { IsOnGoing: true };
    }

    /// <summary>Plays the card's way out, at the end of which it goes.</summary>
    public void Disappear() => Node.Get<Animator>()?.SetTrigger(outTriggerName);

    [CalledByAnimationClip]
    public void DisappearAnimComplete() => Node.Destroy();

    protected override void OnUpdate() => UpdateView();

    protected override void OnDestroy()
    {
        Unbind(claimButton, ClaimButton_OnClick);
        Unbind(upcomingShortcutAdButton, AdButton_OnClick);
        Unbind(forceCompleteButton, ForceCompleteButton_OnClick);
        CheatButton.CheatIsActiveUpdated -= UpdateForceCompleteButtonState;

        // A mission that has been on screen is no longer new.
        MissionController?.MarkStartSeen();
    }

    private static void Rebind(Button? button, Action onClick)
    {
        if (!button.IsAlive)
            return;
        button.Clicked -= onClick;
        button.Clicked += onClick;
    }

    private static void Unbind(Button? button, Action onClick)
    {
        if (button is not null)
            button.Clicked -= onClick;
    }

    /// <summary>The term of the mission's type with its goal filled in, or the definition's own text.</summary>
    private static string Describe(MissionController controller)
    {
        var term = MissionTerms.Template(controller);
        return term?.FormatWithTemplate(new { valueToReach = controller.GetValueToReach() }) ?? controller.Config.description;
    }

    private static void SetText(GlyphicText? label, string text)
    {
        if (label.IsAlive)
            label.Text = text;
    }

    private static void SetActive(Component? component, bool isActive)
    {
        if (component.IsAlive)
            component.Node.IsActive = isActive;
    }

    private void StartCountdown()
    {
        if (Node.IsActiveInScene)
            timerCotask = StartCotask(Countdown());
    }

    private IEnumerator<Wait> Countdown()
    {
        var second = Wait.Seconds(1f);
        while (MissionController is { } controller)
        {
            // An upcoming mission counts down to its start beside the ad button, and keeps its word.
            switch (controller.Status)
            {
                case MissionStatus.Upcoming:
                    SetText(upcomingTimer, TimeSpanView.NiceTimeSpanFormat(controller.UpcomingTime));
                    break;
                case not MissionStatus.Expired:
                    SetText(timer, TimeSpanView.NiceTimeSpanFormat(controller.RemainingTime));
                    break;
            }
            yield return second;
            second = Wait.Seconds(1f);
        }
    }
}
