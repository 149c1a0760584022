namespace Tavrin.Common;

/// <summary>A stopwatch that pauses and reports once its duration has passed. It watches for that from its start on.</summary>
public sealed class Timer : Stopwatch, IReadOnlyTimer
{
    [Stored] private float _initialRemainingSeconds;

    public event TimerEventHandler? OnEnded;

    public float InitialRemainingSeconds
    {
        get => _initialRemainingSeconds;
        set => _initialRemainingSeconds = value <= 0f
            ? throw new ArgumentOutOfRangeException(nameof(value), "InitialRemainingSeconds must be more than 0")
            : value;
    }

    public float RemainingSeconds
    {
        get => (float)Math.Max(_initialRemainingSeconds - ExactElapsedSeconds, 0);
        set => ExactElapsedSeconds = (double)_initialRemainingSeconds - value;
    }

    public float RatioProgress
    {
        get => (float)(ExactElapsedSeconds / _initialRemainingSeconds);
        set => ExactElapsedSeconds = (double)value * _initialRemainingSeconds;
    }

    public bool IsEnded { get; private set; }

    /// <summary>A timer on a hidden node of its own, not yet playing. The duration is checked when the timer starts.</summary>
    public static Timer CreateInstance(float remainingSeconds, bool dontDestroyOnLoad = true, string? name = null) =>
        new SceneNode(name ?? $"{nameof(Timer)}_{remainingSeconds}s") { IsHidden = true, SurvivesSceneLoad = dontDestroyOnLoad }
            .Add(new Timer { _initialRemainingSeconds = remainingSeconds });

    /// <summary>Runs the action once after that many seconds; inside the call, with a warning, when there is no delay.</summary>
    public static void DelayThenPerform(float delay, Action actionToPerform, bool ignoreTimeScale = true)
    {
        if (delay <= 0f)
        {
            Log.Warning($"You use {nameof(DelayThenPerform)} with delay less or equal to 0, calling {actionToPerform} directly.");
            actionToPerform();
        }
        else
        {
            Tween.After(delay, actionToPerform).InRealTime(ignoreTimeScale);
        }
    }

    protected override void OnStart()
    {
        InitialRemainingSeconds = _initialRemainingSeconds;
        OnElapsedSecondsUpdated += EndIfDue;
        base.OnStart();
    }

    protected override void OnReset()
    {
        base.OnReset();
        IsEnded = false;
    }

    protected override void OnDestroy()
    {
        OnEnded = null;
        base.OnDestroy();
    }

    private void EndIfDue(IReadOnlyStopwatch sender)
    {
        if (ExactElapsedSeconds < _initialRemainingSeconds)
            return;
        Pause();
        IsEnded = true;
        OnEnded?.Invoke(this);
    }
}
