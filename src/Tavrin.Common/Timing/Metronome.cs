namespace Tavrin.Common;

/// <summary>A stopwatch that ticks and starts over at the end of each period. A frame's overshoot is dropped.</summary>
public sealed class Metronome : Stopwatch, IReadOnlyMetronome
{
    [Stored] private float _tickFrequence;

    public event MetronomeEventHandler? OnTick;

    public float TickFrequence { get => _tickFrequence; init => _tickFrequence = value; }

    public float TickRatioProgress
    {
        get => (float)(ExactElapsedSeconds / _tickFrequence);
        set => ExactElapsedSeconds = (double)value * _tickFrequence;
    }

    /// <summary>A metronome on a node of its own, not yet playing. The period is checked when the metronome starts.</summary>
    public static Metronome CreateInstance(float tickFrequence, bool dontDestroyOnLoad = true, string? name = null) =>
        new SceneNode(name ?? $"{nameof(Metronome)}_{tickFrequence}s") { SurvivesSceneLoad = dontDestroyOnLoad }
            .Add(new Metronome { TickFrequence = tickFrequence });

    /// <summary>Changes the period, keeping either the part of it that has passed or the seconds that have.</summary>
    public void SetTickFrequence(float tickFrequence, bool conserveTickRatioProgress = true)
    {
        if (tickFrequence <= 0f)
            throw new ArgumentOutOfRangeException(nameof(tickFrequence), "tickFrequence must be more than 0");

        // A metronome that is given its first period has no progress to keep.
        var progress = _tickFrequence > 0f ? TickRatioProgress : 0f;
        _tickFrequence = tickFrequence;
        if (conserveTickRatioProgress)
            TickRatioProgress = progress;
    }

    protected override void OnStart()
    {
        SetTickFrequence(_tickFrequence, conserveTickRatioProgress: false);
        OnElapsedSecondsUpdated += TickIfDue;
        base.OnStart();
    }

    protected override void OnDestroy()
    {
        OnTick = null;
        base.OnDestroy();
    }

    private void TickIfDue(IReadOnlyStopwatch sender)
    {
        if (ExactElapsedSeconds < _tickFrequence)
            return;
        ResetAndPlay();
        OnTick?.Invoke(this);
    }
}
