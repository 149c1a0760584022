namespace Tavrin.Engine;

public abstract partial class Tween
{
    /// <summary>Moves a value from what <paramref name="get"/> reads as the tween begins to <paramref name="end"/>.</summary>
    public static Tween To(Func<float> get, Action<float> set, float end, float seconds) =>
        Of(get, (start, t) => set(float.Lerp(start, end, t)), seconds);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        Of(get, (start, t) => set(Vector2.Lerp(start, end, t)), seconds);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        Of(get, (start, t) => set(Vector3.Lerp(start, end, t)), seconds);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Color> get, Action<Color> set, Color end, float seconds) =>
        Of(get, (start, t) => set(start * (1f - t) + end * t), seconds);

    /// <summary>Hands an eased ratio from 0 to 1 to <paramref name="show"/>.</summary>
    public static Tween Ratio(float seconds, Action<float> show) => To(static () => 0f, show, 1f, seconds);

    /// <summary>Calls the action once, after a time.</summary>
    public static Tween After(float seconds, Action action) => Ratio(seconds, static _ => { }).WhenCompleted(action);

    internal static Tween Of<T>(Func<T> readStart, Action<T, float> show, float seconds) =>
        new Change<T>(readStart, show, seconds);

    private sealed class Change<T> : Tween
    {
        private readonly Lazy<T> start;
        private readonly Action<T, float> show;

        public Change(Func<T> readStart, Action<T, float> show, float seconds) =>
            (start, this.show, Duration) = (new(readStart, LazyThreadSafetyMode.None), show, MathF.Max(seconds, 0f));

        private protected override void Show(float time) => show(start.Value, time < Duration ? Ease.At(time / Duration) : 1f);
    }
}
