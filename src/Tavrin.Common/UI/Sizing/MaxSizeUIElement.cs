namespace Tavrin.Common;

/// <summary>Caps the width and the height of its node's frame whenever the layout is worked out.</summary>
public sealed class MaxSizeUIElement : SceneScript, ISelfLayoutController
{
    public bool useMaxWidth;
    public float maxWidth;
    public bool useMaxHeight;
    public float maxHeight;

    private UIFrame? _uiFrame;

    private UIFrame Frame => _uiFrame ??= Node.Frame ?? Node.Add<UIFrame>();

    public void LayOutHorizontally() => Cap();

    public void LayOutVertically() => Cap();

    protected override void OnEnable() => UILayout.Request(Node);

    protected override void OnFrameResized() => UILayout.Request(Node);

    // Along each axis the current anchors stay: only the part of the size that the frame adds to them changes.
    private void Cap()
    {
        var size = Frame.Size;
        if (useMaxWidth && size.X > maxWidth)
            Frame.SizeDelta = Frame.SizeDelta with { X = Frame.SizeDelta.X - (size.X - maxWidth) };
        if (useMaxHeight && size.Y > maxHeight)
            Frame.SizeDelta = Frame.SizeDelta with { Y = Frame.SizeDelta.Y - (size.Y - maxHeight) };
    }
}
