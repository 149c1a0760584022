/*
 * Paints the icon in layers with one paint object, recoloured between them, so the order of the
 * steps decides what covers what.
 */
using SkiaSharp;

namespace Quorbel;

/// <summary>A letter tile with a Q on it.</summary>
internal static class WindowIcon
{
    private const int Size = 128;

    public static Texture Paint() => Texture.Paint(Size, Size, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xffc98f1c) };
        canvas.DrawRoundRect(6f, 12f, 116f, 112f, 28f, 28f, paint);
        paint.Color = new SKColor(0xffffcd4d);
        // Ends at y = 113 while the darker tile ends at 124, which leaves 11 units showing as a
        // lower rim.
        canvas.DrawRoundRect(6f, 4f, 116f, 109f, 28f, 28f, paint);

        paint.Color = new SKColor(0xff2a2757);
        (paint.IsStroke, paint.StrokeWidth, paint.StrokeCap) = (true, 15f, SKStrokeCap.Round);
        canvas.DrawOval(63f, 57f, 27f, 29f, paint);
        canvas.DrawLine(69f, 69f, 91f, 91f, paint);
    });
}
