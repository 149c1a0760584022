namespace Tavrin.Common;

public delegate void MetronomeEventHandler(IReadOnlyMetronome sender);

public interface IReadOnlyMetronome : IReadOnlyStopwatch
{
    event MetronomeEventHandler? OnTick;

    /// <summary>The part of the current period that has passed.</summary>
    float TickRatioProgress { get; }

    /// <summary>The seconds from one tick to the next: a period, not a rate.</summary>
    float TickFrequence { get; }
}
