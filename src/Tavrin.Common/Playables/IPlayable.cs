namespace Tavrin.Common;

public delegate void IPlayableEventHandler(IPlayable sender);

/// <summary>Something that can be played, paused and reset.</summary>
public interface IPlayable
{
    event IPlayableEventHandler? StateUpdated;

    bool IsPlaying { get; }

    /// <summary>True while paused. What was never started, or was reset, is not stopped.</summary>
    bool IsStopped { get; }

    PlayableState State { get; }

    /// <returns>False when it was playing already.</returns>
    bool Play();

    /// <returns>False when it was paused already.</returns>
    bool Pause();

    void ResetAndPlay();

    void ResetAndPause();

    void Reset();
}
