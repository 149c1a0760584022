namespace Tavrin.Engine;

/// <summary>Hears of a press on its node, or on a descendant that takes no presses.</summary>
public interface IPressReceiver
{
    void OnPress(PointerEvent pointer);

    /// <summary>The press has ended, wherever the pointer is now: let go, taken over by a drag, or called off.</summary>
    void OnRelease(PointerEvent pointer)
    {
    }
}
