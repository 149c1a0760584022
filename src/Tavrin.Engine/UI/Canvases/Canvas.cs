namespace Tavrin.Engine;

/// <summary>Draws the graphics on and under its node, parents first. Disabled or seen from behind, it is blank.</summary>
/// <remarks>A canvas under another one is drawn in its place in the outer one, unless it <see cref="HasOwnOrder"/>.</remarks>
public sealed class Canvas : Drawable
{
    private static readonly List<Canvas> LiveList = [];

    /// <summary>The camera whose view the canvas fills. Without one, the canvas stays wherever its node is put.</summary>
    public Camera? Camera { get; set; }

    /// <summary>How far in front of <see cref="Camera"/> the canvas stands.</summary>
    public float PlaneDistance { get; set; } = 10f;

    /// <summary>Whether a nested canvas is drawn and hit by its own sorting order, free of the masks above it.</summary>
    public bool HasOwnOrder { get; set; }

    /// <summary>Display pixels per canvas unit, on a canvas that fills a camera's view.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    internal static IReadOnlyList<Canvas> Live => LiveList;

    internal bool IsSortedAlone => HasOwnOrder || Node.Parent?.FindAbove<Canvas>() is null;

    internal static void FitAll()
    {
        for (var i = 0; i < LiveList.Count; i++)
            LiveList[i].FitToCamera();
    }

    internal void FitToCamera()
    {
        if (!IsRunning || !Camera.IsAlive)
            return;
        var pixels = Camera.PixelRect.Size;
        ScaleFactor = Node.Find<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFor(pixels) : 1f;

        var frame = Node.GetOrAdd<UIFrame>();
        frame.Size = pixels / ScaleFactor;
        Node.Position = Camera.ViewportToWorld(frame.Pivot.WithZ(PlaneDistance));
        Node.Rotation = Camera.Node.Rotation;
        Node.LocalScale = new Vector3(Camera.ViewSizeAt(PlaneDistance).Y / frame.Size.Y);
    }

    internal bool IsInDisabledCanvas()
    {
        for (var node = Node.Parent; node is not null; node = node.Parent)
        {
            if (node.Find<Canvas>() is { Enabled: false })
                return true;
        }
        return false;
    }

    /// <summary>Whether this nested canvas shows as a part of the one around it.</summary>
    internal bool ShowsInline(Camera camera) => Enabled && !HasOwnOrder && FacesCamera(camera);

    internal bool FacesCamera(Camera camera)
    {
        var toView = camera.WorldToView * Node.LocalToWorld;
        var normal = Vector3.Cross(toView.TransformVector(Vector3.Right), toView.TransformVector(Vector3.Up));
        var sight = camera.IsOrthographic ? Vector3.Forward : toView.Translation;
        return toView.Translation.Z > 0f && Vector3.Dot(normal, sight) > 0f;
    }

    protected override void OnEnable()
    {
        LiveList.Add(this);
        FitToCamera();
    }

    protected override void OnDisable() => LiveList.Remove(this);

    protected override void Draw(IDrawSurface surface, Camera camera)
    {
        if (IsSortedAlone && !IsInDisabledCanvas() && FacesCamera(camera))
            CanvasPass.Draw(this, surface.Canvas, camera);
    }
}
