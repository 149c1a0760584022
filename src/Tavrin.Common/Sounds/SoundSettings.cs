namespace Tavrin.Common;

/// <summary>How a clip is played. Start from <see cref="Default"/>: the all-zero value is silent.</summary>
public struct SoundSettings
{
    public SoundClip? clip;
    public SoundOutput output;
    public bool loop;

    /// <summary>From 0, the last to be dropped when too much plays at once, to 256.</summary>
    public int priority;

    /// <summary>Each play draws its volume from it.</summary>
    [RangeRange(0f, 1f)]
    public Range volumeRange;

    /// <summary>Each play draws its pitch from it.</summary>
    [RangeRange(-3f, 3f)]
    public Range pitchRange;

    /// <summary>From -1, left, to 1, right.</summary>
    public float panStereo;

    /// <summary>From 0, a flat sound, to 1, one that is placed in the scene.</summary>
    public float spatialBlend;

    /// <summary>Plays on the device's low-latency facility, where there is one and it has the clip.</summary>
    public bool lowLatencyWithNativeAudio;

    /// <summary>Makes <see cref="SoundsManager.Initialize"/> wait for the clip.</summary>
    public bool requiredBeforeGameStart;

    public static SoundSettings Default(SoundClip? clip = null) => new()
    {
        clip = clip,
        output = SoundOutput.SFX,
        priority = 128,
        volumeRange = new Range(1f, 1f),
        pitchRange = new Range(1f, 1f),
    };
}
