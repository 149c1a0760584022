/*
 * Renders the effects and then the stereo music as WAV files in the given folder; unless there is
 * exactly one argument, it returns 2 before writing anything.
 */
using Tavrin.Tools.SoundSynth;

if (args is not [var folder])
{
    Console.Error.WriteLine("Usage: SoundSynth OUTPUT-FOLDER");
    return 2;
}

Directory.CreateDirectory(folder);
foreach (var (name, track) in Effects.Compose())
    Save(name, track, isStereo: false);
Save("MainMusic", Music.Compose(), isStereo: true);
return 0;

void Save(string name, Track track, bool isStereo)
{
    WavFile.Write(Path.Combine(folder, $"{name}.wav"), track, isStereo);
    Console.WriteLine($"{name,-16} {track.Seconds,6:F2} s, peak {track.PeakLevel,5:F1} dB");
}
