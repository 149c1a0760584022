using System.Collections.Concurrent;

namespace Tavrin.Engine;

/// <summary>The one queue through which work, and every <c>await</c> of game code, comes back to the game's thread.</summary>
/// <remarks>
/// Work runs first in, first out, at the start of the frame after the one that posted it. When a task completes on this thread,
/// its first awaiter resumes inside the completing call and the others go through the queue, so they resume in the order in which
/// they began to wait. Delays complete at the start of a frame and clips right after the clips advance, so what awaits them
/// first resumes there.
/// </remarks>
public static class MainThread
{
    private static readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> Queue = new();

    internal static int QueuedCount => Queue.Count;

    /// <summary>Queues work from any thread.</summary>
    public static void Post(Action work) => Post(static work => ((Action)work!)(), work);

    /// <summary>Queues work without allocating, where the callback is static.</summary>
    internal static void Post(SendOrPostCallback callback, object? state) => Queue.Enqueue((callback, state));

    internal static void Claim() => SynchronizationContext.SetSynchronizationContext(new Context());

    internal static void RunQueued(int count)
    {
        for (; count > 0 && Queue.TryDequeue(out var work); count--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception exception)
            {
                // This is also where the failure of an async void method arrives.
                Report(exception);
            }
        }
    }

    /// <summary>Logs the failure of work that nobody awaits. Being cancelled is how such work normally ends with its node.</summary>
    internal static void Report(Exception failure)
    {
        if (failure is not OperationCanceledException)
            EngineConsole.Exception(failure);
    }

    private sealed class Context : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state) => Queue.Enqueue((d, state));

        public override void Send(SendOrPostCallback d, object? state) =>
            throw new NotSupportedException("Nothing may block on the game's thread. Action: post the work instead.");

        public override SynchronizationContext CreateCopy() => this;
    }
}
