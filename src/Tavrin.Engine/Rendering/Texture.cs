using SkiaSharp;

namespace Tavrin.Engine;

/// <summary>A picture whose pixels can be read and written, eight bits a channel, row by row from the bottom.</summary>
public sealed class Texture : EngineObject
{
    private const int Channels = 4;

    private readonly bool hasAlpha;
    private byte[] bytes = [];
    private SKImage? image;

    /// <summary>Without alpha, every pixel is opaque whatever is written to it.</summary>
    public Texture(int width, int height, bool hasAlpha = true)
    {
        this.hasAlpha = hasAlpha;
        Resize(width, height);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The pixels for drawing. The bottom row comes first, so the image is upright wherever Y is up.</summary>
    public SKImage Image
    {
        get
        {
            ThrowIfDestroyed();
            return image ??= SKImage.FromPixelCopy(Layout, bytes);
        }
    }

    private SKImageInfo Layout => new(Width, Height, SKColorType.Rgba8888, hasAlpha ? SKAlphaType.Unpremul : SKAlphaType.Opaque);

    /// <summary>A texture painted by code, on a canvas with its origin at the top-left corner.</summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> paint)
    {
        var texture = new Texture(width, height);
        using var surface = SKSurface.Create(texture.Layout.WithAlphaType(SKAlphaType.Premul));
        surface.Canvas.Scale(1f, -1f, 0f, height / 2f);
        paint(surface.Canvas);

        using var straight = new SKBitmap(texture.Layout);
        surface.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes, 0, 0);
        texture.bytes = straight.Bytes;
        return texture;
    }

    /// <summary>Gives the texture a new size and blank pixels.</summary>
    public void Resize(int width, int height)
    {
        ThrowIfDestroyed();
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height, bytes) = (width, height, new byte[width * height * Channels]);
        Upload();
    }

    public Color[] ReadPixels()
    {
        ThrowIfDestroyed();
        var pixels = new Color[Width * Height];
        for (int i = 0, at = 0; i < pixels.Length; i++, at += Channels)
            pixels[i] = new Color(At(at), At(at + 1), At(at + 2), hasAlpha ? At(at + 3) : 1f);
        return pixels;

        float At(int index) => bytes[index] / 255f;
    }

    /// <summary>Replaces every pixel. Call <see cref="Upload"/> to show them.</summary>
    public void WritePixels(ReadOnlySpan<Color> pixels)
    {
        ThrowIfDestroyed();
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, Width * Height);
        var at = 0;
        foreach (var (r, g, b, a) in pixels)
        {
            bytes[at++] = SkiaExtensions.ToByte(r);
            bytes[at++] = SkiaExtensions.ToByte(g);
            bytes[at++] = SkiaExtensions.ToByte(b);
            bytes[at++] = SkiaExtensions.ToByte(hasAlpha ? a : 1f);
        }
    }

    /// <summary>Takes the part of the drawn frame that starts at that pixel. Call it at the end of a frame.</summary>
    /// <remarks>A host that draws nothing gives a blank picture.</remarks>
    public void ReadScreen(Vector2 bottomLeft)
    {
        ThrowIfDestroyed();
        Array.Clear(bytes);
        App.Host.Surface?.ReadPixels((int)bottomLeft.X, (int)bottomLeft.Y, Width, Height, bytes);
    }

    /// <summary>Makes the pixels written so far the ones that are drawn.</summary>
    public void Upload()
    {
        image?.Dispose();
        image = null;
    }

    private protected override void Release()
    {
        image?.Dispose();
        (image, bytes) = (null, []);
    }
}
