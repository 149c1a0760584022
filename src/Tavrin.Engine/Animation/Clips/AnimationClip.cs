namespace Tavrin.Engine;

/// <summary>Keyed changes to a node and its descendants. A clip holds no state, so any number of nodes can share it.</summary>
/// <remarks>
/// A property's rest value is what it had before a clip first took it. When one clip replaces another, what both animate blends
/// into the new clip, what only the old one animated blends back to rest, and what only the new one animates starts on its first
/// key. A clip therefore names only what it moves.
/// </remarks>
/// <example>
/// <code>
/// new AnimationClip("Appear",
///     Track.Scale("Card").From(0.6f).To(1f, 0.3f, Ease.BackOut),
///     Track.Shift("Card/Title").From(new(0f, 40f)).Hold(0.1f).ToRest(0.2f))
/// {
///     Events = [new(0.3f, nameof(Banner.StartCounting))],
/// };
/// </code>
/// </example>
public sealed class AnimationClip(string name, params Track[] tracks)
{
    private readonly float? length;
    private readonly ClipEvent[] events = [];

    public string Name => name;

    /// <summary>In seconds. Unless it is set, the clip ends with its last key or event.</summary>
    public float Length
    {
        get => length ?? MathF.Max(field, events is [.., var last] ? last.Time : 0f);
        init => length = value;
    } = tracks.Length == 0 ? 0f : tracks.Max(track => track.Length);

    public bool Loops { get; init; }

    /// <summary>The seconds over which the pose left by the previous clip gives way to this one; 0 cuts.</summary>
    public float Blend { get; init; } = 0.1f;

    public IReadOnlyList<ClipEvent> Events { get => events; init => events = [.. value.OrderBy(clipEvent => clipEvent.Time)]; }

    internal ReadOnlySpan<Track> Tracks => tracks;

    /// <summary>A still clip that cuts to the pose in which this one starts.</summary>
    public AnimationClip FirstFrame() => new($"{name} (first frame)", tracks) { Length = 0f, Blend = 0f };

    public override string ToString() => name;
}
