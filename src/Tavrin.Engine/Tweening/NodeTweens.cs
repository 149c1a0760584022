namespace Tavrin.Engine;

/// <summary>
/// Tweens of a node's pose and rectangle. Each is made <see cref="Tween.For"/> the node or frame that it changes.
/// </summary>
public static class NodeTweens
{
    extension(SceneNode node)
    {
        /// <summary>Runs the world's Euler angles to the given ones, so that 720 makes two turns rather than none.</summary>
        public Tween TweenRotation(Vector3 angles, float seconds) =>
            Tween.To(() => node.Rotation.EulerAngles, now => node.Rotation = Quaternion.Euler(now), angles, seconds).For(node);

        /// <summary>Kicks the scale out by <paramref name="punch"/> and lets it swing back to where it was.</summary>
        /// <param name="punch">The first and widest swing.</param>
        /// <param name="seconds">The time until the scale is at rest.</param>
        /// <param name="vibrato">Swings per second; there are at least two.</param>
        /// <param name="elasticity">From 0 to 1: how far the backward swings pass the resting scale.</param>
        public Tween PunchScale(Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1f)
        {
            var swings = Math.Max((int)(vibrato * seconds), 2);
            return Tween.Of(() => node.LocalScale, (rest, t) => node.LocalScale = rest + punch * Swing(t), seconds)
                .Eased(Ease.Linear)
                .For(node);

            float Swing(float t)
            {
                var swing = float.SinPi(swings * t) * MathF.Min((1f - t) / (1f - 0.5f / swings), 1f);
                return swing < 0f ? swing * Scalar.Clamp01(elasticity) : swing;
            }
        }
    }

    extension(UIFrame frame)
    {
        public Tween TweenAnchorMin(Vector2 end, float seconds) =>
            Tween.To(() => frame.AnchorMin, now => frame.AnchorMin = now, end, seconds).For(frame);

        public Tween TweenAnchorMax(Vector2 end, float seconds) =>
            Tween.To(() => frame.AnchorMax, now => frame.AnchorMax = now, end, seconds).For(frame);

        public Tween TweenAnchoredPosition(Vector2 end, float seconds) =>
            Tween.To(() => frame.AnchoredPosition, now => frame.AnchoredPosition = now, end, seconds).For(frame);

        public Tween TweenSizeDelta(Vector2 end, float seconds) =>
            Tween.To(() => frame.SizeDelta, now => frame.SizeDelta = now, end, seconds).For(frame);

        public Tween TweenPivot(Vector2 end, float seconds) =>
            Tween.To(() => frame.Pivot, now => frame.Pivot = now, end, seconds).For(frame);
    }
}
