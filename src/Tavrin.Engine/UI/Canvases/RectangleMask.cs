namespace Tavrin.Engine;

/// <summary>Confines the drawing and the pointer hits on and under its node to the node's frame.</summary>
public sealed class RectangleMask : Component
{
    public float CornerRadius { get; set; }
}
