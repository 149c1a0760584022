namespace Tavrin.Common;

#pragma warning disable RS0030 // What is measured here is the processor's time, which the game's clock may not follow.

public static class Benchmark
{
    /// <summary>Times that many runs of the action, after a full collection and one run to warm up.</summary>
    public static System.Diagnostics.Stopwatch Test(Action action, int iterations)
    {
        GC.Collect();
        action();

        var stopwatch = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < iterations; i++)
            action();
        stopwatch.Stop();
        return stopwatch;
    }
}
