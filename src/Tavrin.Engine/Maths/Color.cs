/*
 * Keeps a colour as four floats and computes on them channel by channel, alpha included. No
 * operator clamps, so a sum can pass 1 and a difference can be negative, which the interpolation
 * relies on.
 */
namespace Tavrin.Engine;

/// <summary>An sRGB colour with straight alpha; each channel runs from 0 to 1.</summary>
public record struct Color(
    [field: Stored] float R, [field: Stored] float G, [field: Stored] float B, [field: Stored] float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    /// <summary>
    /// The default value bypasses the constructor, so alpha is 0 here rather than 1.
    /// </summary>
    public static Color Clear => default;

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <summary>
    /// Alpha is subtracted too: two opaque colours give alpha 0.
    /// </summary>
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color color, float by) => new(color.R * by, color.G * by, color.B * by, color.A * by);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color FromRgb(uint rgb) => new((rgb >> 16 & 0xff) / 255f, (rgb >> 8 & 0xff) / 255f, (rgb & 0xff) / 255f);

    /// <summary>Interpolates with <paramref name="t"/> clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Scalar.Clamp01(t));

    /// <summary>
    /// A channel going from 0.8 to 0.2 at 0.25 gives 0.8 - 0.6 * 0.25 = 0.65.
    /// </summary>
    public static Color LerpUnclamped(Color from, Color to, float t) => from + (to - from) * t;

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };
}
