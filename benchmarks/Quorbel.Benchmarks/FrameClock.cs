using Stopwatch = System.Diagnostics.Stopwatch;

namespace Quorbel.Benchmarks;

/// <summary>Reads the three clocks at the same point of each frame, and gives what passed on each since the last time.</summary>
internal sealed class FrameClock
{
    private long wall = Stopwatch.GetTimestamp();
    private TimeSpan mainThread = ProcessorClock.Thread;
    private TimeSpan process = ProcessorClock.Process;

    public FrameCost Lap()
    {
        var (nowWall, nowThread, nowProcess) = (Stopwatch.GetTimestamp(), ProcessorClock.Thread, ProcessorClock.Process);
        var cost = new FrameCost(
            Stopwatch.GetElapsedTime(wall, nowWall).TotalMilliseconds,
            (nowThread - mainThread).TotalMilliseconds,
            (nowProcess - process).TotalMilliseconds);
        (wall, mainThread, process) = (nowWall, nowThread, nowProcess);
        return cost;
    }
}
