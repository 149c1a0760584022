/*
 * Holds samples as floats or as 16-bit integers and hands out stereo frames either way, so the
 * mixer need not know which. Read walks the chunks of a WAV file, remembers the rate and channel
 * count from the format chunk, and returns at the first data chunk. Both sample constructors pass
 * through a third, which checks the numbers.
 */
using System.Runtime.InteropServices;

namespace Tavrin.Engine;

/// <summary>Mono or stereo samples. They never change, so any thread may read them.</summary>
public sealed class Waveform
{
    private const float FullScale = 32768f;

    /// <summary>
    /// Exactly one of the two arrays is set, depending on the constructor, and SampleAt relies on
    /// it.
    /// </summary>
    private readonly float[]? expanded;
    private readonly short[]? packed;
    private readonly int channels;

    /// <param name="samples">From -1 to 1, the channels interleaved.</param>
    public Waveform(float[] samples, int sampleRate, int channels = 1) : this(samples.Length, sampleRate, channels) => expanded = samples;

    private Waveform(short[] samples, int sampleRate, int channels) : this(samples.Length, sampleRate, channels) => packed = samples;

    private Waveform(int sampleCount, int sampleRate, int channels)
    {
        // Requires one whole frame, so that a voice can divide by FrameCount when it wraps. A data
        // chunk ahead of the format chunk also fails here, with 0 channels.
        if (channels is not (1 or 2) || sampleRate <= 0 || sampleCount < channels)
            throw new InvalidDataException("A sound needs one or two channels, a sample rate and some samples.");
        (FrameCount, SampleRate, this.channels) = (sampleCount / channels, sampleRate, channels);
    }

    public int SampleRate { get; }

    public int FrameCount { get; }

    public float Seconds => (float)FrameCount / SampleRate;

    /// <summary>The left and right sample of a frame.</summary>
    public Vector2 this[int frame] => new(SampleAt(frame * channels), SampleAt(frame * channels + channels - 1));

    /// <summary>Reads a WAV file of 16-bit PCM.</summary>
    /// <exception cref="InvalidDataException">It is another kind of file.</exception>
    /// <exception cref="IOException">It cannot be read, or it is cut short.</exception>
    internal static Waveform Read(string path, ClipStorage storage)
    {
        using var file = new BinaryReader(File.OpenRead(path));
        if (file.ReadBytes(12) is not { Length: 12 } header || !header.StartsWith("RIFF"u8) || !header.EndsWith("WAVE"u8))
            throw new InvalidDataException("It is not a WAV file.");

        var (sampleRate, channels) = (0, 0);
        while (true)
        {
            // Without a data chunk the loop ends here: at the end of the file ReadUInt32 throws
            // EndOfStreamException, an IOException, which SoundClip logs as a failed load.
            var (tag, size) = (file.ReadBytes(4), file.ReadUInt32());
            var end = file.BaseStream.Position + size;
            if (end > file.BaseStream.Length)
                throw new EndOfStreamException("It is cut short.");

            if (tag.SequenceEqual("fmt "u8))
                (sampleRate, channels) = ReadFormat(file);
            if (tag.SequenceEqual("data"u8))
            {
                var samples = new short[size / sizeof(short)];
                file.BaseStream.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
                return storage == ClipStorage.Packed
                    ? new Waveform(samples, sampleRate, channels)
                    : new Waveform(Array.ConvertAll(samples, static sample => sample / FullScale), sampleRate, channels);
            }

            // Chunks start on even offsets.
            file.BaseStream.Position = end + size % 2;
        }
    }

    private static (int SampleRate, int Channels) ReadFormat(BinaryReader file)
    {
        var (encoding, channels, sampleRate) = (file.ReadUInt16(), file.ReadUInt16(), file.ReadInt32());
        // Skips the byte rate (4 bytes) and block alignment (2), to reach the bit depth.
        file.BaseStream.Position += 6;
        return encoding == 1 && file.ReadUInt16() == 16 ? (sampleRate, channels) : throw new InvalidDataException("It is not 16-bit PCM.");
    }

    /// <summary>
    /// Packed samples are scaled on each read: 16384 gives 0.5 and -32768 gives -1.
    /// </summary>
    private float SampleAt(int index) => expanded is not null ? expanded[index] : packed![index] / FullScale;
}
