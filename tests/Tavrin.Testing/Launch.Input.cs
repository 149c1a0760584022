namespace Tavrin.Testing;

// Input goes through the host's queue and the real hit test, and each call runs the frames that deliver it.
public sealed partial class Launch
{
    /// <summary>Where the mouse is, in pixels from the bottom-left corner.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pixel at the middle of a node's frame or collider, or else at its origin.</summary>
    public static Vector2 PointOf(SceneNode node)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("There is no camera to point through.");
        var middle = node.Find<PressCollider>()?.Center ?? node.Frame?.Rect.Center.WithZ(0f) ?? Vector3.Zero;
        return camera.WorldToScreen(node.LocalToWorld.TransformPoint(middle)).XY;
    }

    public void MovePointer(Vector2 point) => Send(new InputEvent(InputKind.PointerMoved, PointerPosition = point));

    public void Press(Vector2 point) => Send(new InputEvent(InputKind.PointerPressed, PointerPosition = point));

    public void Press(SceneNode node) => Press(PointOf(node));

    public void Release() => Send(new InputEvent(InputKind.PointerReleased, PointerPosition));

    public void Click(Vector2 point)
    {
        Press(point);
        Release();
    }

    /// <summary>Clicks where the node is. Whatever covers it gets the click instead, as it would from a player.</summary>
    public void Click(SceneNode node) => Click(PointOf(node));

    /// <inheritdoc cref="Click(SceneNode)"/>
    public void Click(Component component) => Click(component.Node);

    /// <summary>Presses, moves in equal steps of one frame each, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Press(from);
        for (var step = 1; step <= steps; step++)
            MovePointer(Vector2.Lerp(from, to, (float)step / steps));
        Release();
    }

    public void Drag(SceneNode node, Vector2 pixels, int steps = 10) => Drag(PointOf(node), PointOf(node) + pixels, steps);

    /// <summary>Turns the wheel over a node; positive is up.</summary>
    public void Scroll(SceneNode node, float notches) =>
        Send(new InputEvent(InputKind.Wheel, PointerPosition = PointOf(node)) { Wheel = new Vector2(0f, notches) });

    public void Type(string text) => Send(new InputEvent(InputKind.Text) { Text = text });

    public void PressKey(Key key) => Send(new InputEvent(InputKind.Key) { Key = key });

    private void Send(InputEvent input)
    {
        InputQueue.Enqueue(input);
        Step();
    }
}
