namespace Tavrin.Common;

/// <summary>An element that closes itself a fixed time after its opening feedback has ended.</summary>
public abstract class TimedAnimatedUIElement<T> : AnimatedUIElement where T : TimedAnimatedUIElement<T>
{
    /// <summary>In seconds of scaled time.</summary>
    public float delayBeforeHide = 2f;

    private Cotask? currentClosingCotask;

    /// <summary>For the opening clip to call, as an event.</summary>
    [CalledByAnimationClip]
    public virtual void OpeningFeedback_OnComplete() => StartWaitAndCallback();

    /// <summary>Leaves an earlier wait running: that one closes the element, and stops this one.</summary>
    public void StartWaitAndCallback()
    {
        Node.IsActive = true;
        currentClosingCotask = StartCotask(WaitAndClose());
    }

    private IEnumerator<Wait> WaitAndClose()
    {
        yield return Wait.Seconds(delayBeforeHide);
        Close();
        currentClosingCotask?.Stop();
    }
}
