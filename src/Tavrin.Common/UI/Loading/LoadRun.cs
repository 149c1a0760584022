namespace Tavrin.Common;

/// <summary>One run of a list of load steps: all start at once, and each waits for those that it requires.</summary>
internal sealed class LoadRun(IReadOnlyList<LoadStep> steps, CancellationToken token)
{
    private const int RegistrationLimitMilliseconds = 10_000;

    private readonly Dictionary<string, Task> idsToTasks = [];

    /// <summary>
    /// Lets every step run to its end, reporting the share that has ended, and then throws all failures together.
    /// </summary>
    public async Task RunAll(Action<float> reportProgress)
    {
        var start = Clock.Elapsed;
        List<Task> running = [];
        foreach (var step in steps)
            running.Add(idsToTasks[step.id] = StartStep(step));

        List<Exception> failures = [];
        for (int ended = 1, total = running.Count; ended <= total; ended++)
        {
            await Task.WhenAny(running);
            var first = running.First(task => task.IsCompleted);
            running.Remove(first);
            try
            {
                await first;
            }
            catch (Exception failure)
            {
                failures.Add(failure);
            }
            reportProgress((float)ended / total);
        }

        Log.Info($"LoadingScreen.Load is ended: {Clock.Elapsed - start} {(failures.Count > 0 ? "with error" : "without error")}");
        if (failures.Count > 0)
            throw new AggregateException(failures);
    }

    private async Task StartStep(LoadStep step)
    {
        var start = Clock.Elapsed;
        var waitedFor = "none";
        if (step.requiredSteps is { Count: > 0 } required)
        {
            waitedFor = string.Join(", ", required);
            await WaitForRequired(step.id, required);
        }
        var waiting = Clock.Elapsed - start;

        await step.funcTask();
        var full = Clock.Elapsed - start;
        Log.Info($"LoadStep \"{step.id}\" is ended: full duration: {full}, waiting duration: {waiting}, "
            + $"self duration: {full - waiting}, (waited step(s): {waitedFor}");
    }

    private async Task WaitForRequired(string id, HashSet<string> requiredIds)
    {
        List<Task> required = [];
        var maxDelay = Clock.Delay(RegistrationLimitMilliseconds, token);
        foreach (var requiredId in requiredIds)
        {
            if (DependsOn(requiredId, id, visited: []))
            {
                throw new InvalidOperationException(
                    $"Circular dependency detected between: {id} and {requiredId}. "
                    + "Action: ensure step does NOT depend to each other");
            }

            // A step that comes later in the list has not been started yet.
            while (!idsToTasks.ContainsKey(requiredId) && !maxDelay.IsCompleted)
            {
                token.ThrowIfCancellationRequested();
                await Task.Yield();
            }
            required.Add(idsToTasks.GetValueOrDefault(requiredId) ?? throw new InvalidOperationException(
                $"Loading step \"{id}\" stuck on waiting \"{requiredId}\" step creation. "
                + $"Action: ensure step \"{requiredId}\" exists and check order. (Loop dependency?)"));
        }
        await Task.WhenAll(required);
    }

    /// <summary>Whether one step requires the other, directly or through any number of steps.</summary>
    private bool DependsOn(string id, string otherId, HashSet<string> visited) =>
        visited.Add(id)
        && steps.FirstOrDefault(step => step.id == id).requiredSteps is { } required
        && required.Any(next => next == otherId || DependsOn(next, otherId, visited));
}
