/*
 * Wraps each channel of the facility in one proxy, all made at the first CreateInstance and reused
 * from then on. CreateInstance releases the proxy with the oldest start, fills in the new settings
 * and calls Play, which starts the channel and, if asked, a fade.
 */
namespace Tavrin.Common;

/// <summary>Plays on a channel of the low-latency facility. That bypasses the mixer, so it applies its output's volume itself.</summary>
public sealed class NativeSourceProxy : SourceProxy
{
    /// <summary>
    /// The smallest float above zero, used instead of 0 where a fade-in starts and a fade-out ends.
    /// </summary>
    private const float Faintest = float.Epsilon;

    private static List<NativeSourceProxy>? sources;

    /// <summary>
    /// The lowest value there is, so proxies that have not yet played are picked before those that
    /// have.
    /// </summary>
    private float _lastPlayTime = float.MinValue;
    private ILowLatencyChannel _nativeSource = null!;
    private ILowLatencySample? _nativePointer;
    private SoundClip? _audioClip;
    private SoundOutput _output;
    /// <summary>
    /// The sound's own volume, before the output's ratio is applied.
    /// </summary>
    private float _volume;
    private float _pitch;
    private float _panStereo;
    private bool _loop;

    public override SoundClip? AudioClip => _audioClip;

    public override bool IsPlaying =>
        _nativeSource.IsValid && _nativePointer is not null && _nativeSource.PlaybackTime <= _nativePointer.Seconds;

    protected override float Volume
    {
        get => _volume;
        set
        {
            _volume = value;
            // With an output ratio of 0.5 and a value of 0.8, the channel gets 0.4 while the
            // property still reads 0.8.
            _nativeSource.SetVolume(SoundsManager.Instance.GetRatioVolume(_output) * value);
        }
    }

    protected override float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            Log.Warning("Pitch is not handled by NativeAudio. Action: Use different kind of sound OR force AudioSource");
        }
    }

    protected override float PanStereo
    {
        get => _panStereo;
        set
        {
            _panStereo = value;
            _nativeSource.SetPan(value);
        }
    }

    /// <summary>Starts the play on the channel that was started longest ago, even if that one is still playing.</summary>
    public static NativeSourceProxy CreateInstance(
        string id, SoundSettings soundSettings, ILowLatencySample pointer, float fadeInDuration = 0f)
    {
        // Needs a facility with at least one channel, because MinBy below gives null for an empty
        // list.
        sources ??= [.. App.LowLatencyAudio!.Channels.Select(channel => CreateNode().Add(new NativeSourceProxy { _nativeSource = channel }))];

        var proxy = sources.MinBy(static source => source._lastPlayTime)!;
        // Released before the fields change, so that what is ended is the previous sound.
        proxy.Release();
        proxy.ID = id;
        proxy._audioClip = soundSettings.clip;
        proxy._nativePointer = pointer;
        // Must be set before Play, which takes the volume ratio from it.
        proxy._output = soundSettings.output;
        proxy.PanStereo = soundSettings.panStereo;
        proxy._loop = soundSettings.loop;

        if (soundSettings.spatialBlend != 0f)
        {
            Log.Warning("Native audio does not handle spatialization. " +
                $"Action: implement fake spatialization with pan and volume for sound {id}");
        }
        if (soundSettings.pitchRange is not { start: 1f, end: 1f })
            Log.Warning($"Native audio does not handle pitch. Action: set pitch range to 1, 1 for sound {id}");

        proxy.Play(soundSettings.volumeRange.Random(RandomStream.Effects), fadeInDuration);
        return proxy;
    }

    public override void Stop(float fadeOutDuration = 0f) => FadeOut(Faintest, fadeOutDuration);

    protected override void Play(float targetedVolume, float fadeInDuration = 0f)
    {
        var heardVolume = SoundsManager.Instance.GetRatioVolume(_output) * targetedVolume;
        // A silent sound does not start the channel. Its last play time stays as it was, so this
        // proxy is also the next one picked.
        if (heardVolume == 0f)
            return;

        var fadesIn = fadeInDuration != 0f;
        _nativeSource.Play(_nativePointer!, fadesIn ? Faintest : heardVolume, _panStereo, startSeconds: 0f, _loop);
        // Writes the field rather than the property, as the channel was given its volume in the
        // call above.
        _volume = fadesIn ? Faintest : targetedVolume;
        _lastPlayTime = (float)FrameTime.Total;
        if (fadesIn)
            FadeTo(targetedVolume, fadeInDuration);
    }

    protected override void InternalRelease() => _nativeSource.Stop();
}
