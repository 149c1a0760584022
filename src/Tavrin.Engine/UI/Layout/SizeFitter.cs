namespace Tavrin.Engine;

/// <summary>Keeps its node's frame at the size that the node's text, sprite or layout group would like.</summary>
public sealed class SizeFitter : SceneScript, ISelfLayoutController
{
    public bool FitsWidth { get; set; }

    public bool FitsHeight { get; set; }

    void ILayoutController.LayOutHorizontally() => Fit(UILayout.Horizontal, FitsWidth);

    void ILayoutController.LayOutVertically() => Fit(UILayout.Vertical, FitsHeight);

    protected override void OnCreate() => Node.GetOrAdd<UIFrame>();

    protected override void OnEnable() => UILayout.Request(Node);

    protected override void OnLateUpdate() => UILayout.Request(Node);

    private void Fit(int axis, bool isWanted)
    {
        if (isWanted && Node.Frame is { } frame && UILayout.WishedSize(Node, axis) is { } size)
            frame.Size = frame.Size.WithElement(axis, size);
    }
}
