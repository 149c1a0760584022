namespace Tavrin.Common;

/// <summary>Counts seconds, frame by frame, while it plays.</summary>
public class Stopwatch : APlayableSceneScript, IReadOnlyStopwatch
{
    public bool useUnscaledDeltaTime;
    public bool playOnStart;

    // A float stops growing by a frame's length after a few days.
    private double _elapsedSeconds;

    public event StopwatchEventHandler? OnElapsedSecondsUpdated;

    public float ElapsedSeconds
    {
        get => (float)ExactElapsedSeconds;
        set => ExactElapsedSeconds = value;
    }

    protected double ExactElapsedSeconds
    {
        get => _elapsedSeconds;
        set
        {
            _elapsedSeconds = value;
            OnElapsedSecondsUpdated?.Invoke(this);
        }
    }

    /// <summary>A stopwatch on a node of its own, not yet playing.</summary>
    public static Stopwatch CreateInstance(bool dontDestroyOnLoad = true, string? name = null) =>
        new SceneNode(name ?? nameof(Stopwatch)) { SurvivesSceneLoad = dontDestroyOnLoad }.Add<Stopwatch>();

    protected override void Initialize()
    {
    }

    protected override void OnStart()
    {
        if (playOnStart)
            Play();
    }

    protected override void OnUpdate()
    {
        if (IsPlaying)
            ExactElapsedSeconds += useUnscaledDeltaTime ? FrameTime.UnscaledDelta : FrameTime.Delta;
    }

    protected override void OnReset() => ExactElapsedSeconds = 0;

    protected override void OnDestroy()
    {
        OnElapsedSecondsUpdated = null;
        base.OnDestroy();
    }
}
