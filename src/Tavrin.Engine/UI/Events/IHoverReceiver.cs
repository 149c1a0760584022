namespace Tavrin.Engine;

/// <summary>Hears when the pointer comes onto or leaves its node, or a descendant that doesn't listen itself.</summary>
public interface IHoverReceiver
{
    void OnHoverChanged(bool isHovered);
}
