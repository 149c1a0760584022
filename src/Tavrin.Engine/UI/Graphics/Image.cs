using SkiaSharp;

namespace Tavrin.Engine;

/// <summary>A sprite multiplied by a colour, or without a sprite a plain rectangle.</summary>
public class Image : Graphic, ILayoutSource
{
    private (float Sweep, SKRect Bounds) wedgeKey;
    private SKPath? wedge;

    public Sprite? Sprite { get; set => Change(ref field, value); }

    /// <summary>Whether the sprite's borders keep their size, one unit to the pixel, while its middle stretches.</summary>
    public bool IsSliced { get; set => Change(ref field, value); }

    /// <summary>Whether a sprite that is not sliced keeps its shape, centred in the frame.</summary>
    public bool KeepsAspect { get; set => Change(ref field, value); }

    public ImageFill Fill { get; set => Change(ref field, value); }

    /// <summary>Fills from the right, from the top or anticlockwise.</summary>
    public bool IsFillReversed { get; set => Change(ref field, value); }

    /// <summary>How much of the image shows, from 0 to 1, when it has a <see cref="Fill"/>.</summary>
    public float FillAmount { get; set => Change(ref field, float.IsNaN(value) ? 0f : Scalar.Clamp01(value)); } = 1f;

    float ILayoutSource.PreferredWidth => Sprite.IsAlive && !IsSliced ? Sprite.Area.Width : -1f;

    float ILayoutSource.PreferredHeight => Sprite.IsAlive && !IsSliced ? Sprite.Area.Height : -1f;

    protected internal sealed override void Draw(UIPainter painter)
    {
        var area = AreaIn(painter.Bounds);
        if (area.Width <= 0f || area.Height <= 0f)
            return;
        if (Fill == ImageFill.None || FillAmount >= 1f)
            DrawWhole(painter, area);
        else if (FillAmount > 0f)
            DrawPartly(painter, area);
    }

    protected override void OnDestroy() => wedge?.Dispose();

    private protected virtual void DrawWhole(UIPainter painter, SKRect area)
    {
        if (!Sprite.IsAlive)
        {
            painter.Canvas.DrawRect(area, painter.Paint(painter.Color));
            return;
        }

        // A sprite is upright where Y runs up.
        painter.Canvas.Scale(1f, -1f);
        var target = new Rect(area.Left, -area.Bottom, area.Width, area.Height);
        if (IsSliced)
            Sprite.DrawSliced(painter.Canvas, target, painter.Color * painter.Tint, filter: painter.Filter);
        else
            Sprite.Draw(painter.Canvas, target, painter.Color * painter.Tint, painter.Filter);
    }

    private protected virtual void DrawPartly(UIPainter painter, SKRect area)
    {
        if (Fill == ImageFill.Radial)
            painter.Canvas.ClipPath(WedgeOver(area), antialias: true);
        else
            painter.Canvas.ClipRect(FilledPart(area), antialias: true);
        DrawWhole(painter, area);
    }

    /// <summary>The part of the area that a horizontal or vertical fill covers.</summary>
    private protected SKRect FilledPart(SKRect area) => (Fill, IsFillReversed) switch
    {
        (ImageFill.Horizontal, false) => area with { Right = area.Left + area.Width * FillAmount },
        (ImageFill.Horizontal, true) => area with { Left = area.Right - area.Width * FillAmount },
        (_, false) => area with { Top = area.Bottom - area.Height * FillAmount },
        (_, true) => area with { Bottom = area.Top + area.Height * FillAmount },
    };

    private SKRect AreaIn(SKRect bounds)
    {
        if (!KeepsAspect || IsSliced || !Sprite.IsAlive)
            return bounds;
        var size = Sprite.Area.Size * MathF.Min(bounds.Width / Sprite.Area.Width, bounds.Height / Sprite.Area.Height);
        return SKRect.Create(bounds.MidX - size.X / 2f, bounds.MidY - size.Y / 2f, size.X, size.Y);
    }

    private SKPath WedgeOver(SKRect area)
    {
        var key = (Sweep: FillAmount * (IsFillReversed ? -360f : 360f), area);
        if (wedge is not null && key == wedgeKey)
            return wedge;

        var reach = area.Width + area.Height;
        using var builder = new SKPathBuilder();
        builder.MoveTo(area.MidX, area.MidY);
        builder.ArcTo(SKRect.Create(area.MidX - reach, area.MidY - reach, 2f * reach, 2f * reach), -90f, key.Sweep, false);
        builder.Close();
        wedge?.Dispose();
        wedgeKey = key;
        return wedge = builder.Detach();
    }
}
