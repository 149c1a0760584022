namespace Tavrin.Engine;

/// <summary>
/// Tweens, pauses and callbacks on one timeline. A tween that is added plays, and is killed, only with the sequence.
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(float Start, Tween Tween)> parts = [];
    private float lastStart;

    /// <summary>Plays the tween after everything added so far.</summary>
    public TweenSequence Then(Tween tween)
    {
        lastStart = Duration;
        return Alongside(tween);
    }

    /// <summary>Runs the callback after everything added so far.</summary>
    public TweenSequence Then(Action callback) => Then(After(0f, callback));

    /// <summary>Starts the tween together with the one added before it.</summary>
    public TweenSequence Alongside(Tween tween)
    {
        tween.IsInSequence = true;
        parts.Add((lastStart, tween));
        Duration = MathF.Max(Duration, lastStart + tween.Length);
        return this;
    }

    public TweenSequence Pause(float seconds)
    {
        lastStart = Duration;
        Duration += MathF.Max(seconds, 0f);
        return this;
    }

    private protected override void Show(float time)
    {
        for (var i = 0; i < parts.Count && IsPlaying; i++)
        {
            // Adding first, as the duration was made, keeps rounding from leaving a part just short of its end.
            var (start, tween) = parts[i];
            tween.Seek(time >= start + tween.Length ? tween.Length : time - start);
        }
    }

    private protected override void StartPass()
    {
        foreach (var (_, tween) in parts)
            tween.Rewind();
    }
}
