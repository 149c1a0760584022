namespace Tavrin.Common;

public delegate void SourceProxyEventHandler(SourceProxy sender);

/// <summary>The pooled object behind one playing sound: it carries the play's id, and fades and stops it.</summary>
public abstract class SourceProxy : SceneScript
{
    private Cotask? currentFadeCotask;

    /// <summary>Raised when the proxy stops its source, but not when a clip ends by itself.</summary>
    public event SourceProxyEventHandler? Released;

    /// <summary>The id of the last play that the proxy was given.</summary>
    public string ID { get; protected set; } = "";

    public abstract SoundClip? AudioClip { get; }

    public abstract bool IsPlaying { get; }

    protected abstract float Volume { get; set; }

    protected abstract float Pitch { get; set; }

    protected abstract float PanStereo { get; set; }

    public virtual void Stop(float fadeOutDuration = 0f) => FadeOut(0f, fadeOutDuration);

    protected abstract void Play(float targetedVolume, float fadeInDuration = 0f);

    /// <summary>Stops the underlying source.</summary>
    protected abstract void InternalRelease();

    protected void Release()
    {
        StopFade();
        InternalRelease();
        Released?.Invoke(this);
    }

    /// <returns>Whether a fade had been started that did not reach its end.</returns>
    protected bool StopFade()
    {
        currentFadeCotask?.Stop();
        return currentFadeCotask is not null;
    }

    /// <summary>Replaces any running fade with one that is linear in volume and ignores the time scale.</summary>
    protected void FadeTo(float to, float duration, Action? onEnded = null)
    {
        StopFade();
        if (duration > 0f)
        {
            currentFadeCotask = StartCotask(Fade(to, duration, onEnded));
            return;
        }
        Volume = to;
        onEnded?.Invoke();
    }

    protected override void OnDestroy() => Released = null;

    private protected static SceneNode CreateNode() => new("SoundsManager::AudioSource Instance") { SurvivesSceneLoad = true };

    private protected void FadeOut(float quietest, float duration)
    {
        if (duration > 0f)
            FadeTo(quietest, duration, Release);
        else
            Release();
    }

    private IEnumerator<Wait> Fade(float to, float duration, Action? onEnded)
    {
        var (from, start) = (Volume, FrameTime.UnscaledTotal);
        while (FrameTime.UnscaledTotal < start + duration)
        {
            Volume = Scalar.Lerp(from, to, (float)(FrameTime.UnscaledTotal - start) / duration);
            yield return Wait.NextFrame;
        }
        Volume = to;

        // Forgotten first, since the callback may start the next fade.
        currentFadeCotask = null;
        onEnded?.Invoke();
    }
}
