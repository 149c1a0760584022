namespace Tavrin.Testing;

/// <summary>A time source that moves only when it is told to.</summary>
public sealed class SteppedTime(DateTimeOffset start) : TimeProvider
{
    private long ticks;

    /// <summary>The wall clock. Writing it is the player changing the date: elapsed time is not affected.</summary>
    public DateTimeOffset UtcNow { get; set => field = value.ToUniversalTime(); } = start.ToUniversalTime();

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => ticks;

    public override DateTimeOffset GetUtcNow() => UtcNow;

    public void Advance(TimeSpan duration)
    {
        ticks += duration.Ticks;
        UtcNow += duration;
    }
}
