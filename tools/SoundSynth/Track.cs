namespace Tavrin.Tools.SoundSynth;

/// <summary>A stereo recording in the making. What runs over the end of a loop carries on at its start, so it has no seam.</summary>
internal sealed class Track(double seconds, int sampleRate, bool loops = false)
{
    private const double LoudnessSeconds = 0.1;

    public Vector2[] Frames { get; } = new Vector2[(int)Math.Round(seconds * sampleRate)];

    public int SampleRate => sampleRate;

    public double Seconds => seconds;

    /// <summary>In decibels below full scale.</summary>
    public double PeakLevel => 20 * Math.Log10(Frames.Max(frame => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y))));

    /// <param name="instrument">What plays.</param>
    /// <param name="notes">Names with spaces between them.</param>
    /// <param name="start">The time of the first note, in seconds.</param>
    /// <param name="spacing">Seconds from one note to the next; 0 makes a chord.</param>
    /// <param name="strength">Linear.</param>
    /// <param name="pan">From -1, left, to 1, right.</param>
    public Track Play(Instrument instrument, string notes, double start = 0, double spacing = 0, double strength = 1, double pan = 0)
    {
        var (right, left) = Math.SinCos((pan + 1) * Math.PI / 4);
        var gains = new Vector2((float)left, (float)right) * (float)strength;
        foreach (var (order, note) in notes.Split(' ').Index())
        {
            var first = (int)((start + order * spacing) * sampleRate);
            var samples = instrument.Render(Note.Hertz(note), sampleRate);
            for (var i = 0; i < samples.Length && (loops || first + i < Frames.Length); i++)
                Frames[(first + i) % Frames.Length] += samples[i] * gains;
        }
        return this;
    }

    /// <summary>Adds a room's reverberation. Unless the track loops, its last third then fades to silence.</summary>
    public Track InRoom(double decaySeconds, float wetness)
    {
        var room = new Room(decaySeconds, sampleRate);

        // A loop is played through once beforehand, so that its start holds the echoes of its end.
        foreach (var frame in loops ? Frames : [])
            room.Answer(frame);
        for (var i = 0; i < Frames.Length; i++)
        {
            var fade = loops ? 1 : Instrument.Rise(3.0 * (Frames.Length - 1 - i) / Frames.Length);
            Frames[i] = (Frames[i] + wetness * room.Answer(Frames[i])) * (float)fade;
        }
        return this;
    }

    /// <summary>Sets the power of the loudest tenth of a second, which is nearer to what the ear hears than the peak is.</summary>
    public Track AtLoudness(double decibels)
    {
        var window = (int)(LoudnessSeconds * sampleRate);
        double energy = 0, most = 0;
        for (var i = 0; i < Frames.Length; i++)
        {
            energy += Frames[i].LengthSquared() - (i < window ? 0 : Frames[i - window].LengthSquared());
            most = Math.Max(most, energy);
        }

        var gain = (float)(Math.Pow(10, decibels / 20) / Math.Sqrt(most / (2 * window)));
        foreach (ref var frame in Frames.AsSpan())
            frame *= gain;
        return this;
    }
}
