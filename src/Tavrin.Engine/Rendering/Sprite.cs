using SkiaSharp;

namespace Tavrin.Engine;

/// <summary>The widths, in pixels, of the edges of a sprite that keep their size when it is stretched.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public SpriteBorder(float all) : this(all, all, all, all)
    {
    }
}

/// <summary>A rectangle of a texture; the whole of it unless <see cref="Area"/> is set.</summary>
public sealed class Sprite(Texture texture) : EngineObject
{
    internal static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    private static readonly SKPaint Brush = new() { IsAntialias = true };
    private static readonly Dictionary<SKColor, SKColorFilter> Tints = [];

    public Texture Texture => texture;

    /// <summary>In pixels from the texture's bottom-left corner.</summary>
    public Rect Area { get; init; } = new(0f, 0f, texture.Width, texture.Height);

    /// <summary>The point that sits on the node, as fractions of the area.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    public SpriteBorder Border { get; init; }

    /// <summary>How many of its pixels make one world unit.</summary>
    public float PixelsPerUnit { get; init; } = 100f;

    /// <summary>The rectangle that it covers around its pivot, in world units.</summary>
    public Rect Outline => new(-Pivot * Area.Size / PixelsPerUnit, Area.Size / PixelsPerUnit);

    /// <summary>Stretches the sprite over a rectangle of a Y-up canvas. A filter replaces the tint's colour.</summary>
    public void Draw(SKCanvas canvas, Rect target, Color tint, SKColorFilter? filter = null)
    {
        if (texture.IsAlive)
            canvas.DrawImage(texture.Image, Area.ToSkia(), target.ToSkia(), Smooth, BrushFor(tint, filter));
    }

    /// <summary>Stretches the middle only; each pixel of the border takes <paramref name="borderScale"/> units.</summary>
    public void DrawSliced(SKCanvas canvas, Rect target, Color tint, float borderScale = 1f, SKColorFilter? filter = null)
    {
        if (!texture.IsAlive)
            return;

        var fromX = Cuts(Area.X, Area.Width, Border.Left, Border.Right);
        var fromY = Cuts(Area.Y, Area.Height, Border.Bottom, Border.Top);
        var toX = Cuts(target.X, target.Width, Border.Left * borderScale, Border.Right * borderScale);
        var toY = Cuts(target.Y, target.Height, Border.Bottom * borderScale, Border.Top * borderScale);

        // Smoothed edges would show as seams between the slices.
        var brush = BrushFor(tint, filter, isSmoothed: false);
        for (var slice = 0; slice < 9; slice++)
        {
            var (row, column) = Math.DivRem(slice, 3);
            var from = new SKRect(fromX[column], fromY[row], fromX[column + 1], fromY[row + 1]);
            var to = new SKRect(toX[column], toY[row], toX[column + 1], toY[row + 1]);
            canvas.DrawImage(texture.Image, from, to, Smooth, brush);
        }
    }

    /// <summary>Multiplies by the colour and leaves alpha alone.</summary>
    internal static SKColorFilter TintFilter(SKColor color)
    {
        const int MostTints = 256;

        var opaque = color.WithAlpha(byte.MaxValue);
        if (!Tints.TryGetValue(opaque, out var filter))
        {
            if (Tints.Count == MostTints)
                Tints.Clear();
            Tints[opaque] = filter = SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate);
        }
        return filter;
    }

    // Borders that do not fit share the length between them.
    private static Vector4 Cuts(float start, float length, float first, float last)
    {
        var fit = first + last > length && length >= 0f ? length / (first + last) : 1f;
        return new Vector4(start, start + first * fit, start + length - last * fit, start + length);
    }

    private static SKPaint BrushFor(Color tint, SKColorFilter? filter, bool isSmoothed = true)
    {
        var color = tint.ToSkia();
        (Brush.Color, Brush.ColorFilter, Brush.IsAntialias) = (color, filter ?? TintFilter(color), isSmoothed);
        return Brush;
    }
}
