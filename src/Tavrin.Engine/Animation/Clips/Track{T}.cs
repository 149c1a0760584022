namespace Tavrin.Engine;

/// <summary>
/// A track as a chain of steps, each lasting its own seconds. Every call gives a new track, so a start can be shared.
/// </summary>
/// <remarks>A track that does not begin with <see cref="From"/> sets out from wherever the property stands.</remarks>
public sealed class Track<T> : Track where T : struct
{
    private const Ease DefaultEase = Ease.SineInOut;

    private readonly Func<T, Vector4> pack;
    private readonly Vector4 restShare;

    internal Track(
        string path, AnimatedProperty property, Func<T, Vector4>? pack = null, Vector4 restShare = default, Key[]? keys = null)
        : base(path, property, keys ?? []) => (this.pack, this.restShare) = (pack ?? AnimatedProperty.Pack, restShare);

    /// <summary>
    /// Takes the value at once: at the start, or in the middle of a track as a cut. On its own it makes a still pose.
    /// </summary>
    public Track<T> From(T value) => To(value, 0f);

    /// <summary>Starts from the property's rest value, as a loop that leaves it and comes back should.</summary>
    public Track<T> FromRest() => ToRest(0f);

    /// <summary>Moves to the value. An on-or-off property changes when the time is up.</summary>
    public Track<T> To(T value, float seconds, Ease ease = DefaultEase) =>
        With(new Key(Length + seconds, pack(value), restShare, ease));

    /// <summary>Moves to the value that the property had before any clip took it.</summary>
    public Track<T> ToRest(float seconds, Ease ease = DefaultEase) => With(new Key(Length + seconds, default, Vector4.One, ease));

    public Track<T> Hold(float seconds) =>
        With((Keys is [.., var last] ? last : new Key { StartShare = 1f }) with { Time = Length + seconds });

    private Track<T> With(Key key) => key.Time >= Length
        ? new(Path, Property, pack, restShare, [.. Keys, key])
        : throw new ArgumentException("A step of a track cannot take negative time.");
}
