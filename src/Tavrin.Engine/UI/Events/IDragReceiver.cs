namespace Tavrin.Engine;

/// <summary>Hears of a drag that starts on its node, or on a descendant that takes no drags.</summary>
public interface IDragReceiver
{
    /// <summary>Whether the slightest move starts the drag. Otherwise a press may wander a little and still be a click.</summary>
    bool DragsAtOnce => false;

    void OnDragStart(PointerEvent pointer)
    {
    }

    /// <summary>Runs for every move, also for the one that started the drag.</summary>
    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer)
    {
    }
}
