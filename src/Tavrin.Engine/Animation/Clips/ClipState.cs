using System.Runtime.CompilerServices;

namespace Tavrin.Engine;

/// <summary>One playing of a clip. Once another replaces it, it runs none of its callbacks.</summary>
/// <remarks>
/// Awaiting it waits until it is no longer playing or has passed its end, which for a loop is the first cycle's. The awaiter
/// resumes right after the clips have advanced, in the frame in which that happened, so that what it starts next shows in
/// that frame's picture in place of the ended clip's last pose.
/// </remarks>
public sealed class ClipState
{
    private static readonly List<Awaiter> Awaiting = [];
    private static readonly List<Awaiter> Over = [];

    private readonly ClipPlayer player;
    private readonly Pose pose;
    private readonly long firstFrame = FrameTime.Count;
    private List<TimedCallback>? timedCallbacks;
    private Action? endCallback;
    private double time;
    private double eventsSentUpTo = -double.Epsilon;
    private float age;
    private bool isReplaced;

    internal ClipState(AnimationClip clip, ClipPlayer player, Pose pose) => (Clip, this.player, this.pose) = (clip, player, pose);

    public AnimationClip Clip { get; }

    public float Length => Clip.Length;

    /// <summary>
    /// 0 at the start and 1 at the first end, and growing from there. Writing it skips the clip's events in between.
    /// </summary>
    public float NormalizedTime
    {
        get => Length > 0f ? (float)(time / Length) : HasPassedEnd ? 1f : 0f;
        set
        {
            time = (double)MathF.Max(value, 0f) * Length;
            eventsSentUpTo = Math.BitDecrement(time);
        }
    }

    /// <summary>False once replaced or finished, and while the node is inactive.</summary>
    public bool IsPlaying => IsUnderWay && player.IsRunning;

    internal bool IsUnderWay => !isReplaced && (Clip.Loops || !HasPassedEnd);

    internal bool HasPassedEnd { get; private set; }

    private bool Cycles => Clip.Loops && Length > 0f;

    /// <summary>Sets the end callback, in place of any earlier one. It runs once, and may play another clip.</summary>
    public ClipState Then(Action? callback)
    {
        endCallback = callback;
        return this;
    }

    /// <summary>Adds a callback that runs once, in the first frame that reaches the time.</summary>
    public ClipState At(float normalizedTime, Action callback)
    {
        timedCallbacks ??= [];
        var place = timedCallbacks.FindLastIndex(other => other.NormalizedTime <= normalizedTime) + 1;
        timedCallbacks.Insert(place, new TimedCallback(normalizedTime, callback));
        return this;
    }

    /// <summary>
    /// The same as awaiting the state. It ends cancelled if the token is cancelled or the node is destroyed first.
    /// </summary>
    public Task WaitForEnd(CancellationToken token = default)
    {
        if (!IsAwaitedFurther)
            return Task.CompletedTask;
        var awaiter = new Awaiter(this, token, new TaskCompletionSource());
        Awaiting.Add(awaiter);
        return awaiter.Ended.Task;
    }

    public TaskAwaiter GetAwaiter() => WaitForEnd().GetAwaiter();

    internal void Replace() => isReplaced = true;

    /// <summary>Resumes, in the order in which they began to wait, the awaiters whose clip has ended since the last call.</summary>
    /// <remarks>Once a frame, after the clips advance. An awaiter that waits again is looked at in the next frame.</remarks>
    internal static void ResumeAwaiters()
    {
        for (var i = 0; i < Awaiting.Count; i++)
        {
            if (Awaiting[i].IsOver)
                Over.Add(Awaiting[i]);
        }
        if (Over.Count == 0)
            return;
        Awaiting.RemoveAll(static awaiter => awaiter.IsOver);

        // What resumes may start other clips and wait for them; those waits were added after this pass took its list.
        for (var i = 0; i < Over.Count; i++)
            Over[i].Resume();
        Over.Clear();
    }

    internal void Show() => pose.Show((float)(Cycles ? time % Length : Math.Min(time, Length)), age);

    internal void Advance()
    {
        // The frame in which a clip starts shows its first pose.
        if (FrameTime.Count > firstFrame)
        {
            time += FrameTime.Delta;
            age += FrameTime.Delta;
        }
        Show();
        SendEvents();
        while (!isReplaced && timedCallbacks is [var next, ..] && time >= next.NormalizedTime * Length)
        {
            timedCallbacks.RemoveAt(0);
            EngineConsole.RaiseGuarded(next.Callback);
        }

        if (isReplaced || HasPassedEnd || time < Length)
            return;
        HasPassedEnd = true;
        EngineConsole.RaiseGuarded(endCallback);
    }

    private void SendEvents()
    {
        var (from, to) = (eventsSentUpTo, time);
        eventsSentUpTo = to;
        var (firstCycle, lastCycle) = Cycles ? ((long)(Math.Max(from, 0) / Length), (long)(to / Length)) : (0, 0);
        for (var cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            for (var i = 0; i < Clip.Events.Count; i++)
            {
                var due = cycle * (double)Length + Clip.Events[i].Time;
                if (due > from && due <= to && !isReplaced && player.IsAlive)
                    player.Node.Send(Clip.Events[i].MethodName, Clip.Events[i].Argument);
            }
        }
    }

    private bool IsAwaitedFurther => IsPlaying && !HasPassedEnd;

    // A class, so that their list runs the code that every list of references shares, and the first callback of a launch
    // compiles none of its own.
    private sealed record TimedCallback(float NormalizedTime, Action Callback);

    private readonly record struct Awaiter(ClipState State, CancellationToken Token, TaskCompletionSource Ended)
    {
        public bool IsOver => !State.IsAwaitedFurther || Token.IsCancellationRequested || !State.player.IsAlive;

        public void Resume()
        {
            if (Token.IsCancellationRequested)
                Ended.TrySetCanceled(Token);
            else if (!State.player.IsAlive)
                Ended.TrySetCanceled();
            else
                Ended.TrySetResult();
        }
    }
}
