namespace Tavrin.Engine;

/// <summary>Hears of a press and a release with no drag, on its node or on a descendant that takes no clicks.</summary>
public interface IClickReceiver
{
    void OnClick(PointerEvent pointer);
}
