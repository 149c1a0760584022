namespace Tavrin.Engine;

public static class TaskExtensions
{
    /// <summary>Lets the task run on without a waiter. A failure is logged; a cancellation is not.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception failure)
        {
            MainThread.Report(failure);
        }
    }

    /// <summary>Queues the callback for the main thread once the task has ended in any way. It never runs inside this call.</summary>
    public static void ThenOnMainThread<TTask>(this TTask task, Action<TTask> callback) where TTask : Task => task.ContinueWith(
        _ => MainThread.Post(() => callback(task)),
        CancellationToken.None,
        TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);
}
