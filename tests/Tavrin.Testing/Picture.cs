using SkiaSharp;

namespace Tavrin.Testing;

/// <summary>The pixels of one drawn frame, counted like screen points: from the bottom-left corner.</summary>
public sealed class Picture
{
    private readonly byte[] bytes;

    internal Picture(IDrawSurface surface, int width, int height)
    {
        (Width, Height, bytes) = (width, height, new byte[width * height * 4]);
        surface.ReadPixels(0, 0, width, height, bytes);
    }

    public int Width { get; }

    public int Height { get; }

    public Color this[int x, int y]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)x, (uint)Width);
            var pixel = bytes.AsSpan((y * Width + x) * 4, 4);
            return new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f);
        }
    }

    public Color this[Vector2 point] => this[(int)point.X, (int)point.Y];

    /// <summary>Writes a PNG file, and its folder if need be.</summary>
    public void Save(string path)
    {
        using var upsideDown = SKImage.FromPixelCopy(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque), bytes);
        using var upright = SKSurface.Create(upsideDown.Info);
        upright.Canvas.Scale(1f, -1f, 0f, Height / 2f);
        upright.Canvas.DrawImage(upsideDown, 0f, 0f, SKSamplingOptions.Default);
        using var image = upright.Snapshot();
        using var png = image.Encode();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }
}
