namespace Tavrin.Common;

public delegate void TimerEventHandler(IReadOnlyTimer sender);

public interface IReadOnlyTimer : IReadOnlyStopwatch
{
    event TimerEventHandler? OnEnded;

    /// <summary>Never below 0.</summary>
    float RemainingSeconds { get; }

    /// <summary>The duration.</summary>
    float InitialRemainingSeconds { get; }

    /// <summary>From 0 at the start to 1, or the last frame's overshoot more, at the end.</summary>
    float RatioProgress { get; }

    /// <summary>Only a reset clears it.</summary>
    bool IsEnded { get; }
}
