namespace Tavrin.Engine;

/// <summary>Plays one clip at a time. What is set on it during a frame is heard from the end of that frame.</summary>
/// <remarks>It keeps time by the frames, whatever the time scale, so it behaves the same with and without a sound device.</remarks>
public sealed class SoundSource : Component
{
    private static readonly List<SoundSource> Playing = [];

    private SoundClip? requested;
    private Waveform? begun;
    private Voice? voice;
    private double secondsPlayed;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public SoundClip? Clip { get; set; }

    /// <summary>Without a bus, the source goes straight to the output.</summary>
    public SoundBus? Bus { get; set; }

    /// <summary>Linear, from 0 to 1.</summary>
    public float Volume { get; set => field = Scalar.Clamp01(value); } = 1f;

    /// <summary>The speed of playback. Below 0 the clip plays backwards, from its end.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>From -1, left only, to 1, right only.</summary>
    public float Pan { get; set => field = Scalar.Clamp(value, -1f, 1f); }

    /// <summary>How far, from 0 to 1, the node's place in front of the main camera decides the loudness and the pan.</summary>
    public float Spatiality { get; set => field = Scalar.Clamp01(value); }

    public bool Loops { get; set; }

    /// <summary>When too many sounds play at once, those with the highest numbers go unheard. Read as a play begins.</summary>
    public int Priority { get; set; } = 128;

    /// <summary>True from <see cref="Play"/> to the clip's end, including any wait for the clip to load.</summary>
    public bool IsPlaying => requested is not null;

    /// <summary>Starts the clip over, loading it if need be. A source that is not running plays nothing.</summary>
    public void Play()
    {
        Stop();
        if (!IsRunning || !Clip.IsAlive)
            return;
        requested = Clip;
        Playing.Add(this);
        Clip.Load();
    }

    public void Stop()
    {
        if (voice is not null)
            App.Host.SoundStream?.Stop(voice);
        LetGo();
    }

    internal static void AdvanceAll()
    {
        // Backwards, since a source that ends leaves the list.
        for (var i = Playing.Count - 1; i >= 0; i--)
            Playing[i].Advance();
    }

    private protected override void OnRunningChanged() => Stop();

    private void Advance()
    {
        if (begun is null)
        {
            BeginOnceLoaded(requested!);
            return;
        }

        if (voice is not null)
            App.Host.SoundStream?.Steer(voice, Controls());
        secondsPlayed += FrameTime.UnscaledDelta * MathF.Abs(Pitch);
        if (Loops)
            secondsPlayed %= begun.Seconds;
        else if (secondsPlayed >= begun.Seconds)
            LetGo(); // The device runs a little behind the frames, so the voice is left to reach the end by itself.
    }

    private void BeginOnceLoaded(SoundClip clip)
    {
        if (clip.Data is { } data)
            (begun, voice) = (data, App.Host.SoundStream?.Start(data, Priority, Controls()));
        else if (clip.LoadState != ClipLoadState.Loading)
            LetGo();
    }

    private void LetGo()
    {
        Playing.Remove(this);
        (requested, begun, voice, secondsPlayed) = (null, null, null, 0d);
    }

    private VoiceControls Controls()
    {
        var (gain, pan) = (Volume * (Bus?.Gain ?? 1f), Pan);
        if (Spatiality > 0f)
        {
            var listener = Camera.Main?.Node;
            var offset = Node.Position - (listener?.Position ?? Vector3.Zero);
            var right = Vector3.Transform(Vector3.UnitX, listener?.Rotation ?? Quaternion.Identity);
            var distance = MathF.Max(offset.Length(), 1f);
            gain *= Scalar.Lerp(1f, 1f / distance, Spatiality);
            pan = Scalar.Lerp(pan, Vector3.Dot(offset, right) / distance, Spatiality);
        }
        return new VoiceControls(gain * Vector2.Min(new Vector2(1f - pan, 1f + pan), Vector2.One), Pitch, Loops);
    }
}
