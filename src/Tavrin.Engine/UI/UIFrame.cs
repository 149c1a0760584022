namespace Tavrin.Engine;

/// <summary>A UI rectangle, placed against the rectangle of the parent node. Y runs upwards.</summary>
public sealed class UIFrame : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    [Stored] private Vector2 anchorMin = Middle;
    [Stored] private Vector2 anchorMax = Middle;
    [Stored] private Vector2 pivot = Middle;
    [Stored] private Vector2 anchoredPosition;
    [Stored] private Vector2 sizeDelta = new(100f);

    /// <summary>The bottom-left anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    /// <summary>The top-right anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    /// <summary>The node's origin, about which it turns and scales, as fractions of its own rectangle.</summary>
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    /// <summary>The bottom-left corner's offset from its anchor. Writing it leaves the other corner in place.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top-right corner's offset from its anchor. Writing it leaves the other corner in place.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The actual size. Writing it keeps the anchors and the pivot.</summary>
    public Vector2 Size
    {
        get => AnchorSpan + sizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in the node's own space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; }

    /// <summary>Bottom-left, top-left, top-right and bottom-right, in world space.</summary>
    public (Vector3 BottomLeft, Vector3 TopLeft, Vector3 TopRight, Vector3 BottomRight) WorldCorners
    {
        get
        {
            var (toWorld, min, max) = (Node.LocalToWorld, Rect.Min, Rect.Max);
            return (Corner(min.X, min.Y), Corner(min.X, max.Y), Corner(max.X, max.Y), Corner(max.X, min.Y));

            Vector3 Corner(float x, float y) => toWorld.TransformPoint(new Vector3(x, y, 0f));
        }
    }

    private Rect ParentRect => HasNode ? Node.Parent?.Frame?.Rect ?? default : default;

    private Vector2 AnchorSpan => ParentRect.Size * (anchorMax - anchorMin);

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * anchorMin + AnchorSpan * pivot;

    /// <summary>A frame that covers its parent, less a margin on every side.</summary>
    public static UIFrame Stretched(float margin = 0f) =>
        new() { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-2f * margin) };

    /// <summary>Where the camera's ray through a pixel meets the frame's plane; false when it never does.</summary>
    public bool TryScreenToLocal(Vector2 screenPoint, Camera camera, out Vector2 localPoint)
    {
        var ray = camera.ScreenPointToRay(screenPoint).Transformed(Node.WorldToLocal);
        var distance = -ray.Origin.Z / ray.Direction.Z;
        var meets = float.IsFinite(distance) && distance >= 0f;
        localPoint = meets ? ray.PointAt(distance).XY : default;
        return meets;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint, Camera camera) =>
        TryScreenToLocal(screenPoint, camera, out var localPoint) && Rect.Contains(localPoint);

    internal void MovePivotTo(Vector2 localPosition) => anchoredPosition = localPosition - AnchorPoint;

    /// <summary>Works out the rectangle and the node's position, and those of the children if the rectangle changed.</summary>
    internal void Resolve()
    {
        if (!HasNode)
            return;
        Node.PlacePivot(AnchorPoint + anchoredPosition);

        var rect = new Rect(-Size * pivot, Size);
        if (rect == Rect)
            return;
        Rect = rect;
        for (var i = 0; i < Node.Children.Count; i++)
            Node.Children[i].Frame?.Resolve();
        for (var i = 0; i < Node.Components.Count; i++)
            Node.Components[i].NotifyFrameResized();
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        anchoredPosition = min + sizeDelta * pivot;
        Resolve();
    }

    private void Change(ref Vector2 part, Vector2 value)
    {
        if (part == value)
            return;
        part = value;
        Resolve();
    }
}
