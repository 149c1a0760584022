using SkiaSharp;

namespace Tavrin.Engine;

/// <summary>A soft shadow under the graphic on its node; with a bright colour and no offset, a glow.</summary>
/// <remarks>The blur is made again only when the graphic, <see cref="Size"/> or <see cref="Spread"/> changes.</remarks>
public sealed class UmbrelShadow : GraphicEffect
{
    // A blur has no detail to lose, so it is made this many texels wide however large it shows.
    private const float TexelsPerSize = 8f;
    private const float LongestSide = 1024f;

    private static readonly UIPainter SilhouettePainter = new();

    // Where the silhouette is stamped to grow it by a radius of 1: its own place, twelve round the edge and six half-way.
    private static readonly Vector2[] Stamps =
    [
        Vector2.Zero,
        .. Enumerable.Range(0, 12).Select(i => Vector2.Transform(Vector2.UnitX, Matrix3x2.CreateRotation(i * MathF.Tau / 12f))),
        .. Enumerable.Range(0, 6).Select(i => Vector2.Transform(Vector2.UnitX / 2f, Matrix3x2.CreateRotation(i * MathF.Tau / 6f))),
    ];

    private (Graphic Graphic, int Revision, SKRect Bounds, float Size, float Spread) madeFor;
    private SKImage? blurred;
    private SKRect area;

    public Color Color { get; set; } = Color.Black.WithAlpha(0.35f);

    public float OffsetDistance { get; set; } = 12f;

    /// <summary>In degrees, clockwise from the right: 90 is straight down.</summary>
    public float OffsetAngle { get; set; } = 90f;

    /// <summary>How far the shadow reaches beyond the graphic's edge.</summary>
    public float Size { get; set => field = MathF.Max(value, 0f); } = 32f;

    /// <summary>How much of that reach is solid, from 0 to 1.</summary>
    public float Spread { get; set => field = Scalar.Clamp01(value); }

    internal override void DrawBehind(Graphic graphic, UIPainter painter)
    {
        if (Color.A <= 0f || painter.Bounds is not { Width: > 0f, Height: > 0f })
            return;
        var key = (graphic, graphic.Revision, painter.Bounds, Size, Spread);
        if (key != madeFor)
        {
            madeFor = key;
            Blur(graphic, painter.Bounds);
        }

        var (sin, cos) = MathF.SinCos(OffsetAngle * Scalar.DegreesToRadians);
        var target = area;
        target.Offset(cos * OffsetDistance, sin * OffsetDistance - graphic.Sink);
        var paint = painter.Paint(Color.WithAlpha(Color.A * painter.Color.A));
        paint.IsAntialias = false;
        painter.Canvas.DrawImage(blurred, target, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    protected override void OnDestroy() => blurred?.Dispose();

    private void Blur(Graphic graphic, SKRect bounds)
    {
        var reach = SKRect.Inflate(bounds, Size * 1.25f + 2f, Size * 1.25f + 2f);
        var scale = MathF.Min(MathF.Min(TexelsPerSize / Size, 1f), LongestSide / MathF.Max(reach.Width, reach.Height));
        var layout = new SKImageInfo((int)(reach.Width * scale) + 1, (int)(reach.Height * scale) + 1, SKColorType.Alpha8);
        area = SKRect.Create(reach.Left, reach.Top, layout.Width / scale, layout.Height / scale);

        var (solid, sigma) = (Size * Spread, Size * (1f - Spread) / 2.5f);
        using var soften = SKImageFilter.CreateBlur(sigma, sigma);
        using var layer = new SKPaint { ImageFilter = soften };
        using var surface = SKSurface.Create(layout);
        var canvas = surface.Canvas;
        canvas.Scale(scale);
        canvas.Translate(-area.Left, -area.Top);
        canvas.SaveLayer(layer);
        SilhouettePainter.Aim(graphic, canvas, Color.White).Color = Color.White;

        // A dilating filter would cost tens of milliseconds on the processor for a label, which a count changes every frame.
        for (int i = 0, count = solid > 0f ? Stamps.Length : 1; i < count; i++)
        {
            canvas.Save();
            canvas.Translate(Stamps[i].X * solid, Stamps[i].Y * solid);
            graphic.Draw(SilhouettePainter);
            canvas.Restore();
        }
        canvas.RestoreToCount(1);

        blurred?.Dispose();
        blurred = surface.Snapshot();
    }
}
