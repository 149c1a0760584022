/*
 * Refits the quad at the start and late in each frame, so it follows a camera that moves or a
 * window that changes shape.
 */
namespace Tavrin.Quorbel;

/// <summary>Keeps a background quad centred on the main camera's view and scaled to fill it, with a margin.</summary>
public sealed class ScaledBackground : SceneScript
{
    public bool _keepAspectRatio;
    public float zOffset = -15f;
    public float margin = 0.1f;

    public void Layout()
    {
        if (Camera.Main is not { } camera)
            return;
        var depth = Vector3.Distance(Node.Position, camera.Node.Position) + zOffset;
        var low = camera.ViewportToWorld(new Vector3(-margin, -margin, depth));
        // A margin of 0.1 spans the view from -0.1 to 1.1, which makes the quad 1.2 times as wide
        // and high as the view.
        var high = camera.ViewportToWorld(new Vector3(1f + margin, 1f + margin, depth));
        var centre = camera.ViewportToWorld(new Vector3(0.5f, 0.5f, depth));
        Node.Position = new Vector3(centre.X, 0f, camera.Node.Position.Z + zOffset);
        var (width, height) = (high.X - low.X, high.Y - low.Y);
        // Makes the quad a square of the longer side, so it still covers the shorter one.
        if (_keepAspectRatio)
            width = height = MathF.Max(width, height);
        Node.LocalScale = new Vector3(width, height, 1f);
    }

    protected override void OnStart() => Layout();

    protected override void OnLateUpdate() => Layout();
}
