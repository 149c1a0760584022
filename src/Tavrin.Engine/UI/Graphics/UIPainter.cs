using SkiaSharp;

namespace Tavrin.Engine;

/// <summary>What a graphic draws with. The canvas is in the node's units, from its pivot, with Y running down.</summary>
public sealed class UIPainter
{
    private static readonly UIPainter Shared = new();
    private static readonly SKRoundRect ScratchShape = new();

    private readonly SKPaint paint = new();

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The graphic's frame.</summary>
    public SKRect Bounds { get; private set; }

    /// <summary>The graphic's own colour, unless an effect has replaced it.</summary>
    public Color Color { get; internal set; }

    /// <summary>What the groups and controls above the graphic multiply every colour by.</summary>
    public Color Tint { get; private set; }

    /// <summary>An effect's last word on every colour.</summary>
    internal SKColorFilter? Filter { get; set; }

    /// <summary>A smooth-edged fill in that colour under the <see cref="Tint"/>. Valid until the next call.</summary>
    public SKPaint Paint(Color color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = (color * Tint).ToSkia();
        if (Filter is not null)
            paint.ColorFilter = Filter;
        return paint;
    }

    internal static SKRect BoundsOf(UIFrame frame) => new(frame.Rect.X, -frame.Rect.Max.Y, frame.Rect.Max.X, -frame.Rect.Y);

    internal static UIPainter For(Graphic graphic, SKCanvas canvas, Color tint) => Shared.Aim(graphic, canvas, tint);

    internal UIPainter Aim(Graphic graphic, SKCanvas canvas, Color tint)
    {
        (Canvas, Bounds, Color, Tint, Filter) = (canvas, BoundsOf(graphic.Frame), graphic.Color, tint, null);
        return this;
    }

    internal static void ClipRounded(SKCanvas canvas, SKRect rect, float radius, SKClipOperation operation)
    {
        if (radius > 0f)
            canvas.ClipRoundRect(Rounded(rect, radius), operation, antialias: true);
        else
            canvas.ClipRect(rect, operation);
    }

    /// <summary>A rounded rectangle whose radius is at most a pill's. It is valid until the next call.</summary>
    internal static SKRoundRect Rounded(SKRect rect, float radius)
    {
        radius = Scalar.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) / 2f);
        ScratchShape.SetRect(rect, radius, radius);
        return ScratchShape;
    }
}
