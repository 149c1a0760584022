/*
 * Turns the engine's drag callbacks into movement of the node's frame within its parent's
 * rectangle. The start callback records the frame's position and its offset from the pointer, and
 * each later move adds that offset to the new pointer position. Listeners are told after the move,
 * so they read the updated position.
 */
namespace Tavrin.Common;

public delegate void DragHandlerEventHandler(DragHandler sender);

/// <summary>Moves its node with the pointer across the parent's rectangle, the grabbed point staying under the pointer.</summary>
public class DragHandler : SceneScript, IDragReceiver
{
    public bool lockVertical;
    public bool lockHorizontal;

    private UIFrame? _uiFrame;
    private UIFrame? _parentUIFrame;
    private Vector2 offset;
    private Vector2 originalAnchoredPosition;

    public event DragHandlerEventHandler? OnDragBegun;
    public event DragHandlerEventHandler? OnDraging;
    public event DragHandlerEventHandler? OnDragEnded;

    public bool IsDragging { get; private set; }

    public UIFrame UIFrame => _uiFrame ??= Node.GetOrAdd<UIFrame>();

    public UIFrame ParentUIFrame => _parentUIFrame ??= Node.Parent?.Frame
        ?? throw new InvalidOperationException("DragHandler is need parent with UIFrame component");

    void IDragReceiver.OnDragStart(PointerEvent pointer)
    {
        if (Node.FindAbove<Canvas>() is null)
            return;
        if (ParentUIFrame.TryScreenToLocal(pointer.Position, pointer.Camera, out var local))
        {
            originalAnchoredPosition = UIFrame.AnchoredPosition;
            // With the frame at (100, 50) and the pointer at (90, 45) the offset is (10, 5), so a
            // pointer at (120, 45) puts the frame at (130, 50).
            offset = UIFrame.AnchoredPosition - local;
        }
        Follow(pointer);
        IsDragging = true;
        OnDragBegun?.Invoke(this);
    }

    void IDragReceiver.OnDrag(PointerEvent pointer)
    {
        Follow(pointer);
        if (IsDragging)
            OnDraging?.Invoke(this);
    }

    void IDragReceiver.OnDragEnd(PointerEvent pointer)
    {
        if (IsDragging)
            OnDragEnded?.Invoke(this);
        // Cleared only after the event, so end listeners still see IsDragging as true.
        IsDragging = false;
    }

    protected override void OnCreate() => _ = (UIFrame, ParentUIFrame);

    protected override void OnDestroy() => OnDragBegun = OnDraging = OnDragEnded = null;

    private void Follow(PointerEvent pointer)
    {
        if (!ParentUIFrame.TryScreenToLocal(pointer.Position, pointer.Camera, out var local))
            return;
        // A locked axis is rewritten with its starting value on each move, which overrides other
        // changes made to it during the drag.
        UIFrame.AnchoredPosition = new Vector2(
            lockHorizontal ? originalAnchoredPosition.X : local.X + offset.X,
            lockVertical ? originalAnchoredPosition.Y : local.Y + offset.Y);
    }
}
