/*
 * Keeps the state of one pointer between input events, and tells the nodes concerned. The event
 * system calls Track first, then the method for the kind of event, and also Look in every frame.
 * Press picks separate nodes for the press, the click and the drag. Move may turn the press into a
 * drag, which rules out the click; Release and Cancel both clear up through EndPress.
 */
namespace Tavrin.Engine;

/// <summary>Turns the moves and presses of the mouse, or of one finger, into hovers, presses, clicks and drags.</summary>
/// <remarks>Each target is forgotten before it is told, since a receiver may switch the event system off and so cancel.</remarks>
internal sealed class Pointer
{
    private const float DragThreshold = 10f;

    private PointerEvent current;
    private bool isInWindow;
    private bool isDragging;
    private SceneNode? hovered;
    private SceneNode? pressed;
    private SceneNode? clicked;
    private SceneNode? dragged;

    /// <summary>Notes where the pointer is, and tells nobody.</summary>
    public void Track(InputEvent input, Camera camera)
    {
        // When the pointer leaves, its last position is kept, but Look finds nothing until it is
        // back.
        isInWindow = input.Kind != InputKind.PointerLeft;
        if (isInWindow)
            current = current with { Position = input.Position, Delta = input.Position - current.Position, Camera = camera };
    }

    /// <summary>Finds the node under the pointer, and updates the hover.</summary>
    public SceneNode? Look()
    {
        var hit = isInWindow && !isDragging ? EventSystem.NodeAt(current.Position) : null;
        Hover(Receivers.Above<IHoverReceiver>(hit));
        return hit;
    }

    public void Press(SceneNode? hit)
    {
        EndPress();
        current = current with { PressPosition = current.Position };
        // The three may differ: on a toggle inside a scroll view, the toggle takes the press and
        // the click, and the scroll view takes the drag.
        pressed = Receivers.Above<IPressReceiver>(hit);
        clicked = Receivers.Above<IClickReceiver>(hit);
        dragged = Receivers.Above<IDragReceiver>(hit);
        Receivers.Send<IPressReceiver, PointerEvent>(pressed, current, static (receiver, e) => receiver.OnPress(e));
    }

    public void Move()
    {
        if (!isDragging && HasMovedEnoughToDrag())
        {
            isDragging = true;
            clicked = null;
            // A slider takes both the press and the drag, so it stays pressed; a toggle inside a
            // scroll view is let go.
            if (pressed != dragged)
                ReleasePressed();
            Receivers.Send<IDragReceiver, PointerEvent>(dragged, current, static (receiver, e) => receiver.OnDragStart(e));
        }
        // Tested again, since a receiver told just above may have cancelled the drag.
        if (isDragging)
            Receivers.Send<IDragReceiver, PointerEvent>(dragged, current, static (receiver, e) => receiver.OnDrag(e));
    }

    public void Release()
    {
        // Looked up before EndPress, which clears the click target. A release over another target
        // clicks nothing.
        var target = Receivers.Above<IClickReceiver>(Look()) == clicked ? clicked : null;
        EndPress();
        Receivers.Send<IClickReceiver, PointerEvent>(target, current, static (receiver, e) => receiver.OnClick(e));
    }

    public void TurnWheel(Vector2 notches) => Receivers.Send<IWheelReceiver, PointerEvent>(
        Receivers.Above<IWheelReceiver>(Look()), current with { Wheel = notches }, static (receiver, e) => receiver.OnWheel(e));

    /// <summary>Ends the hover, the press and the drag, without a click.</summary>
    public void Cancel()
    {
        EndPress();
        Hover(null);
    }

    /// <summary>
    /// Measured from where the press began, so slow moves add up; at exactly the threshold it is
    /// still a click.
    /// </summary>
    private bool HasMovedEnoughToDrag() => Receivers.On<IDragReceiver>(dragged) is { } receiver
        && Vector2.Distance(current.Position, current.PressPosition) > (receiver.DragsAtOnce ? 0f : DragThreshold);

    private void EndPress()
    {
        // Null unless a drag has begun, so a press without one sends no OnDragEnd.
        var ended = isDragging ? dragged : null;
        (isDragging, dragged, clicked) = (false, null, null);
        ReleasePressed();
        Receivers.Send<IDragReceiver, PointerEvent>(ended, current, static (receiver, e) => receiver.OnDragEnd(e));
    }

    private void ReleasePressed()
    {
        (var released, pressed) = (pressed, null);
        Receivers.Send<IPressReceiver, PointerEvent>(released, current, static (receiver, e) => receiver.OnRelease(e));
    }

    private void Hover(SceneNode? node)
    {
        if (node == hovered)
            return;
        (var left, hovered) = (hovered, node);
        Receivers.Send<IHoverReceiver, bool>(left, false, static (receiver, isHovered) => receiver.OnHoverChanged(isHovered));
        // Reads the field and not the parameter: if the receiver told just above cancelled the
        // pointer, the field is null by now.
        Receivers.Send<IHoverReceiver, bool>(hovered, true, static (receiver, isHovered) => receiver.OnHoverChanged(isHovered));
    }
}
