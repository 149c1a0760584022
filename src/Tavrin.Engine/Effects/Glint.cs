using SkiaSharp;

namespace Tavrin.Engine;

/// <summary>A band of light that sweeps across the graphic on its node. It costs nothing while out of sight.</summary>
public sealed class Glint : GraphicEffect
{
    // Across the band, from -1 to 1.
    private static readonly SKShader Band = SKShader.CreateLinearGradient(
        new SKPoint(-1f, 0f),
        new SKPoint(1f, 0f),
        [SKColors.White.WithAlpha(0), SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)],
        [0f, 0.4f, 0.6f, 1f],
        SKShaderTileMode.Clamp);

    /// <summary>Where the band is: 0 is just before the graphic and 1 just past it.</summary>
    public float Progress { get; set => field = Scalar.Clamp01(value); }

    /// <summary>The band's width, as a share of the graphic's, from 0 to 1.</summary>
    public float Width { get; set => field = Scalar.Clamp01(value); } = 0.35f;

    /// <summary>How far the band leans to the right, in degrees.</summary>
    public float Angle { get; set; } = 20f;

    /// <summary>How white the middle of the band is, from 0 to 1.</summary>
    public float Brightness { get; set; } = 0.6f;

    /// <summary>The length of a sweep, in seconds.</summary>
    public float Duration { get; set; } = 0.6f;

    public bool IsPlaying { get; private set; }

    private bool IsInSight => Width > 0f && Progress is > 0f and < 1f;

    /// <summary>Sweeps once, from the start.</summary>
    public void Play() => (Progress, IsPlaying) = (0f, true);

    // The layer holds the graphic alone, so that the band lights only what the graphic has covered.
    internal override void Prepare(UIPainter painter)
    {
        if (IsInSight)
            painter.Canvas.SaveLayer(LitArea(painter), null);
    }

    internal override void DrawOver(UIPainter painter)
    {
        if (!IsInSight)
            return;
        var (canvas, bounds) = (painter.Canvas, painter.Bounds);
        var (sin, cos) = MathF.SinCos(Angle * Scalar.DegreesToRadians);
        var halfSpan = (bounds.Width * MathF.Abs(cos) + bounds.Height * MathF.Abs(sin)) / 2f;
        var halfBand = halfSpan * Width;
        var length = LitArea(painter).Width + LitArea(painter).Height;

        canvas.Translate(bounds.MidX, bounds.MidY);
        canvas.RotateDegrees(Angle);
        canvas.Translate((halfSpan + halfBand) * (2f * Progress - 1f), 0f);
        canvas.Scale(halfBand, length);
        var paint = painter.Paint(Color.White);
        paint.Color = Color.White.WithAlpha(Brightness).ToSkia();
        (paint.Shader, paint.BlendMode, paint.ColorFilter) = (Band, SKBlendMode.SrcATop, null);
        canvas.DrawRect(-1f, -1f, 2f, 2f, paint);
        canvas.Restore();
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;
        Progress = Duration > 0f ? Progress + FrameTime.Delta / Duration : 1f;
        IsPlaying = Progress < 1f;
    }

    protected override void OnDisable()
    {
        if (IsPlaying)
            (Progress, IsPlaying) = (0f, false);
    }

    // Text can reach a little beyond its frame.
    private static SKRect LitArea(UIPainter painter) =>
        SKRect.Inflate(painter.Bounds, painter.Bounds.Height, painter.Bounds.Height / 2f);
}
