namespace Tavrin.Engine;

/// <summary>A device's direct way to its speaker: a fixed number of channels that bypass the mixer and its buses.</summary>
public interface ILowLatencyAudio
{
    /// <summary>Empty until <see cref="Initialize"/> has run.</summary>
    IReadOnlyList<ILowLatencyChannel> Channels { get; }

    void Initialize();

    /// <summary>Copies the samples of a loaded clip to the device, for the rest of the launch.</summary>
    ILowLatencySample Load(SoundClip clip);
}
