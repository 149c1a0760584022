using SkiaSharp;

namespace Tavrin.Testing;

/// <summary>The pixels of one drawn frame, counted like screen points: from the bottom-left corner.</summary>
/// <param name="width">In pixels.</param>
/// <param name="height">In pixels.</param>
/// <param name="bytes">Four for each pixel, red first, from the bottom row up.</param>
public sealed class Picture(int width, int height, byte[] bytes)
{
    public int Width => width;

    public int Height => height;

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
        var layout = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var upsideDown = SKImage.FromPixelCopy(layout, bytes);
        using var upright = SKSurface.Create(upsideDown.Info);
        upright.Canvas.Scale(1f, -1f, 0f, Height / 2f);
        upright.Canvas.DrawImage(upsideDown, 0f, 0f, SKSamplingOptions.Default);
        using var image = upright.Snapshot();
        using var png = image.Encode();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }
}
