namespace Tavrin.Brackwell;

/// <summary>A bar over an image that fills, from <see cref="startRatio"/> when empty to 1 when full.</summary>
public sealed class ProgressBarWithSlicedFilledImage : SceneScript
{
    public Image bar = null!;
    public float startRatio;
    public bool setOnUpdate;
    public float setProgress;

    private Cotask? animation;

    public float GetProgress() => (bar.FillAmount - startRatio) / (1f - startRatio);

    /// <summary>Shows the progress at the end of the frame, or once the bar is active again; the latest call wins.</summary>
    public void SetProgress(float progress)
    {
        if (Node.IsActiveInScene)
        {
            setOnUpdate = false;
            StartCotask(SetAtEndOfFrame(progress));
            return;
        }
        setProgress = progress;
        setOnUpdate = true;
    }

    /// <summary>Fills from one progress to another, wrapping <paramref name="nCompletion"/> times through a full bar.</summary>
    /// <remarks>Does nothing, and calls nothing back, while the image is inactive.</remarks>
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
        if (!bar.Node.IsActiveInScene)
            return;
        animation?.Stop();
        Fill(fromProgress);
        var legs = ProgressLegs.Plan(fromProgress, toProgress, animDuration, nCompletion);
        animation = StartCotask(Animate(legs, startDelay, fromProgress < toProgress ? sound : null, onComplete, onStepComplete));
    }

    protected override void OnUpdate()
    {
        if (!setOnUpdate)
            return;
        setOnUpdate = false;
        StartCotask(SetAtEndOfFrame(setProgress));
    }

    private IEnumerator<Wait> SetAtEndOfFrame(float progress)
    {
        yield return Wait.EndOfFrame;
        Fill(progress);
    }

    private IEnumerator<Wait> Animate(ProgressLegs legs, float startDelay, Sound? sound, Action? onComplete, Action<int>? onStepComplete)
    {
        if (startDelay > 0f)
            yield return Wait.Seconds(startDelay);
        sound?.Play();
        for (var leg = 0; leg < legs.Count; leg++)
        {
            var (from, to) = legs[leg];
            foreach (var value in ProgressLegs.Steps(from, to, legs.LegSeconds))
            {
                Fill(value);
                yield return Wait.NextFrame;
            }
            if (leg < legs.Count - 1)
                onStepComplete?.Invoke(leg + 1);
        }
        Fill(legs.End);
        onComplete?.Invoke();
    }

    private void Fill(float progress) => bar.FillAmount = startRatio + (1f - startRatio) * progress;
}
