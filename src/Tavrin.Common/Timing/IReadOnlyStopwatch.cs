namespace Tavrin.Common;

public delegate void StopwatchEventHandler(IReadOnlyStopwatch sender);

public interface IReadOnlyStopwatch
{
    /// <summary>Raised at every write of the count, also when it stays the same.</summary>
    event StopwatchEventHandler? OnElapsedSecondsUpdated;

    float ElapsedSeconds { get; }
}
