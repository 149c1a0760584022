using SkiaSharp;

namespace Tavrin.Engine;

/// <summary>Blends its node's graphic towards that graphic's colour, which then no longer multiplies it.</summary>
public sealed class ColorFill : GraphicEffect
{
    private Color madeFor;
    private SKColorFilter? filter;

    /// <summary>0 leaves the picture as it is, and 1 makes it a flat silhouette.</summary>
    public float Factor { get; set => field = Scalar.Clamp01(value); } = 1f;

    internal override void Prepare(UIPainter painter)
    {
        var fill = (painter.Color * painter.Tint * Factor).WithAlpha(Factor);
        if (filter is null || fill != madeFor)
        {
            var kept = 1f - Factor;
            filter?.Dispose();
            filter = SKColorFilter.CreateColorMatrix(
            [
                kept, 0f, 0f, 0f, fill.R,
                0f, kept, 0f, 0f, fill.G,
                0f, 0f, kept, 0f, fill.B,
                0f, 0f, 0f, 1f, 0f,
            ]);
            madeFor = fill;
        }
        painter.Filter = filter;
        painter.Color = Color.White.WithAlpha(painter.Color.A);
    }

    protected override void OnDestroy() => filter?.Dispose();
}
