namespace Tavrin.Common;

/// <summary>Scrolls the scroll view on its node to an item, at once or gliding, and tells which way the player drags.</summary>
public class ScrollRectTools : SceneScript, IDragReceiver
{
    public bool isScrolling;
    public Direction currentDirection = Direction.None;
    public Position wantedPosition = Position.Center;

    /// <summary>Pixels that one drag event must move sideways to set the direction.</summary>
    public float minDeltaToDrag = 6f;

    /// <summary>Pixels beyond which one drag event ends the scroll at once.</summary>
    public float maxDeltaToDrag = 10f;

    /// <summary>Where an item is brought to; the viewport when none is set.</summary>
    public UIFrame? CustomAligner;

    private UIFrame? _scrollTransform;
    private Vector2 currentScrollRectPosition;
    private ScrollView? _scrollRect;

    /// <summary>Told the sideways direction of a drag. A movement to the right is <see cref="Left"/>.</summary>
    public enum Direction
    {
        Left,
        Right,
        None,
    }

    /// <summary>The point of an item, and of the aligner, that are brought together.</summary>
    public enum Position
    {
        Center,

        /// <summary>The top-right corner.</summary>
        Top,
    }

    /// <summary>Raised once per drag: at its end, or as soon as one movement is too large to be a scroll.</summary>
    public event Action? OnDragEnded;

    public event Action? OnDragBegin;

    private ScrollView ScrollRect => _scrollRect ??= Node.Get<ScrollView>();

    private UIFrame ScrollTransform => _scrollTransform ??= Node.Get<UIFrame>();

    /// <summary>The normalised position that brings the item onto the aligner. An axis that cannot move keeps its own.</summary>
    public Vector2 GetItemPosition(UIFrame target)
    {
        var toView = ScrollTransform.Node.WorldToLocal;
        var item = toView.TransformPoint(ReferencePoint(target));
        var align = toView.TransformPoint(ReferencePoint(CustomAligner.IsAlive ? CustomAligner : ScrollRect.Viewport));
        var current = ScrollRect.NormalizedPosition;
        var (range, view) = (ScrollRect.Content.Rect.Size, ScrollTransform.Rect.Size);

        var x = ScrollRect.ScrollsHorizontally ? Along(current.X, align.X - item.X, range.X - view.X) : current.X;
        var y = ScrollRect.ScrollsVertically ? Along(current.Y, align.Y - item.Y, range.Y - view.Y) : current.Y;
        return ScrollRect.Movement == ScrollMovement.Unrestricted ? new(x, y) : new(Scalar.Clamp01(x), Scalar.Clamp01(y));

        // Content that fits the view has nowhere to go.
        static float Along(float current, float distance, float room) => room > 0f ? current - distance / room : current;
    }

    /// <summary>Stops any glide of the scroll view and shows the item on the aligner.</summary>
    public void CenterOnItem(UIFrame target)
    {
        Tween.KillAll(ScrollRect);
        ScrollRect.NormalizedPosition = GetItemPosition(target);
    }

    /// <summary>Glides vertically to the item, following it if it moves. The next centring stops it.</summary>
    public Tween CenterProgressivelyOnItem(UIFrame target, float duration = 1f, Action? callback = null)
    {
        Tween.KillAll(ScrollRect);
        currentScrollRectPosition = ScrollRect.NormalizedPosition;
        var start = currentScrollRectPosition;
        return Tween.Ratio(duration, ratio =>
            {
                var wanted = GetItemPosition(target).Y;
                ScrollRect.NormalizedPosition = start with { Y = start.Y + Scalar.Clamp01(ratio) * (wanted - start.Y) };
            })
            .Eased(Ease.SineOut)
            .For(ScrollRect)
            .WhenCompleted(callback ?? (static () => { }));
    }

    void IDragReceiver.OnDragStart(PointerEvent pointer)
    {
        isScrolling = true;
        OnDragBegin?.Invoke();
    }

    void IDragReceiver.OnDrag(PointerEvent pointer)
    {
        var delta = pointer.Delta.X;
        if (delta > minDeltaToDrag)
            currentDirection = Direction.Left;
        else if (delta < -minDeltaToDrag)
            currentDirection = Direction.Right;

        if (MathF.Abs(delta) > maxDeltaToDrag && isScrolling)
            EndScroll();
    }

    void IDragReceiver.OnDragEnd(PointerEvent pointer)
    {
        if (isScrolling)
            EndScroll();
    }

    protected override void OnDestroy() => OnDragBegin = OnDragEnded = null;

    private void EndScroll()
    {
        isScrolling = false;
        OnDragEnded?.Invoke();
    }

    /// <summary>The frame's centre, or its top-right corner, in world space.</summary>
    private Vector3 ReferencePoint(UIFrame frame)
    {
        var share = wantedPosition == Position.Top ? 1f : 0.5f;
        var size = frame.Rect.Size;
        var reach = new Vector3(size.X * (share - frame.Pivot.X), size.Y * (share - frame.Pivot.Y), 0f);
        var local = frame.Node.LocalPosition + reach;
        return frame.Node.Parent is { } parent ? parent.LocalToWorld.TransformPoint(local) : local;
    }
}
