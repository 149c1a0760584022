using System.Globalization;

namespace Tavrin.Common;

/// <summary>
/// A passing banner that shows a mission's progress since it was last shown. Banners queue: each shows when the one before it
/// is done.
/// </summary>
public sealed class MissionNotificationView : SceneScript
{
    [BlueprintOnly] public GlyphicText? description;
    [BlueprintOnly] public ProgressBar? progressBar;
    [BlueprintOnly] public GlyphicText? progressLabel;
    public float progressBarAnimDuration = 0.2f;

    /// <summary>Shown for event missions only.</summary>
    [BlueprintOnly] public Graphic? eventForegroundGradient;

    [BlueprintOnly] public Graphic? eventIcon;

    /// <summary>Take the place of the label and the bar for event missions.</summary>
    [BlueprintOnly] public GlyphicText? eventProgressLabel;

    [BlueprintOnly] public ProgressBar? eventProgressBar;

    private static readonly int isProgressAnimDoneParameter = Animator.Hash("b_isProgressAnimDone");
    private static readonly int isCompletedParameter = Animator.Hash("b_isCompleted");
    private static readonly int showTrigger = Animator.Hash("t_show");

    private GlyphicText? shownLabel;
    private ProgressBar? shownBar;

    /// <summary>Raised once the banner is done, just before it goes.</summary>
    public event Action OnDone = () => { };

    public MissionController? MissionController { get; private set; }

    /// <summary>The last shown progress over the goal.</summary>
    public float StartProgress => Ratio(MissionController!.GetPreviousSeenValue(), clampBelow: true);

    public float EndProgress => Ratio(MissionController!.GetValue(), clampBelow: false);

    /// <summary>A banner that is done no longer counts as on screen, although its node goes at the end of the frame.</summary>
    internal bool HasRaisedDone { get; private set; }

    public void Init(MissionController controller)
    {
        MissionController = controller;
        var isEvent = MissionsManager.ControllerIsEvent(controller);
        SetActive(eventForegroundGradient, isEvent);
        SetActive(eventIcon, isEvent);
        SetActive(eventProgressLabel, isEvent);
        SetActive(eventProgressBar, isEvent);
        SetActive(progressLabel, !isEvent);
        SetActive(progressBar, !isEvent);
        (shownLabel, shownBar) = isEvent ? (eventProgressLabel, eventProgressBar) : (progressLabel, progressBar);

        shownBar?.SetProgress(StartProgress);
        RefreshTexts();
    }

    /// <summary>Plays the banner; one with nothing new to show is done at once.</summary>
    public void Show()
    {
        if (MissionController!.GetPreviousSeenValue() == MissionController.GetValue())
            NotificationDone();
        else
            Node.Get<Animator>()!.SetTrigger(showTrigger);
    }

    [CalledByAnimationClip]
    public void StartProgressAnimation()
    {
        var (from, to) = (StartProgress, EndProgress);
        MissionController!.UpdatePreviousSeenValue();
        shownBar?.SetProgressAnimated(from, to, progressBarAnimDuration, onComplete: () =>
        {
            if (!this.IsAlive)
                return;
            RefreshTexts();
            var animator = Node.Get<Animator>()!;
            animator.SetBool(isCompletedParameter, MissionController.Status == MissionStatus.Completed);
            animator.SetBool(isProgressAnimDoneParameter, true);
        });
    }

    [CalledByAnimationClip]
    public void NotificationDone()
    {
        if (HasRaisedDone)
            return;
        HasRaisedDone = true;
        OnDone();
        Node.Destroy();
    }

    protected override void OnDestroy() => OnDone = () => { };

    private static void SetActive(Component? component, bool isActive)
    {
        if (component.IsAlive)
            component.Node.IsActive = isActive;
    }

    private float Ratio(int value, bool clampBelow)
    {
        var goal = MissionController!.GetValueToReach();
        if (goal == 0)
            return 1f;
        var ratio = MathF.Min(1f, (float)value / goal);
        return clampBelow ? MathF.Max(0f, ratio) : ratio;
    }

    private void RefreshTexts()
    {
        var controller = MissionController!;
        var goal = controller.GetValueToReach().ToString(CultureInfo.InvariantCulture);
        var term = MissionTerms.Template(controller);
        if (description.IsAlive)
            description.Text = term?.Replace("{valueToReach}", goal, StringComparison.Ordinal) ?? controller.Config.description;
        if (shownLabel.IsAlive)
            shownLabel.Text = $"{controller.GetPreviousSeenValue()}/{goal}";
    }
}
