namespace Tavrin.Common;

/// <summary>Plays on an engine source, through the mixer. The pool grows to the number of sounds heard at once.</summary>
public sealed class AudioSourceProxy : SourceProxy
{
    private static readonly List<AudioSourceProxy> sources = [];

    private SoundSource? _audioSource;

    public SoundSource AudioSource => _audioSource ??= Node.Get<SoundSource>();

    public override SoundClip? AudioClip => AudioSource.Clip;

    public override bool IsPlaying => AudioSource.IsPlaying;

    protected override float Volume
    {
        get => AudioSource.Volume;
        set => AudioSource.Volume = value;
    }

    protected override float Pitch
    {
        get => AudioSource.Pitch;
        set => AudioSource.Pitch = value;
    }

    protected override float PanStereo
    {
        get => AudioSource.Pan;
        set => AudioSource.Pan = value;
    }

    /// <summary>Starts the play on the first idle proxy, or on a new one.</summary>
    public static AudioSourceProxy CreateInstance(string id, SoundSettings soundSettings, Vector3 position, float fadeInDuration = 0f)
    {
        var proxy = sources.Find(static source => !source.IsPlaying) ?? Grow();

        // A fade can outlast its clip, and would then turn this sound down.
        proxy.StopFade();
        proxy.ID = id;
        proxy.Node.Position = position;
        proxy.Pitch = soundSettings.pitchRange.Random(RandomStream.Effects);
        proxy.PanStereo = soundSettings.panStereo;

        var source = proxy.AudioSource;
        source.Clip = soundSettings.clip;
        source.Bus = SoundsManager.Instance.GetAudioMixerGroup(soundSettings.output);
        source.Loops = soundSettings.loop;
        source.Priority = soundSettings.priority;
        source.Spatiality = soundSettings.spatialBlend;

        proxy.Play(soundSettings.volumeRange.Random(RandomStream.Effects), fadeInDuration);
        return proxy;
    }

    protected override void Play(float targetedVolume, float fadeInDuration = 0f)
    {
        Volume = 0f;
        AudioSource.Play();
        FadeTo(targetedVolume, fadeInDuration);
    }

    protected override void InternalRelease() => AudioSource.Stop();

    private static AudioSourceProxy Grow()
    {
        var node = CreateNode();
        node.Add<SoundSource>();
        sources.Add(node.Add<AudioSourceProxy>());
        return sources[^1];
    }
}
