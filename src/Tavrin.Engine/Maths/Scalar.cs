namespace Tavrin.Engine;

/// <summary>Single-precision helpers that <see cref="MathF"/> lacks.</summary>
public static class Scalar
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, never throws: the minimum is tested first.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <inheritdoc cref="Clamp(float, float, float)"/>
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    /// <summary>Interpolates with <paramref name="t"/> clamped to 0..1.</summary>
    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;

    /// <summary>Where the value lies between the two ends, clamped to 0..1; 0 when the ends are equal.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>Wraps the value into 0..<paramref name="length"/>, also when it is negative.</summary>
    public static float Repeat(float value, float length) => Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    /// <summary>Moves a value towards a target for some seconds, as a critically damped spring. It never overshoots.</summary>
    /// <remarks>Most of the way is covered in <paramref name="smoothTime"/>. The caller keeps the velocity.</remarks>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float seconds)
    {
        var rate = 2f / MathF.Max(smoothTime, 1e-4f);
        var offset = current - target;
        var drift = (velocity + rate * offset) * seconds;
        var decay = MathF.Exp(-rate * seconds);
        var nextOffset = (offset + drift) * decay;
        var overshoots = nextOffset * offset < 0f;
        velocity = overshoots ? 0f : (velocity - rate * drift) * decay;
        return overshoots ? target : target + nextOffset;
    }
}
