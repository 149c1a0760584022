namespace Tavrin.Engine;

/// <summary>The handle of a sound that <see cref="ILowLatencyAudio"/> has loaded.</summary>
public interface ILowLatencySample
{
    float Seconds { get; }
}
