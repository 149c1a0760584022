namespace Tavrin.Common;

public delegate void IPlayableAsyncEventHandler(IPlayableAsync sender);

/// <summary>A playable whose transitions take time. Each task completes when its transition has finished.</summary>
public interface IPlayableAsync
{
    event IPlayableAsyncEventHandler? StateUpdated;

    PlayableState State { get; }

    /// <returns>False when it was playing already.</returns>
    Task<bool> Play();

    /// <returns>False when it was paused already.</returns>
    Task<bool> Pause();

    Task ResetAndPlay();

    Task ResetAndPause();

    void Reset();
}
