/*
 * Writes a track as a WAV file: a 44-byte header, then the frames in order, each sample scaled to
 * 16 bits by Quantise.
 */
namespace Tavrin.Tools.SoundSynth;

internal static class WavFile
{
    /// <summary>Writes 16-bit PCM. A track that would clip is an error.</summary>
    public static void Write(string path, Track track, bool isStereo)
    {
        // Checked before File.Create, so a refused track leaves an existing file as it was.
        if (track.PeakLevel >= 0)
            throw new InvalidOperationException($"{Path.GetFileName(path)} would clip. Action: lower its loudness.");

        var channels = isStereo ? 2 : 1;
        var frameSize = channels * sizeof(short);
        var dataSize = track.Frames.Length * frameSize;

        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        // Counts the bytes after this field: 44 of header less the first 8, plus the samples.
        file.Write(36 + dataSize);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write((short)1);
        file.Write((short)channels);
        file.Write(track.SampleRate);
        file.Write(track.SampleRate * frameSize);
        file.Write((short)frameSize);
        file.Write((short)16);
        file.Write("data"u8);
        file.Write(dataSize);
        foreach (var frame in track.Frames)
        {
            file.Write(Quantise(isStereo ? frame.X : (frame.X + frame.Y) / 2));
            if (isStereo)
                file.Write(Quantise(frame.Y));
        }
    }

    /// <summary>
    /// Write refuses peaks of 1 or more, so the product stays within 32767 either way and fits.
    /// </summary>
    private static short Quantise(float sample) => (short)MathF.Round(sample * short.MaxValue);
}
