using static Tavrin.Tools.SoundSynth.Instrument;

namespace Tavrin.Tools.SoundSynth;

/// <summary>A slow loop of three verses. The last has hardly any tune, which rests the ear before the first comes round.</summary>
internal static class Music
{
    // Nothing in the piece is bright enough to need more, and the file is a third of the usual size.
    private const int SampleRate = 16_000;

    private const int StepsPerBar = 8;
    private const double StepSeconds = 30.0 / 72;
    private const double Loudness = -23;
    private const string Rest = ".";

    private static readonly Chord C = new("C3", ["G3", "C4", "E4", "G4"]);
    private static readonly Chord Dm = new("D3", ["A3", "C4", "F4", "A4"]);
    private static readonly Chord Em = new("E2", ["G3", "B3", "D4", "G4"]);
    private static readonly Chord F = new("F2", ["A3", "C4", "E4", "A4"]);
    private static readonly Chord G = new("G2", ["G3", "C4", "D4", "G4"]);
    private static readonly Chord Am = new("A2", ["G3", "C4", "E4", "A4"]);

    // Each bar is a chord, the chord's tones in the order that the left hand plays them, and the tune; all in quavers.
    private static readonly (Chord Chord, string Figure, string Tune)[] Bars =
    [
        (C, "0.1.2.1.", ".  .  .  .  .  .  .  ."),
        (Em, "0.1.2...", ".  .  .  .  G4 .  B4 ."),
        (F, "0.1.2.1.", "C5 .  .  A4 .  .  .  ."),
        (C, "0.1.2.3.", ".  .  .  .  .  .  .  ."),
        (Am, "0.1.2...", "E5 .  .  D5 C5 .  .  ."),
        (Em, "0.1.2.1.", "B4 .  .  .  .  .  G4 ."),
        (F, "0.1.2...", "A4 .  .  C5 .  .  E5 ."),
        (G, "0.1.2.3.", "D5 .  .  .  .  .  .  ."),

        (C, "012.3.2.", "E5 .  .  G5 .  .  E5 ."),
        (Am, "012.1.2.", "C5 .  .  .  .  .  .  D5"),
        (F, "012.3.2.", "E5 .  .  C5 .  .  A4 ."),
        (G, "012.3.21", "D5 .  .  .  .  .  .  ."),
        (C, "012.3.2.", "E5 .  .  G5 .  .  A5 ."),
        (Em, "012.1.2.", "G5 .  .  .  .  .  D5 ."),
        (F, "012.3.2.", "E5 .  .  D5 C5 .  A4 ."),
        (C, "012.3...", "C5 .  .  .  .  .  .  ."),

        (Dm, "0..1..2.", ".  .  .  .  .  .  .  ."),
        (Am, "0..2..3.", ".  .  .  .  E5 .  .  ."),
        (F, "0..1..2.", "C5 .  .  .  .  .  .  ."),
        (C, "0..1..3.", ".  .  .  .  .  .  .  ."),
        (Dm, "0..1..2.", ".  .  .  .  D5 .  .  ."),
        (Em, "0..2..3.", "B4 .  .  .  .  .  .  ."),
        (F, "0..1..2.", ".  .  .  .  A4 .  C5 ."),
        (G, "0..1..2.", "D5 .  .  .  .  .  .  ."),
    ];

    public static Track Compose()
    {
        var track = new Track(Bars.Length * StepsPerBar * StepSeconds, SampleRate, loops: true);
        var hand = new Random(1);
        foreach (var (index, (chord, figure, tune)) in Bars.Index())
        {
            // The file starts a quaver before the first bar, in a lull rather than on a note.
            var start = (index * StepsPerBar + 1) * StepSeconds;
            track.Play(Bass, chord.Root, start, strength: 0.36);
            for (var tone = 0; tone < 3; tone++)
                track.Play(Pad, chord.Tones[tone], start - StepSeconds, strength: 0.07, pan: 0.6 * (1 - tone));

            var notes = tune.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var step = 0; step < StepsPerBar; step++)
            {
                var time = start + step * StepSeconds;
                if (char.IsDigit(figure[step]) && figure[step] - '0' is var tone)
                    Strike(chord.Tones[tone], time, strength: 0.3, pan: 0.2 * tone - 0.45);
                if (notes[step] != Rest)
                    Strike(notes[step], time, strength: 0.46, pan: 0.2);
            }
        }
        return track.InRoom(decaySeconds: 3, wetness: 0.24f).AtLoudness(Loudness);

        // No two notes are equally hard or exactly on the beat, as under a real hand.
        void Strike(string note, double time, double strength, double pan) =>
            track.Play(Felt, note, time + 0.02 * hand.NextDouble(), strength: strength * (0.8 + 0.3 * hand.NextDouble()), pan: pan);
    }

    private sealed record Chord(string Root, string[] Tones);
}
