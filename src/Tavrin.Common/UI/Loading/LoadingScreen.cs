namespace Tavrin.Common;

/// <summary>
/// Runs the start-up's load steps and shows how many have ended. It stays open until the next screen replaces it.
/// </summary>
public class LoadingScreen : BaseScreen
{
    private const float FillSeconds = 0.5f;

    [BlueprintOnly] public Image? progressImage;
    [BlueprintOnly] public GlyphicText? progressText;

    /// <summary>Completes when every step has ended. No failure stops the others: all are thrown together at the end.</summary>
    /// <exception cref="AggregateException">
    /// Holds a failure once for its own step, and once for each step that required it.
    /// </exception>
    public Task Load(List<LoadStep> steps) => new LoadRun(steps, AliveTokenProvider.Get(this)).RunAll(SetProgressAnim);

    public void SetProgress(float ratioProgress)
    {
        var ratio = Scalar.Clamp01(ratioProgress);
        if (progressImage.IsAlive)
            progressImage.FillAmount = ratio;
        ShowPercent(ratio);
    }

    /// <summary>Moves the bar from wherever it stands, with the text following it. Without a bar it does nothing.</summary>
    public void SetProgressAnim(float ratioProgress)
    {
        if (progressImage is not { } bar)
            return;
        Tween.KillAll(bar);
        bar.TweenFill(Scalar.Clamp01(ratioProgress), FillSeconds).WhenStepped(() => ShowPercent(bar.FillAmount));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        waitMode = WaitMode.WAIT_UNTIL_CLOSED;
        SetProgress(0f);
    }

    protected override void OnDestroy()
    {
        if (progressImage is not null)
            Tween.KillAll(progressImage);
        base.OnDestroy();
    }

    private void ShowPercent(float ratio) => progressText?.Text = $"{(int)(ratio * 100f)}%";
}
