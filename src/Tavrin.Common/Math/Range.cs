namespace Tavrin.Common;

/// <summary>An interval of floats. It may run downwards: interpolation follows its direction, and the tests ignore it.</summary>
[Serializable]
public struct Range(float start, float end)
{
    public float start = start;
    public float end = end;

    public readonly float Min => MathF.Min(start, end);

    public readonly float Max => MathF.Max(start, end);

    /// <summary>The length, which is never negative.</summary>
    public readonly float Delta => MathF.Abs(end - start);

    public static bool operator <(float value, Range range) => value < range.Min;

    public static bool operator <=(float value, Range range) => value <= range.Min;

    public static bool operator >(float value, Range range) => value > range.Max;

    public static bool operator >=(float value, Range range) => value >= range.Max;

    /// <summary>A uniform draw, both bounds included.</summary>
    public readonly float Random() => Random(RandomStream.Shared);

    /// <summary>The same from another stream, such as that of effects and sounds.</summary>
    public readonly float Random(RandomStream stream) => stream.Between(Min, Max);

    /// <summary>A uniform draw between the bounds, each truncated towards zero.</summary>
    public readonly int RandomToInt(bool includeMax = true) =>
        RandomStream.Shared.Between((int)Min, int.CreateSaturating((int)Max + (includeMax ? 1L : 0L)));

    public readonly float Lerp(float ratio) => Scalar.Lerp(start, end, ratio);

    public readonly float LerpUnclamped(float ratio) => Scalar.LerpUnclamped(start, end, ratio);

    /// <inheritdoc cref="Scalar.InverseLerp"/>
    public readonly float InverseLerp(float value) => Scalar.InverseLerp(start, end, value);

    public readonly bool Contains(float value) => Min <= value && value <= Max;

    public readonly float Clamp(float value) => Scalar.Clamp(value, Min, Max);

    /// <returns>Whether the value was outside.</returns>
    public readonly bool Clamp(float value, out float result)
    {
        result = Clamp(value);
        return result != value;
    }
}
