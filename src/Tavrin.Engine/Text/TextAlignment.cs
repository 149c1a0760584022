namespace Tavrin.Engine;

/// <summary>Where a text sits in its rectangle, row by row from the top left.</summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
