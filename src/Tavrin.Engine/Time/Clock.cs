namespace Tavrin.Engine;

/// <summary>Real time, from the host's time source: the date, the time since launch, and delays.</summary>
public static class Clock
{
    private static readonly PriorityQueue<IPendingWait, (TimeSpan Due, long Order)> Delays = new();

    private static TimeProvider source = TimeProvider.System;
    private static long startTimestamp = source.GetTimestamp();
    private static long delayCount;

    /// <summary>The local date and time. The player can set it back, so never measure a duration with it.</summary>
    public static DateTimeOffset Now => source.GetLocalNow();

    public static DateTimeOffset UtcNow => source.GetUtcNow();

    /// <summary>The time since launch. It never runs backwards, and it goes on while the application is paused.</summary>
    public static TimeSpan Elapsed => source.GetElapsedTime(startTimestamp);

    public static Task Delay(int milliseconds, CancellationToken token = default) => Delay(TimeSpan.FromMilliseconds(milliseconds), token);

    /// <summary>Completes at the start of the first later frame that is due, or at once when there is nothing to wait for.</summary>
    /// <remarks>Main thread only. Cancelling the token ends the task inside the cancelling call.</remarks>
    public static Task Delay(TimeSpan duration, CancellationToken token = default)
    {
        if (token.IsCancellationRequested)
            return Task.FromCanceled(token);
        if (duration <= TimeSpan.Zero)
            return Task.CompletedTask;

        var delay = new PendingDelay(token);
        Enqueue(delay, duration);
        return delay.Task;
    }

    /// <summary>A wait in the clock's queue, ended by <see cref="Complete"/> once it is due or cancelled.</summary>
    internal interface IPendingWait
    {
        bool IsCanceled { get; }

        void Complete();
    }

    internal static void Enqueue(IPendingWait wait, TimeSpan duration) => Delays.Enqueue(wait, (Elapsed + duration, delayCount++));

    internal static void Start(TimeProvider time) => (source, startTimestamp) = (time, time.GetTimestamp());

    internal static void CompleteDelaysDueAt(TimeSpan frameStart)
    {
        while (Delays.TryPeek(out var delay, out var key) && (key.Due <= frameStart || delay.IsCanceled))
            Delays.Dequeue().Complete();
    }

    private sealed class PendingDelay : TaskCompletionSource, IPendingWait
    {
        private readonly CancellationTokenRegistration registration;

        public PendingDelay(CancellationToken token) =>
            registration = token.UnsafeRegister(static (delay, token) => ((PendingDelay)delay!).TrySetCanceled(token), this);

        public bool IsCanceled => Task.IsCanceled;

        public void Complete()
        {
            registration.Unregister();
            TrySetResult();
        }
    }
}
