namespace Tavrin.Engine;

/// <summary>Tweens of images and labels. Each is made <see cref="Tween.For"/> the graphic that it changes.</summary>
public static class GraphicTweens
{
    public static Tween TweenColor(this Graphic graphic, Color end, float seconds) =>
        Tween.To(() => graphic.Color, now => graphic.Color = now, end, seconds).For(graphic);

    /// <summary>Changes the alpha, and leaves the rest of the colour to whoever else writes it.</summary>
    public static Tween TweenOpacity(this Graphic graphic, float end, float seconds) =>
        Tween.To(() => graphic.Color.A, now => graphic.Color = graphic.Color.WithAlpha(now), end, seconds).For(graphic);

    public static Tween TweenFill(this Image image, float end, float seconds) =>
        Tween.To(() => image.FillAmount, now => image.FillAmount = now, end, seconds).For(image);
}
