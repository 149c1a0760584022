namespace Tavrin.Tools.SoundSynth;

/// <summary>A sine at a multiple of the note's frequency, which falls to 1/e in <paramref name="Decay"/> seconds.</summary>
internal readonly record struct Overtone(double Ratio, double Strength, double Decay);

/// <summary>A sum of decaying sines under an envelope that starts and ends at exactly zero.</summary>
/// <param name="Attack">Seconds from silence to full strength.</param>
/// <param name="Hold">Seconds from the start of the note to the start of its release.</param>
/// <param name="Release">Seconds from there to silence.</param>
internal sealed record Instrument(double Attack, double Hold, double Release, params Overtone[] Overtones)
{
    private const double ScoopSeconds = 0.012;

    /// <summary>A wooden bar under a soft mallet.</summary>
    public static Instrument Mallet { get; } = new(0.003, 0.2, 0.25, new(1, 1, 0.085), new(2, 0.1, 0.05), new(4, 0.2, 0.022), new(9.2, 0.04, 0.007));

    /// <summary>A drop of water: a short note that slides up to its pitch.</summary>
    public static Instrument Drop { get; } = new(0.002, 0.05, 0.07, new(1, 1, 0.028), new(2, 0.16, 0.014), new(3, 0.05, 0.008)) { Scoop = 0.3 };

    public static Instrument Chime { get; } = new(0.004, 0.6, 0.9, new(1, 1, 0.42), new(2, 0.22, 0.2), new(3, 0.07, 0.1), new(5.4, 0.03, 0.03));

    /// <summary>A piano played through felt. Its second string is a little sharp, which makes the note shimmer.</summary>
    public static Instrument Felt { get; } = new(
        0.012, 1.6, 1.4, new(1, 0.75, 1.1), new(1.0016, 0.25, 1.4), new(2.001, 0.26, 0.6), new(3.003, 0.09, 0.32), new(4.006, 0.03, 0.18));

    public static Instrument Bass { get; } = new(0.04, 2.7, 0.8, new(1, 1, 2.4), new(2, 0.4, 1.5), new(3, 0.12, 0.8));

    public static Instrument Pad { get; } = new(1.5, 2.9, 1.7, new(1, 1, 30), new(1.003, 0.3, 30), new(1.998, 0.2, 30), new(3.002, 0.05, 30));

    /// <summary>How far below its pitch a note starts, as a share of its frequency.</summary>
    public double Scoop { get; init; }

    public float[] Render(double hertz, int sampleRate)
    {
        // Overtones near half the sample rate would not survive playback at another rate.
        var overtones = Array.FindAll(Overtones, overtone => overtone.Ratio * hertz < 0.35 * sampleRate);
        var samples = new float[(int)((Hold + Release) * sampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / sampleRate;
            var turns = hertz * (time - Scoop * ScoopSeconds * (1 - Math.Exp(-time / ScoopSeconds)));
            var sum = 0.0;
            foreach (var (ratio, strength, decay) in overtones)
                sum += strength * Math.Exp(-time / decay) * Math.Sin(Math.Tau * ratio * turns);
            samples[i] = (float)(sum * Rise(time / Attack) * Rise((Hold + Release - time) / Release));
        }
        return samples;
    }

    /// <summary>From 0 to 1 along half a cosine, level at both ends.</summary>
    public static double Rise(double progress) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(progress, 0, 1));
}
