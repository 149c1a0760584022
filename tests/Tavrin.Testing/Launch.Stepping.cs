using System.Runtime.CompilerServices;

namespace Tavrin.Testing;

public sealed partial class Launch
{
    private static readonly TimeSpan LongestWork = TimeSpan.FromSeconds(60);

    public TimeSpan FrameLength { get; set; } = TimeSpan.FromSeconds(1.0 / 60.0);

    /// <summary>Whether each frame first waits for workers and web requests. Switch it off while the test holds one back.</summary>
    public bool WaitsForWorkers { get; set; } = true;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (WaitsForWorkers && Worker.IsBusy && !SpinWait.SpinUntil(static () => !Worker.IsBusy, LongestWork))
                throw new TimeoutException("A worker task or a web request did not end.");
            Time.Advance(FrameLength);
            if (!GameLoop.IsPaused)
                GameLoop.RunFrame();
        }
    }

    /// <summary>Runs frames for that much time.</summary>
    public void Advance(double seconds) => Step((int)Math.Round(seconds / FrameLength.TotalSeconds));

    /// <summary>Runs frames until the condition holds, and fails with its text once the time is up.</summary>
    public void Until(Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var deadline = Clock.Elapsed + TimeSpan.FromSeconds(seconds);
        while (!condition())
        {
            if (Clock.Elapsed >= deadline)
                throw new TimeoutException($"Still waiting after {seconds} s for: {what}");
            Step();
        }
    }

    /// <summary>Runs frames until the task has ended, and throws what it threw.</summary>
    public void Await(Task task, double seconds = 30, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        Until(() => task.IsCompleted, seconds, what);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Task, double, string)"/>
    public T Await<T>(Task<T> task, double seconds = 30, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        Await((Task)task, seconds, what);
        return task.Result;
    }
}
