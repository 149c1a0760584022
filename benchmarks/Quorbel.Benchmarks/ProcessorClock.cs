using System.Runtime.InteropServices;

namespace Quorbel.Benchmarks;

/// <summary>Processor time as the kernel counts it, to the nanosecond. Unlike the wall clock, it barely moves when other
/// programs crowd the machine, since it only runs while the thread or process does.</summary>
internal static class ProcessorClock
{
    private const int WholeProcess = 2;
    private const int ThisThread = 3;

    /// <summary>What the calling thread has used.</summary>
    public static TimeSpan Thread => Read(ThisThread);

    /// <summary>What every thread of the process has used, the driver's own drawing threads among them.</summary>
    public static TimeSpan Process => Read(WholeProcess);

    private static TimeSpan Read(int clock)
    {
        if (ClockGetTime(clock, out var time) != 0)
            throw new InvalidOperationException("The processor clock cannot be read.");
        return TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / 100);
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out Timespec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
