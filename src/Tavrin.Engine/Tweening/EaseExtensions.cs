/*
 * Maps a share of elapsed time to a share of the change: At pins both ends and computes the In
 * curves directly, while Out and InOut derive their curves by calling At again with the matching
 * In curve.
 */
namespace Tavrin.Engine;

public static class EaseExtensions
{
    /// <summary>
    /// Makes BackIn dip to about -0.1, near t = 0.42.
    /// </summary>
    private const float Overshoot = 1.7f;

    /// <summary>How far the change has come at a share of its time: exactly 0 at or before 0, and exactly 1 from 1 on.</summary>
    public static float At(this Ease ease, float t) => t <= 0f ? 0f : t >= 1f ? 1f : ease switch
    {
        Ease.Step => 0f,
        Ease.SineIn => 1f - float.CosPi(t / 2f),
        Ease.QuadIn => t * t,
        Ease.CubicIn => t * t * t,
        Ease.BackIn => t * t * (t + Overshoot * (t - 1f)),
        Ease.SineOut => Out(Ease.SineIn, t),
        Ease.QuadOut => Out(Ease.QuadIn, t),
        Ease.CubicOut => Out(Ease.CubicIn, t),
        Ease.BackOut => Out(Ease.BackIn, t),
        Ease.SineInOut => InOut(Ease.SineIn, t),
        Ease.QuadInOut => InOut(Ease.QuadIn, t),
        Ease.CubicInOut => InOut(Ease.CubicIn, t),
        Ease.ElasticOut => 1f - MathF.Exp(-5f * t) * (1f - t) * float.CosPi(5.5f * t),
        Ease.BounceOut => 1f - (1f - t) * (1f - t) * MathF.Abs(float.CosPi(3.5f * t * t)),
        _ => t,
    };

    /// <summary>
    /// Turns the In curve end for end: QuadOut at 0.25 is 1 - 0.75² = 0.4375.
    /// </summary>
    private static float Out(Ease easeIn, float t) => 1f - easeIn.At(1f - t);

    private static float InOut(Ease easeIn, float t) => t < 0.5f ? easeIn.At(2f * t) / 2f : 1f - easeIn.At(2f - 2f * t) / 2f;
}
