namespace Tavrin.Engine;

/// <summary>Fades, locks or lets the pointer through everything on and under its node, nested canvases included.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = Scalar.Clamp01(value); } = 1f;

    public bool Interactable { get; set; } = true;

    public bool BlocksPointer { get; set; } = true;

    /// <summary>What the groups on a node and its ancestors add up to.</summary>
    internal static (float Alpha, bool Interactable, bool BlocksPointer) Over(SceneNode? node)
    {
        var (alpha, interactable, blocksPointer) = (1f, true, true);
        for (; node is not null; node = node.Parent)
        {
            if (node.Find<CanvasGroup>() is not { Enabled: true } group)
                continue;
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocksPointer &= group.BlocksPointer;
        }
        return (alpha, interactable, blocksPointer);
    }
}
