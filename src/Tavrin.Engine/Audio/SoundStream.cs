namespace Tavrin.Engine;

/// <summary>Everything that plays, mixed into one stereo stream, which the host reads from any one thread.</summary>
public sealed class SoundStream
{
    public const int SampleRate = 48_000;

    /// <summary>How many sounds are heard at once. Any more play on in silence until there is room.</summary>
    public const int MostVoices = 32;

    private const float Ceiling = 0.97f;
    private const float LimiterRecovery = 1f / (0.2f * SampleRate);
    private const float SuspensionStep = 1f / (0.01f * SampleRate);

    private readonly Lock gate = new();

    // The most important first, and among equals the newest.
    private readonly List<Voice> voices = [];

    private float limiterGain = 1f;
    private float suspensionGain = 1f;
    private volatile bool isSuspended;

    /// <summary>Fades the stream out within a moment and then holds every sound where it is.</summary>
    public bool IsSuspended
    {
        get => isSuspended;
        set => isSuspended = value;
    }

    /// <summary>Whether the stream is suspended and has faded out, so that reading it would give only silence.</summary>
    public bool IsAtRest => isSuspended && Volatile.Read(ref suspensionGain) == 0f;

    /// <summary>Fills the buffer with the next frames, left and right, which never leave -1 to 1.</summary>
    public void Read(Span<Vector2> frames)
    {
        frames.Clear();
        if (IsAtRest)
            return;

        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].AddTo(frames, isHeard: i < MostVoices))
                    voices.RemoveAt(i);
            }
        }

        var suspensionStep = isSuspended ? -SuspensionStep : SuspensionStep;
        foreach (ref var frame in frames)
        {
            suspensionGain = Scalar.Clamp01(suspensionGain + suspensionStep);
            frame *= Limit(frame) * suspensionGain;
        }
    }

    internal Voice Start(Waveform data, int priority, VoiceControls controls)
    {
        var voice = new Voice(data, priority, controls);
        lock (gate)
            voices.Insert(voices.FindLastIndex(other => other.Priority < priority) + 1, voice);
        return voice;
    }

    internal void Steer(Voice voice, VoiceControls controls)
    {
        lock (gate)
            voice.Controls = controls;
    }

    internal void Stop(Voice voice)
    {
        lock (gate)
            voice.IsStopping = true;
    }

    /// <summary>Turns the whole mix down as soon as it would clip, and slowly up again, which keeps the shape of the wave.</summary>
    private float Limit(Vector2 frame)
    {
        var peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
        return limiterGain = MathF.Min(limiterGain + LimiterRecovery * limiterGain, Ceiling / MathF.Max(peak, Ceiling));
    }
}
