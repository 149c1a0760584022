namespace Tavrin.Engine;

public enum InputKind
{
    PointerMoved,
    PointerPressed,
    PointerReleased,

    /// <summary>The pointer left the window, so nothing is hovered any more.</summary>
    PointerLeft,
    Wheel,
    Key,
    Text,
}
