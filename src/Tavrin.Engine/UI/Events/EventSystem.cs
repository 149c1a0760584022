namespace Tavrin.Engine;

/// <summary>Routes input to graphics and colliders. A scene needs one; while it is disabled, nothing hears any input.</summary>
public sealed class EventSystem : SceneScript
{
    private readonly Dictionary<int, Pointer> pointers = [];

    /// <summary>The scene's event system, enabled or not.</summary>
    public static EventSystem? Current { get; private set; }

    /// <summary>Who hears the keyboard.</summary>
    public static IKeyboardReceiver? Focus
    {
        get;
        set
        {
            if (field == value)
                return;
            (var lost, field) = (field, value);
            if (lost is not EngineObject { IsAlive: false })
                lost?.OnKeyboardFocusChanged(false);
            field?.OnKeyboardFocusChanged(true);
        }
    }

    /// <summary>The node of the topmost graphic or collider at a pixel. At equal order the collider wins.</summary>
    public static SceneNode? NodeAt(Vector2 screenPoint)
    {
        if (Camera.Main is not { } camera)
            return null;
        var (graphic, order) = UIRaycaster.Cast(screenPoint, camera);
        return PressCollider.Cast(camera.ScreenPointToRay(screenPoint), order)?.Node ?? graphic?.Node;
    }

    protected override void OnCreate()
    {
        if (Current is not null)
        {
            EngineConsole.Warning("The scene has a second event system, which will do nothing. Action: remove it.", this);
            return;
        }
        Current = this;
        InputQueue.Received += Route;
    }

    // Things move under a pointer that stands still, so the hover is looked up in every frame.
    protected override void OnUpdate()
    {
        foreach (var pointer in pointers.Values)
            pointer.Look();
        if (Focus is Component { IsRunning: false })
            Focus = null;
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            CancelPointers();
    }

    protected override void OnDisable()
    {
        CancelPointers();
        if (Current == this)
            Focus = null;
    }

    protected override void OnDestroy()
    {
        InputQueue.Received -= Route;
        if (Current == this)
            Current = null;
    }

    private void CancelPointers()
    {
        foreach (var pointer in pointers.Values)
            pointer.Cancel();
    }

    private void Route(InputEvent input)
    {
        if (input.Kind is InputKind.Key or InputKind.Text)
        {
            if (IsRunning && Focus is not Component { IsRunning: false })
                RouteToFocus(input);
        }
        else if (Camera.Main is { } camera)
        {
            if (!pointers.TryGetValue(input.PointerId, out var pointer))
                pointers[input.PointerId] = pointer = new Pointer();
            pointer.Track(input, camera);
            if (IsRunning)
                RouteToPointer(input, pointer);
        }
    }

    private static void RouteToFocus(InputEvent input)
    {
        if (input.Kind == InputKind.Key)
            Focus?.OnKey(input.Key);
        else
            Focus?.OnText(input.Text ?? "");
    }

    private void RouteToPointer(InputEvent input, Pointer pointer)
    {
        switch (input.Kind)
        {
            case InputKind.PointerMoved:
                pointer.Move();
                break;
            case InputKind.PointerPressed:
                var hit = pointer.Look();
                Focus = Receivers.On<IKeyboardReceiver>(Receivers.Above<IKeyboardReceiver>(hit));
                if (IsRunning)
                    pointer.Press(hit);
                break;
            case InputKind.PointerReleased:
                pointer.Release();

                // Only the mouse goes on hovering; a further finger is gone.
                if (input.PointerId != 0 && pointers.Remove(input.PointerId))
                    pointer.Cancel();
                break;
            case InputKind.Wheel:
                pointer.TurnWheel(input.Wheel);
                break;
        }
    }
}
