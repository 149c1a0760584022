using static Tavrin.Tools.SoundSynth.Instrument;

namespace Tavrin.Tools.SoundSynth;

/// <summary>The short sounds. They keep to C, D, E, G and A, which suit every chord of the music.</summary>
internal static class Effects
{
    private const int SampleRate = 32_000;

    // The more often a sound is heard, the quieter it is.
    private const double ControlLoudness = -22;
    private const double TileLoudness = -19;
    private const double EventLoudness = -17;
    private const double EndingLoudness = -16;

    private static readonly string[] TileNotes = ["G4", "A4", "C5", "D5", "E5", "G5"];

    public static IEnumerable<(string Name, Track Track)> Compose() =>
    [
        .. TileNotes.Select((note, index) => ($"PickTile{index}", Close(Blank(0.45).Play(Mallet, note), TileLoudness))),

        ("ButtonClick", Close(Blank(0.2).Play(Drop, "E5"), ControlLoudness)),
        ("ButtonClickBack", Close(Blank(0.25).Play(Drop, "C5", strength: 0.7).Play(Drop, "G4", start: 0.055), ControlLoudness)),
        ("ToggleSwitch", Close(Blank(0.22).Play(Drop, "D5", strength: 0.6).Play(Drop, "A5", start: 0.04), ControlLoudness)),
        ("SNDValidMenu", Close(Blank(0.55).Play(Mallet, "G4 C5", spacing: 0.08), TileLoudness)),

        // It rings out before the board is free again, so that it never runs under the next word's taps.
        ("WordValidation", Open(Blank(0.85)
            .Play(Mallet, "C5 E5 G5", spacing: 0.05)
            .Play(Chime, "C6", start: 0.15, strength: 0.75)
            .Play(Chime, "G5", start: 0.15, strength: 0.3), EventLoudness)),

        ("NewGame", Open(Blank(1.6)
            .Play(Mallet, "C4 G4 A4 C5 D5", spacing: 0.075, strength: 0.8)
            .Play(Chime, "E5 G5", start: 0.375, spacing: 0.075, strength: 0.5), EventLoudness)),

        ("Win", Open(Blank(3)
            .Play(Mallet, "G4 C5 E5 G5", spacing: 0.11)
            .Play(Mallet, "E5 G5", start: 0.55, spacing: 0.11)
            .Play(Felt, "C3 G3 E4 G4", start: 0.77, spacing: 0.015, strength: 0.3)
            .Play(Chime, "C6", start: 0.77, strength: 0.8)
            .Play(Chime, "E6 G6 C7", start: 1.1, spacing: 0.11, strength: 0.16), EndingLoudness)),

        // A sigh rather than a buzzer: the player should want another go.
        ("Lose", Open(Blank(2.8)
            .Play(Felt with { Hold = 0.2, Release = 0.4 }, "E5 D5 C5", spacing: 0.24, strength: 0.8)
            .Play(Felt, "A4", start: 0.78, strength: 0.8)
            .Play(Felt, "A3 C4 E4", start: 0.78, spacing: 0.02, strength: 0.3), EventLoudness)),
    ];

    private static Track Blank(double seconds) => new(seconds, SampleRate);

    private static Track Close(Track track, double loudness) => track.InRoom(decaySeconds: 0.35, wetness: 0.12f).AtLoudness(loudness);

    private static Track Open(Track track, double loudness) => track.InRoom(decaySeconds: 1.3, wetness: 0.2f).AtLoudness(loudness);
}
