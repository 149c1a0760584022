namespace Tavrin.Common;

/// <summary>
/// Shows a ratio from 0 to 1 with an image: through its fill amount when the image fills, otherwise through its width.
/// </summary>
/// <remarks>The image is the state: <see cref="GetProgress"/> reads the value back from it.</remarks>
public class ProgressBar : SceneScript
{
    [BlueprintOnly] public Image? bar;

    /// <summary>The part of the bar that is always shown, so that a progress of 0 shows this much of it.</summary>
    public float startRatio;

    /// <summary>A value is waiting for the node to be active again.</summary>
    public bool setOnUpdate;

    public float setProgress;

    private UIFrame? _barUIFrame;
    private UIFrame? _uiFrame;

    private Image Bar =>
        bar ?? throw new InvalidOperationException($"The progress bar \"{Name}\" has no bar image. Action: set it.");

    private bool IsFilled => Bar.Fill != ImageFill.None;

    private UIFrame BarUIFrame => _barUIFrame ??= Bar.Frame;

    private UIFrame UIFrame => _uiFrame ??= Node.Frame ?? Node.Add<UIFrame>();

    /// <summary>Shows the value at the end of the current frame, or in the first update after the node is active again.</summary>
    public void SetProgress(float progress)
    {
        if (!Node.IsActiveInScene)
        {
            (setProgress, setOnUpdate) = (progress, true);
            return;
        }

        // A value kept while inactive is older than this one, and must not overwrite it.
        setOnUpdate = false;
        StartCotask(UpdateRatioAtEndOfFrame(progress));
    }

    /// <summary>
    /// Moves the bar from one value to another, filling it whole <paramref name="nCompletion"/> times on the way, each
    /// segment taking an equal share of the duration. A bar whose image is inactive is left as it is, and calls nothing.
    /// </summary>
    /// <param name="sound">Played once at the start when the bar goes up.</param>
    /// <param name="onStepComplete">Told k at the end of the k-th whole fill.</param>
    public void SetProgressAnimated(
        float fromProgress,
        float toProgress,
        float animDuration,
        int nCompletion = 0,
        float startDelay = 0f,
        Sound? sound = null,
        Action? onComplete = null,
        Action<int>? onStepComplete = null)
    {
        if (!Bar.Node.IsActiveInScene || !Node.IsActiveInScene)
            return;
        UpdateRatio(fromProgress);
        StartCotask(SetProgressAnimatedCotask(
            fromProgress, toProgress, animDuration, nCompletion, startDelay, sound, onComplete, onStepComplete));
    }

    /// <summary>The progress shown. On a bar that changes its width, the ratio includes the start part.</summary>
    public float GetProgress() => IsFilled
        ? (Bar.FillAmount - startRatio) / (1f - startRatio)
        : BarUIFrame.Size.X / UIFrame.Size.X;

    /// <summary>Shows the value at once. It is not clamped, but a bar never gets a negative width.</summary>
    public void UpdateRatio(float progress)
    {
        if (IsFilled)
        {
            Bar.FillAmount = startRatio + (1f - startRatio) * progress;
            return;
        }

        var width = UIFrame.Size.X;
        var start = width * startRatio;
        BarUIFrame.Size = BarUIFrame.Size with { X = MathF.Max(0f, start + (width - start) * progress) };
    }

    protected override void OnUpdate()
    {
        if (!setOnUpdate)
            return;
        setOnUpdate = false;
        StartCotask(UpdateRatioAtEndOfFrame(setProgress));
    }

    private IEnumerator<Wait> UpdateRatioAtEndOfFrame(float progress)
    {
        yield return Wait.EndOfFrame;
        UpdateRatio(progress);
    }

    private IEnumerator<Wait> SetProgressAnimatedCotask(
        float fromProgress,
        float toProgress,
        float animDuration,
        int nCompletion,
        float startDelay,
        Sound? sound,
        Action? onComplete,
        Action<int>? onStepComplete)
    {
        if (startDelay > 0f)
            yield return Wait.Seconds(startDelay);
        if (sound.IsAlive && fromProgress < toProgress)
            sound.Play();

        var remaining = nCompletion;
        var segmentDuration = nCompletion <= 0 ? animDuration : animDuration / (nCompletion + 1);
        var (start, end) = (fromProgress, nCompletion <= 0 ? toProgress : 1f);
        var step = StepPerFrame(start, end, segmentDuration);
        var next = start + step;
        while (remaining >= 0)
        {
            // A segment that goes nowhere, or has no time to, ends at once.
            if (end > start && segmentDuration > 0f && next < end)
            {
                if (step > 0f)
                {
                    UpdateRatio(next);
                    next += step;
                }
                else
                {
                    // Begun in a frame without time: the step comes from the first frame that has some.
                    step = StepPerFrame(start, end, segmentDuration);
                    next = remaining == nCompletion ? start + step : start;
                }
                yield return Wait.NextFrame;
                continue;
            }

            remaining--;
            if (remaining >= 0)
                onStepComplete?.Invoke(nCompletion - remaining);
            // The first segment leaves its start at once; each later one shows the empty bar in its first frame.
            (start, end) = (0f, remaining == 0 ? toProgress : 1f);
            step = StepPerFrame(start, end, segmentDuration);
            next = start;
            yield return Wait.NextFrame;
        }

        UpdateRatio(toProgress);
        onComplete?.Invoke();
    }

    /// <summary>The share of a segment that one frame of the current length covers; 0 when it cannot be told.</summary>
    private static float StepPerFrame(float start, float end, float duration) =>
        end > start && duration > 0f && FrameTime.Delta > 0f ? (end - start) / (duration / FrameTime.Delta) : 0f;
}
