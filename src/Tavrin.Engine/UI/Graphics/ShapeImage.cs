using SkiaSharp;

namespace Tavrin.Engine;

/// <summary>A rounded rectangle that is sharp at any size. It ignores any sprite; the colour's alpha fades all of it.</summary>
public class ShapeImage : Image
{
    /// <summary>A corner radius that gives a pill, or in a square frame a disc.</summary>
    public const float FullyRound = 1e6f;

    private (SKColor Top, SKColor Bottom, float From, float To) gradientKey;
    private SKShader? gradient;

    public float CornerRadius { get; set => Change(ref field, value); }

    /// <summary>With one, the fill runs from <see cref="Graphic.Color"/> at the top to this at the bottom.</summary>
    public Color? BottomColor { get; set => Change(ref field, value); }

    /// <summary>The outline lies inside the shape.</summary>
    public float OutlineWidth { get; set => Change(ref field, value); }

    public Color OutlineColor { get; set => Change(ref field, value); } = Color.White;

    /// <summary>Leaves out the fill, so that the outline makes a ring.</summary>
    public bool IsHollow { get; set => Change(ref field, value); }

    /// <summary>How much of the frame's bottom shows as the shape's thickness. A pressed control's face sinks into it.</summary>
    public float LipHeight { get; set => Change(ref field, value); }

    /// <summary>A darker shade of the fill by default.</summary>
    public Color? LipColor { get; set => Change(ref field, value); }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        gradient?.Dispose();
    }

    private protected override void DrawWhole(UIPainter painter, SKRect area)
    {
        var (face, radius) = FaceOf(area);
        if (LipHeight > Sink)
            DrawLip(painter, face, radius);
        if (!IsHollow)
            painter.Canvas.DrawRoundRect(UIPainter.Rounded(face, radius), FillPaint(painter, face));
        if (OutlineWidth > 0f)
            DrawOutline(painter, face, radius);
    }

    // A bar keeps its round end as it fills; while it is shorter than that end, it slides in from behind its start, cut
    // to the whole bar's rounded shape. It then reaches a pixel further behind its start, so that it is drawn as a
    // round-ended bar rather than as a disc, and a longer bar is cut too, two pixels outside its own edge, where the cut
    // takes nothing away: every amount is drawn the same way. The drawing program for that way is built while the loading
    // screen's bar fills, so that the first short bar of a launch does not stop its frame to build one of its own.
    private protected override void DrawPartly(UIPainter painter, SKRect area)
    {
        if (Fill == ImageFill.Radial)
        {
            base.DrawPartly(painter, area);
            return;
        }
        var part = FilledPart(area);
        var shortest = MathF.Min(2f * CornerRadius, MathF.Min(area.Width, area.Height));
        var behind = shortest - (Fill == ImageFill.Horizontal ? part.Width : part.Height);
        if (behind > 0f)
        {
            UIPainter.ClipRounded(painter.Canvas, area, CornerRadius, SKClipOperation.Intersect);
            behind += 1f;
            part = (Fill, IsFillReversed) switch
            {
                (ImageFill.Horizontal, false) => part with { Left = part.Left - behind },
                (ImageFill.Horizontal, true) => part with { Right = part.Right + behind },
                (_, false) => part with { Bottom = part.Bottom + behind },
                (_, true) => part with { Top = part.Top - behind },
            };
        }
        else if (shortest > 0f)
        {
            var (face, radius) = FaceOf(part);
            var edge = LipHeight > Sink ? face with { Bottom = face.Bottom + LipHeight - Sink } : face;
            UIPainter.ClipRounded(painter.Canvas, SKRect.Inflate(edge, 2f, 2f), radius + 2f, SKClipOperation.Intersect);
        }
        DrawWhole(painter, part);
    }

    // The part above the lip, and its corners' radius.
    private (SKRect Face, float Radius) FaceOf(SKRect area)
    {
        var face = area with { Bottom = area.Bottom - LipHeight };
        return (face, MathF.Min(CornerRadius, MathF.Min(face.Width, face.Height) / 2f));
    }

    private void DrawLip(UIPainter painter, SKRect face, float radius)
    {
        var color = LipColor ?? ((BottomColor ?? painter.Color) * 0.68f).WithAlpha(1f);
        var paint = painter.Paint(color.WithAlpha(color.A * painter.Color.A));

        // It starts level with the face's lower corners, and is cut out from under a face that can be seen through.
        var lip = face with { Top = face.Bottom - 2f * radius, Bottom = face.Bottom + LipHeight - Sink };
        var saved = painter.Canvas.Save();
        if (IsHollow || painter.Color.A * painter.Tint.A < 1f)
            UIPainter.ClipRounded(painter.Canvas, SKRect.Inflate(face, -0.5f, -0.5f), radius, SKClipOperation.Difference);
        painter.Canvas.DrawRoundRect(UIPainter.Rounded(lip, radius), paint);
        painter.Canvas.RestoreToCount(saved);
    }

    private void DrawOutline(UIPainter painter, SKRect face, float radius)
    {
        var paint = painter.Paint(OutlineColor.WithAlpha(OutlineColor.A * painter.Color.A));
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = OutlineWidth;
        var inset = OutlineWidth / 2f;
        painter.Canvas.DrawRoundRect(UIPainter.Rounded(SKRect.Inflate(face, -inset, -inset), radius - inset), paint);
    }

    private SKPaint FillPaint(UIPainter painter, SKRect face)
    {
        var paint = painter.Paint(painter.Color);
        if (BottomColor is not { } bottom)
            return paint;

        // The paint's alpha does the fading, so that a fade needs no new shader.
        var lower = (bottom * painter.Tint.WithAlpha(1f)).ToSkia();
        var key = (Top: paint.Color.WithAlpha(255), Bottom: lower, From: face.Top, To: face.Bottom);
        if (gradient is null || key != gradientKey)
        {
            gradient?.Dispose();
            gradient = SKShader.CreateLinearGradient(
                new SKPoint(0f, key.From), new SKPoint(0f, key.To), [key.Top, key.Bottom], SKShaderTileMode.Clamp);
            gradientKey = key;
        }
        paint.Shader = gradient;
        return paint;
    }
}
