namespace Tavrin.Engine;

/// <summary>Hears the wheel turn over its node, or over a descendant that doesn't listen itself.</summary>
public interface IWheelReceiver
{
    void OnWheel(PointerEvent pointer);
}
