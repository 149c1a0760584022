using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Tavrin.Engine;

/// <summary>
/// Work that a loop hands to a worker again and again, such as a periodic check: unlike <see cref="Worker.Run{T}(Func{Task{T}})"/>,
/// a run allocates nothing on the main thread.
/// </summary>
/// <remarks>
/// Main thread only, and one run at a time. As with <see cref="Worker"/>, the run ends on the main thread in a later frame, its
/// awaiter resumes inside that frame, and <see cref="Worker.IsBusy"/> holds until its outcome is queued.
/// </remarks>
public sealed class ReusableWork<T>(Func<Task<T>> work) : IThreadPoolWorkItem
{
    private Action? continuation;
    private T? result;
    private ExceptionDispatchInfo? failure;
    private bool running;

    /// <summary>Starts the work on a worker. Awaiting the run gives its result, or throws what it threw.</summary>
    /// <exception cref="InvalidOperationException">The previous run has not ended.</exception>
    public Awaitable Run()
    {
        if (running)
            throw new InvalidOperationException("This work is still running. Action: await each run before starting the next.");
        running = true;
        Worker.Begin();
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        return new Awaitable(this);
    }

    // The run catches every failure, to hand it to the awaiter.
    void IThreadPoolWorkItem.Execute() => _ = RunOnWorker();

    private async Task RunOnWorker()
    {
        try
        {
            result = await work();
        }
        catch (Exception exception)
        {
            failure = ExceptionDispatchInfo.Capture(exception);
        }
        MainThread.Post(static work => ((ReusableWork<T>)work!).End(), this);
        Worker.End();
    }

    private void End()
    {
        running = false;
        var resume = continuation;
        continuation = null;
        resume?.Invoke();
    }

    /// <summary>What <c>await</c> needs of one run. It holds no state of its own.</summary>
    public readonly struct Awaitable(ReusableWork<T> work) : ICriticalNotifyCompletion
    {
        public Awaitable GetAwaiter() => this;

        public bool IsCompleted => !work.running;

        public T GetResult()
        {
            var (result, failure) = (work.result, work.failure);
            (work.result, work.failure) = (default, null);
            failure?.Throw();
            return result!;
        }

        public void UnsafeOnCompleted(Action continuation) => work.continuation = continuation;

        public void OnCompleted(Action continuation) => work.continuation = FlowingContinuation.Of(continuation);
    }
}
