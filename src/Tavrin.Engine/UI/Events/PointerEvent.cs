namespace Tavrin.Engine;

/// <param name="Position">In pixels from the bottom-left corner of the display.</param>
/// <param name="Camera">The camera that the pointer looks through.</param>
public readonly record struct PointerEvent(Vector2 Position, Camera Camera)
{
    /// <summary>The movement since the last event, in pixels.</summary>
    public Vector2 Delta { get; init; }

    /// <summary>Where the current or last press began.</summary>
    public Vector2 PressPosition { get; init; }

    /// <summary>Notches of the wheel; positive is up and right.</summary>
    public Vector2 Wheel { get; init; }
}
