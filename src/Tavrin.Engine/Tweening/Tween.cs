using System.Runtime.CompilerServices;

namespace Tavrin.Engine;

/// <summary>A change over time. It starts by itself, in scaled time, and is set up by chained calls on the fresh tween.</summary>
/// <remarks>Awaiting a tween waits until it has completed or been killed.</remarks>
public abstract partial class Tween
{
    private object? target;
    private Ease ease = Ease.QuadOut;
    private float delay;
    private bool usesRealTime;
    private bool loops;
    private double loopStart;
    private Action? stepped;
    private Action? completed;
    private Action? looped;
    private TaskCompletionSource? ended;

    private protected Tween() => Playing.Add(this);

    /// <summary>False once the tween has completed or been killed.</summary>
    public bool IsPlaying { get; private set; } = true;

    /// <summary>Seconds from the tween's creation to the end of its first pass.</summary>
    internal float Length => delay + Duration;

    private protected float Duration { get; set; }

    private protected Ease Ease => ease;

    /// <summary>Replaces the default, <see cref="Ease.QuadOut"/>. The parts of a sequence each have their own.</summary>
    public Tween Eased(Ease ease) => SetUp(ref this.ease, ease);

    /// <summary>Waits first. The start value is read when the wait is over.</summary>
    public Tween Delayed(float seconds) => SetUp(ref delay, MathF.Max(seconds, 0f));

    public Tween InRealTime(bool ignoresTimeScale = true) => SetUp(ref usesRealTime, ignoresTimeScale);

    /// <summary>
    /// Names what the tween changes, for <see cref="KillAll"/>. A tween dies with a target that is an engine object.
    /// </summary>
    public Tween For(object owner) => SetUp(ref target, owner);

    /// <summary>Starts over at each end, and so never completes.</summary>
    public Tween Looping(Action? afterEachPass = null) => SetUp(ref loops, true).SetUp(ref looped, afterEachPass);

    /// <summary>Adds a callback that runs each time the tween has written its value.</summary>
    public Tween WhenStepped(Action? callback) => SetUp(ref stepped, stepped + callback);

    /// <summary>Adds a callback that runs at the tween's end, but not if it is killed.</summary>
    public Tween WhenCompleted(Action? callback) => SetUp(ref completed, completed + callback);

    /// <summary>Stops the tween where it is. Killing one that has ended does nothing.</summary>
    public void Kill()
    {
        IsPlaying = false;
        ended?.TrySetResult();
    }

    public TaskAwaiter GetAwaiter() => (IsPlaying ? (ended ??= new()).Task : Task.CompletedTask).GetAwaiter();

    /// <summary>Moves on to a time counted from the tween's creation, and runs the callbacks that are due.</summary>
    internal void Seek(double time)
    {
        if (target is EngineObject { IsDestroyed: true })
            Kill();
        if (!IsPlaying || time < delay)
            return;

        while (loops && Duration > 0f && time - loopStart >= Length)
        {
            Show(Duration);
            loopStart += Duration;
            if (IsPlaying)
                looped?.Invoke();
            if (!IsPlaying)
                return;
            StartPass();
        }

        var isAtEnd = time - loopStart >= Length;
        Show(isAtEnd ? Duration : (float)(time - loopStart - delay));
        stepped?.Invoke();
        if (!isAtEnd || !IsPlaying || loops)
            return;
        IsPlaying = false;
        completed?.Invoke();
        ended?.TrySetResult();
    }

    /// <summary>Lets a part of a sequence that has completed play again in the sequence's next pass.</summary>
    internal void Rewind()
    {
        IsPlaying = true;
        loopStart = 0;
        StartPass();
    }

    /// <summary>Writes the state at a time from 0 to <see cref="Duration"/>.</summary>
    private protected abstract void Show(float time);

    private protected virtual void StartPass()
    {
    }

    private Tween SetUp<T>(ref T setting, T value)
    {
        if (!IsPlaying)
            Warn("A tween was set up after its end, to no effect.");
        setting = value;
        return this;
    }
}
