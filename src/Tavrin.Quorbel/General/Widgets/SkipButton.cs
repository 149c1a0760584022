/// <summary>A button that speeds the whole game up eight times, until <see cref="StopSkip"/> brings it back.</summary>
public sealed class SkipButton : SceneScript
{
    public const string ACCELERATE_PARAM = "Accelerate";

    public Button button = null!;

    private Animator? animator;
    private Tween? timeScaleTween;

    /// <summary>What becomes of the button once the game is back at normal speed.</summary>
    public enum ActionOnStop
    {
        AllowReSkip = 0,
        Disable = 1,
        Destroy = 2,
    }

    public void StartSkip()
    {
        button.Clicked -= StartSkip;
        animator?.SetBool(ACCELERATE_PARAM, true);
        TweenTimeScale(8f, 0.5f);
    }

    public void StopSkip(ActionOnStop actionOnStop = ActionOnStop.AllowReSkip)
    {
        button.Clicked -= StartSkip;
        if (actionOnStop is ActionOnStop.Disable or ActionOnStop.Destroy)
            button.Node.IsActive = false;
        animator?.SetBool(ACCELERATE_PARAM, false);
        TweenTimeScale(1f, 0.7f).WhenCompleted(() =>
        {
            switch (actionOnStop)
            {
                case ActionOnStop.Destroy:
                    Node.Destroy();
                    break;
                case ActionOnStop.Disable:
                    Node.IsActive = false;
                    break;
                default:
                    button.Clicked += StartSkip;
                    break;
            }
        });
    }

    protected override void OnStart()
    {
        button.Clicked += StartSkip;
        animator = Node.Find<Animator>();
    }

    protected override void OnEnable() => button.Node.IsActive = true;

    protected override void OnDestroy()
    {
        // A tween left running would take the game back to eight times speed with no button to stop it.
        timeScaleTween?.Kill();
        FrameTime.Scale = 1f;
        button.Clicked -= StartSkip;
    }

    private Tween TweenTimeScale(float end, float seconds)
    {
        timeScaleTween?.Kill();
        return timeScaleTween = Tween.To(static () => FrameTime.Scale, static value => FrameTime.Scale = value, end, seconds);
    }
}
