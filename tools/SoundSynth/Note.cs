namespace Tavrin.Tools.SoundSynth;

/// <summary>Notes by name, such as "A4". There are no sharps or flats, which keeps everything in C major.</summary>
internal static class Note
{
    private const string Semitones = "C D EF G A B";

    public static double Hertz(string name) =>
        name is [>= 'A' and <= 'G' and var letter, >= '0' and <= '8' and var octave]
            ? 440 * Math.Pow(2, octave - '4' + (Semitones.IndexOf(letter) - Semitones.IndexOf('A')) / 12.0)
            : throw new ArgumentException($"\"{name}\" is not a note of C major.", nameof(name));
}
