namespace Tavrin.Engine;

/// <param name="Kind">What happened.</param>
/// <param name="Position">Where the pointer is, in pixels from the bottom-left corner of the display.</param>
public readonly record struct InputEvent(InputKind Kind, Vector2 Position = default)
{
    /// <summary>0 for the mouse or the first finger; further fingers count up.</summary>
    public int PointerId { get; init; }

    /// <summary>Notches of the wheel; positive is up and right.</summary>
    public Vector2 Wheel { get; init; }

    public Key Key { get; init; }

    public string? Text { get; init; }
}
