namespace Tavrin.Common;

/// <summary>From when a timed feature can be used.</summary>
public interface IAvailableDateTimeProvider
{
    DateTimeOffset AvailableDateTime { get; }

    /// <summary>Zero once available.</summary>
    TimeSpan PendingTimeBeforeBeingAvailable { get; }
}
