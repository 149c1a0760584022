namespace Tavrin.Common;

/// <summary>
/// Moves the edges of its UI rectangle out of the banner's way, as far as the banner reaches into it, and says when
/// they have arrived. The inset only grows: a banner that hides or shrinks leaves the edges where they are.
/// </summary>
public class AdjustRectTransformForBannerAd : SceneScript
{
    private const float TweenSeconds = 0.5f;

    private float currentHeight;

    /// <summary>Raised each time the edges reach their new place.</summary>
    public event Action? LayoutUpdated;

    /// <summary>Whether the edges glide to their place rather than jump.</summary>
    public bool Animate { get; set; } = true;

    /// <summary>Places the edges for the largest banner seen so far.</summary>
    public void Adjust()
    {
        float top = 0f, bottom = 0f;
        if (AdsManager.InitializationState == InitializationState.Initialized)
        {
            try
            {
                switch (AdsManager.BannerPosition)
                {
                    case BannerPosition.Top or BannerPosition.TopLeft or BannerPosition.TopRight:
                        top = currentHeight;
                        break;
                    case BannerPosition.Bottom or BannerPosition.BottomLeft or BannerPosition.BottomRight:
                        bottom = currentHeight;
                        break;
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                (top, bottom) = (0f, 0f);
            }
        }

        var frame = Node.Frame!;
        var y0 = HeightAboveCanvasBottom(frame);
        var (startMax, startMin) = (frame.OffsetMax, frame.OffsetMin);
        var targetMax = new Vector2(0f, -top);
        var targetMin = startMin + new Vector2(0f, MathF.Max(y0, bottom) - y0);

        Tween.KillAll(this);
        if (Animate)
        {
            Tween.Ratio(TweenSeconds, ratio =>
                {
                    var t = Math.Clamp(ratio, 0f, 1f);
                    frame.OffsetMax = Vector2.Lerp(startMax, targetMax, t);
                    frame.OffsetMin = Vector2.Lerp(startMin, targetMin, t);
                })
                .For(this)
                .WhenCompleted(() => LayoutUpdated?.Invoke());
            return;
        }

        frame.OffsetMax = targetMax;
        frame.OffsetMin = targetMin;
        LayoutUpdated?.Invoke();
    }

    protected override void OnStart() => Adjust();

    protected override void OnUpdate()
    {
        if (AdsManager.InitializationState != InitializationState.Initialized)
            return;
        var height = AdsManager.GetBannerHeight();
        if (height <= currentHeight)
            return;
        currentHeight = height;
        Adjust();
    }

    /// <summary>
    /// How high the rectangle's bottom edge stands above the bottom of the outermost canvas, in that canvas's units, the
    /// units in which the banner's height is given.
    /// </summary>
    private float HeightAboveCanvasBottom(UIFrame frame)
    {
        SceneNode? root = null;
        for (var node = Node; node is not null; node = node.Parent)
        {
            if (node.Find<Canvas>() is not null)
                root = node;
        }
        var corner = frame.WorldCorners.BottomLeft;
        if (root?.Frame is not { } canvasFrame)
            return corner.Y;
        return root.WorldToLocal.TransformPoint(corner).Y - canvasFrame.Rect.Min.Y;
    }
}
