using System.Runtime.CompilerServices;

namespace Tavrin.Engine;

/// <summary>
/// A delay of the clock for a loop that waits again and again, such as a periodic check: unlike <see cref="Clock.Delay(TimeSpan, CancellationToken)"/>,
/// a wait allocates nothing.
/// </summary>
/// <remarks>
/// Main thread only, and one wait at a time. A wait ends at the start of the first later frame that is due, and its awaiter resumes
/// inside that frame. Cancelling the token ends a wait in progress inside the cancelling call, and every later wait with
/// <see cref="OperationCanceledException"/>.
/// </remarks>
public sealed class ReusableDelay : Clock.IPendingWait
{
    private readonly CancellationToken token;
    private Action? continuation;
    private bool waiting;

    public ReusableDelay(CancellationToken token = default)
    {
        this.token = token;
        token.UnsafeRegister(static delay => ((ReusableDelay)delay!).End(), this);
    }

    bool Clock.IPendingWait.IsCanceled => token.IsCancellationRequested;

    /// <summary>Waits for <paramref name="duration"/>; a duration of zero or less ends at once.</summary>
    /// <exception cref="InvalidOperationException">The previous wait has not ended.</exception>
    public Awaitable Wait(TimeSpan duration)
    {
        if (waiting)
            throw new InvalidOperationException("This delay is still being waited for. Action: await each wait before starting the next.");
        if (duration > TimeSpan.Zero && !token.IsCancellationRequested)
        {
            waiting = true;
            Clock.Enqueue(this, duration);
        }
        return new Awaitable(this);
    }

    void Clock.IPendingWait.Complete() => End();

    // The clock's queue ends a wait when it is due, the token when it is cancelled; whichever comes second finds nothing to end.
    private void End()
    {
        if (!waiting)
            return;
        waiting = false;
        var resume = continuation;
        continuation = null;
        resume?.Invoke();
    }

    /// <summary>What <c>await</c> needs of one wait. It holds no state of its own.</summary>
    public readonly struct Awaitable(ReusableDelay delay) : ICriticalNotifyCompletion
    {
        public Awaitable GetAwaiter() => this;

        public bool IsCompleted => !delay.waiting;

        public void GetResult() => delay.token.ThrowIfCancellationRequested();

        public void UnsafeOnCompleted(Action continuation) => delay.continuation = continuation;

        public void OnCompleted(Action continuation) => delay.continuation = FlowingContinuation.Of(continuation);
    }
}
