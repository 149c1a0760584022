namespace Tavrin.Engine;

/// <summary>Moves a content frame inside its parent, the viewport, by drag, fling and wheel. Give the viewport a mask.</summary>
/// <remarks>It hears the pointer only over pointer targets, so empty room needs a graphic, if only a clear one.</remarks>
public sealed class ScrollView : SceneScript, IDragReceiver, IWheelReceiver
{
    private const float Friction = 4f;
    private const float SpringRate = 16f;
    private const float LongestStretch = 160f;
    private const float RestingSpeed = 4f;

    private bool isDragging;
    private (Vector2 Point, Vector2 Offset) grab;
    private Vector2 velocity;
    private Vector2 wheelTravel;
    private Vector2 lastOffset;

    /// <summary>Raised with the <see cref="NormalizedPosition"/>, once in each frame in which the content has moved.</summary>
    public event Action<Vector2>? Scrolled;

    public UIFrame Content { get; set; } = null!;

    public bool ScrollsHorizontally { get; set; }

    public bool ScrollsVertically { get; set; } = true;

    public ScrollMovement Movement { get; set; }

    /// <summary>How far one notch of the wheel scrolls, in canvas units.</summary>
    public float WheelStep { get; set; } = 140f;

    /// <summary>Its vertical anchors span the part of the content in view. It is hidden while all of it is.</summary>
    public UIFrame? Thumb { get; set; }

    public UIFrame Viewport => Content.Node.Parent!.Get<UIFrame>();

    /// <summary>(0, 0) shows the content's bottom-left corner and (1, 1) its top-right one. Writing it stops any glide.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(Range.X > 0f ? Offset.X / Range.X : 0f, Range.Y > 0f ? 1f - Offset.Y / Range.Y : 1f);
        set
        {
            StopGliding();
            Offset = new Vector2(value.X, 1f - value.Y) * Range;
        }
    }

    private Vector2 Axes => new(ScrollsHorizontally ? 1f : 0f, ScrollsVertically ? 1f : 0f);

    private Vector2 Range => Vector2.Max(Content.Rect.Size - Viewport.Rect.Size, Vector2.Zero);

    /// <summary>How much of the content is hidden to the left of the viewport, and above it.</summary>
    private Vector2 Offset
    {
        get
        {
            var (view, pivot) = (Viewport.Rect, Content.Node.LocalPosition);
            return new Vector2(view.X - pivot.X - Content.Rect.X, pivot.Y + Content.Rect.Max.Y - view.Max.Y);
        }
        set => Content.AnchoredPosition += Mirrored(value - Offset) * Axes;
    }

    public void SetSilently(Vector2 normalizedPosition)
    {
        NormalizedPosition = normalizedPosition;
        lastOffset = Offset;
    }

    public void OnDragStart(PointerEvent pointer)
    {
        StopGliding();
        isDragging = Viewport.TryScreenToLocal(pointer.Position, pointer.Camera, out var point);
        grab = (point, Offset);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!isDragging || !Viewport.TryScreenToLocal(pointer.Position, pointer.Camera, out var point))
            return;
        var wanted = grab.Offset + Mirrored(point - grab.Point);
        var excess = wanted - Confined(wanted);
        var stretch = excess * LongestStretch / (Vector2.Abs(excess) + new Vector2(2f * LongestStretch));
        Offset = Confined(wanted) + (Movement == ScrollMovement.Elastic ? stretch : Vector2.Zero);
    }

    public void OnDragEnd(PointerEvent pointer) => isDragging = false;

    public void OnWheel(PointerEvent pointer)
    {
        // Most wheels turn one way only, so that way also serves a view that scrolls sideways.
        var notches = new Vector2(ScrollsVertically ? pointer.Wheel.X : pointer.Wheel.X - pointer.Wheel.Y, -pointer.Wheel.Y);
        velocity = Vector2.Zero;
        wheelTravel = (Confined(Offset + wheelTravel + notches * WheelStep) - Offset) * Axes;
    }

    protected override void OnStart() => lastOffset = Offset;

    protected override void OnDisable()
    {
        isDragging = false;
        StopGliding();
    }

    protected override void OnLateUpdate()
    {
        var time = FrameTime.UnscaledDelta;
        if (isDragging)
            velocity = Vector2.Lerp(velocity, (Offset - lastOffset) / time, 1f - MathF.Exp(-20f * time));
        else
            Glide(time);

        ShowThumb();
        if (Vector2.Distance(Offset, lastOffset) < 0.01f)
            return;
        lastOffset = Offset;
        Scrolled?.Invoke(NormalizedPosition);
    }

    private static Vector2 Mirrored(Vector2 vector) => vector with { X = -vector.X };

    private Vector2 Confined(Vector2 offset) =>
        Movement == ScrollMovement.Unrestricted ? offset : Vector2.Clamp(offset, Vector2.Zero, Range);

    private void StopGliding() => velocity = wheelTravel = Vector2.Zero;

    private void Glide(float time)
    {
        var pull = 1f - MathF.Exp(-SpringRate * time);
        var wheeled = wheelTravel.Length() < 0.5f ? wheelTravel : wheelTravel * pull;
        wheelTravel -= wheeled;

        var wanted = Offset + velocity * time + wheeled;
        var excess = (wanted - Confined(wanted)) * Axes;
        velocity *= MathF.Exp(-time * (excess == Vector2.Zero ? Friction : 2f * SpringRate));
        if (velocity.Length() < RestingSpeed)
            velocity = Vector2.Zero;
        Offset = wanted - (Movement == ScrollMovement.Elastic && excess.Length() > 0.5f ? excess * pull : excess);
    }

    private void ShowThumb()
    {
        if (!Thumb.IsAlive)
            return;
        Thumb.Node.IsActive = Range.Y > 0f;
        if (!Thumb.Node.IsActive)
            return;
        var top = 1f - Offset.Y / Content.Rect.Height;
        Thumb.AnchorMax = Thumb.AnchorMax with { Y = Scalar.Clamp01(top) };
        Thumb.AnchorMin = Thumb.AnchorMin with { Y = Scalar.Clamp01(top - Viewport.Rect.Height / Content.Rect.Height) };
    }
}
