namespace Tavrin.Engine;

/// <summary>Plays one sample at a time. Volumes are linear, from 0 to 1, and pans run from -1 to 1.</summary>
public interface ILowLatencyChannel
{
    /// <summary>False when the device could not open this channel.</summary>
    bool IsValid { get; }

    /// <summary>The place in the sample, in seconds. What a stopped channel reports is up to the device.</summary>
    float PlaybackTime { get; }

    void Play(ILowLatencySample sample, float volume, float pan, float startSeconds, bool loops);

    void Stop();

    void SetVolume(float volume);

    void SetPan(float pan);
}
