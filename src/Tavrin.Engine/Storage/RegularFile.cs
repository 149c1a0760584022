using System.Text;

namespace Tavrin.Engine;

/// <summary>Reads a file only when it is a regular one of bounded size: a pipe waits for a writer, and a device never ends.</summary>
public static class RegularFile
{
    /// <summary>The most that a file kept in the data folder may hold.</summary>
    public const int MaxDataBytes = 16 * Megabyte;

    private const int Megabyte = 1024 * 1024;

    /// <summary>The whole file as text, UTF-8 unless a byte-order mark says otherwise.</summary>
    /// <exception cref="FileNotFoundException">There is nothing at the path.</exception>
    /// <exception cref="IOException">The path names something other than a regular file.</exception>
    /// <exception cref="InvalidDataException">The file holds more than <paramref name="maxBytes"/>.</exception>
    public static string ReadAllText(string path, int maxBytes = MaxDataBytes)
    {
        if (FileKind.IsRegular(path) == false)
            throw new IOException("It is not a regular file.");

        using var file = File.OpenRead(path);
        var (bytes, length) = ReadAtMost(file, maxBytes + 1L);
        if (length > maxBytes)
            throw new InvalidDataException($"It is larger than {SizeText(maxBytes)}.");
        using var reader = new StreamReader(new MemoryStream(bytes, 0, length), Encoding.UTF8);
        return reader.ReadToEnd();
    }

    // A file may still grow while it is read, so its length is only a first guess of the room needed.
    private static (byte[] Bytes, int Length) ReadAtMost(FileStream file, long limit)
    {
        var bytes = new byte[Math.Clamp(file.Length + 1, 1, limit)];
        var length = 0;
        while (true)
        {
            if (length == bytes.Length)
            {
                if (length == limit)
                    return (bytes, length);
                Array.Resize(ref bytes, (int)Math.Min(limit, bytes.Length * 2L));
            }
            var read = file.Read(bytes, length, bytes.Length - length);
            if (read == 0)
                return (bytes, length);
            length += read;
        }
    }

    private static string SizeText(int bytes) => bytes % Megabyte == 0 ? $"{bytes / Megabyte} MB" : $"{bytes} bytes";
}
