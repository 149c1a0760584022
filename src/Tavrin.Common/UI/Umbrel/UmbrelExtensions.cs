/*
 * Builds tweens that read a shadow property through one lambda and write each step back through
 * another. The methods share no state and differ only in the property they drive.
 */
namespace Tavrin.Common.Umbrel;

/// <summary>Tweens of a drop shadow's properties. Each is made for the shadow, so that killing its tweens stops them all.</summary>
public static class UmbrelExtensions
{
    public static Tween DoColor(this UmbrelShadow shadow, Color endValue, float duration) =>
        Tween.To(() => shadow.Color, now => shadow.Color = now, endValue, duration).For(shadow);

    public static Tween DoOffsetDistance(this UmbrelShadow shadow, float endValue, float duration) =>
        Tween.To(() => shadow.OffsetDistance, now => shadow.OffsetDistance = now, endValue, duration).For(shadow);

    /// <summary>
    /// The number itself is interpolated, so a tween from 350 to 10 sweeps down through 180 instead
    /// of taking the short way round.
    /// </summary>
    public static Tween DoOffsetAngle(this UmbrelShadow shadow, float endValue, float duration) =>
        Tween.To(() => shadow.OffsetAngle, now => shadow.OffsetAngle = now, endValue, duration).For(shadow);

    public static Tween DoSize(this UmbrelShadow shadow, float endValue, float duration) =>
        Tween.To(() => shadow.Size, now => shadow.Size = now, endValue, duration).For(shadow);

    public static Tween DoSpread(this UmbrelShadow shadow, float endValue, float duration) =>
        Tween.To(() => shadow.Spread, now => shadow.Spread = now, endValue, duration).For(shadow);
}
