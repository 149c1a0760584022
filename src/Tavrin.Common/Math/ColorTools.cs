namespace Tavrin.Common;

public static class ColorTools
{
    /// <summary>The colour as far between the two as the value is between its bounds; the first when those are equal.</summary>
    public static Color RemapClamped(float value, float from, float to, Color fromColor, Color toColor) =>
        Color.LerpUnclamped(fromColor, toColor, Scalar.InverseLerp(from, to, value));

    /// <summary>The same through a curve, whose output may take the colour beyond either end.</summary>
    public static Color RemapClampedWithCurve(
        float value, float from, float to, Color fromColor, Color toColor, AnimationCurve curve) =>
        Color.LerpUnclamped(fromColor, toColor, curve.Evaluate(Scalar.InverseLerp(from, to, value)));

    public static Color WithAlpha(Color color, float alpha) => color.WithAlpha(alpha);

    public static Color Clear(Color color) => color.WithAlpha(0f);

    public static Color Opaque(this Color color) => color.WithAlpha(1f);
}
