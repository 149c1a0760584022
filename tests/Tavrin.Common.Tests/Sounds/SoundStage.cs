namespace Tavrin.Common.Tests;

/// <summary>A manager with a mixer of three outputs, and sounds registered under "Sounds/".</summary>
internal static class SoundStage
{
    public static SoundsManager Start(params (string Name, SoundSettings Settings)[] sounds)
    {
        // Sounds and blueprint are registered before Instance is read at the end, because the
        // manager comes from that blueprint.
        foreach (var (name, settings) in sounds)
            AssetLibrary.Register($"Sounds/{name}", () => Sound.CreateInstance(settings));
        AssetLibrary.RegisterBlueprint(nameof(SoundsManager), root =>
        {
            var mixer = new SoundMixer();
            // Music and SFX are added with this bus as their parent. The bus names matter to the
            // tests: "Music/Volume" is also the key under which the volume is saved.
            var master = mixer.AddBus("Master/Volume");
            root.Add(new SoundsManager
            {
                audioMixer = mixer,
                audioMixerGroups =
                [
                    new() { key = SoundOutput.Master, value = master },
                    new() { key = SoundOutput.Music, value = mixer.AddBus("Music/Volume", master) },
                    new() { key = SoundOutput.SFX, value = mixer.AddBus("SFX/Volume", master) },
                ],
            });
        });
        return SoundsManager.Instance;
    }

    /// <summary>A clip of silence that loads on a worker, as a file would.</summary>
    public static SoundClip Clip(string name, float seconds = 0.5f, bool inBackground = true) =>
        new(name, () => new Waveform(new float[(int)(seconds * 1000f)], 1000)) { LoadsInBackground = inBackground };

    public static SoundSettings Effect(SoundClip clip) => SoundSettings.Default(clip);

    public static SoundSettings Music(SoundClip clip) =>
        SoundSettings.Default(clip) with { output = SoundOutput.Music, loop = true };

    /// <summary>The engine source that plays the sound of that id.</summary>
    public static SoundSource SourceOf(string id) =>
        Scene.FindAll<AudioSourceProxy>().Single(proxy => proxy.ID == id).AudioSource;
}

/// <summary>A low-latency facility whose channels only keep a record of what they are told.</summary>
internal sealed class ScriptedLowLatencyAudio(int channelCount = 2) : ILowLatencyAudio
{
    private readonly List<ScriptedChannel> channels = [];

    public IReadOnlyList<ILowLatencyChannel> Channels => channels;

    public List<string> Loaded { get; } = [];

    public IReadOnlyList<ScriptedChannel> All => channels;

    /// <summary>
    /// Tops the list up to channelCount, so a second call adds no channels and keeps the records of
    /// the first.
    /// </summary>
    public void Initialize()
    {
        for (var i = channels.Count; i < channelCount; i++)
            channels.Add(new ScriptedChannel());
    }

    /// <summary>
    /// Needs a clip whose data is already loaded, since the length is read from it. The name is
    /// noted on each call, so a clip loaded twice shows up twice in Loaded.
    /// </summary>
    public ILowLatencySample Load(SoundClip clip)
    {
        Loaded.Add(clip.Name);
        return new Sample(clip.Name, clip.Data!.Seconds);
    }

    public sealed record Sample(string Name, float Seconds) : ILowLatencySample;

    public sealed class ScriptedChannel : ILowLatencyChannel
    {
        private double startedAt;

        public bool IsValid => true;

        public Sample? Playing { get; private set; }

        public float Volume { get; private set; }

        /// <summary>
        /// An idle channel gives the largest float, above the time of any playing one. Nothing here
        /// ends a sound by itself: Playing stays set until Stop, however long the sample is.
        /// </summary>
        public float PlaybackTime => Playing is null ? float.MaxValue : (float)(FrameTime.UnscaledTotal - startedAt);

        /// <summary>
        /// Moves the start back by startSeconds, so a sound begun 0.5 s into its sample reports a
        /// PlaybackTime of 0.5 at once. Pan and looping are not recorded.
        /// </summary>
        public void Play(ILowLatencySample sample, float volume, float pan, float startSeconds, bool loops) =>
            (Playing, Volume, startedAt) = ((Sample)sample, volume, FrameTime.UnscaledTotal - startSeconds);

        public void Stop() => Playing = null;

        public void SetVolume(float volume) => Volume = volume;

        public void SetPan(float pan)
        {
        }
    }
}
