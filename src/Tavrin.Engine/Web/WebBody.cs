using System.Text;

namespace Tavrin.Engine;

/// <summary>The body of an answer.</summary>
public sealed class WebBody(byte[] bytes, Encoding? encoding = null)
{
    internal static readonly WebBody Empty = new([]);

    public byte[] Bytes => bytes;

    /// <summary>The bytes as text, by their byte-order mark, else the answer's character set, else UTF-8.</summary>
    public string Text => field ??= Decode();

    private string Decode()
    {
        using var reader = new StreamReader(new MemoryStream(bytes), encoding ?? Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
