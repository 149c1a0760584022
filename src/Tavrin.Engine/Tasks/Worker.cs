namespace Tavrin.Engine;

/// <summary>Runs work off the main thread. Its task ends on the main thread, in a later frame.</summary>
public static class Worker
{
    private static int runningCount;

    /// <summary>Whether some work has not yet queued its outcome. A host with a stepped clock waits for this between frames.</summary>
    public static bool IsBusy => Volatile.Read(ref runningCount) > 0;

    public static Task Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    public static Task<T> Run<T>(Func<T> work) => Run(() => Task.FromResult(work()));

    public static Task Run(Func<Task> work) => Run(async () =>
    {
        await work();
        return true;
    });

    public static Task<T> Run<T>(Func<Task<T>> work)
    {
        var outcome = new TaskCompletionSource<T>();
        Begin();
        Task.Run(work).ContinueWith(
            ended =>
            {
                MainThread.Post(() => outcome.SetFromTask(ended));
                End();
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        return outcome.Task;
    }

    /// <summary>Counts work that has not yet queued its outcome.</summary>
    internal static void Begin() => Interlocked.Increment(ref runningCount);

    internal static void End() => Interlocked.Decrement(ref runningCount);
}
