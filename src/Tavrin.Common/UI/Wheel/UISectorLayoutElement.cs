/*
 * Asks for a layout when it is enabled or its frame is resized, and lets the layout pass do the
 * placing.
 */
namespace Tavrin.Common;

/// <summary>Places its rectangle on the middle direction of the ring sector above it, at a distance from the centre.</summary>
public class UISectorLayoutElement : SceneScript, ISelfLayoutController
{
    public float distFromCenter = 1f;

    private UIFrame? _uiFrame;

    public UIFrame UIFrame => _uiFrame ??= Node.GetOrAdd<UIFrame>();

    /// <summary>
    /// Both passes do the whole placement, which depends on neither axis being laid out first and
    /// gives the same result when repeated.
    /// </summary>
    public void LayOutHorizontally() => Place();

    public void LayOutVertically() => Place();

    protected override void OnEnable() => RequestLayout();

    protected override void OnFrameResized() => RequestLayout();

    private void RequestLayout()
    {
        if (IsRunning)
            UILayout.Request(Node);
    }

    private void Place()
    {
        if (Node.FindAbove<UIAnnulusSector>() is not { } sector)
        {
            Log.Exception(new InvalidOperationException("Parent should have an UIAnnulusSector Component"), this);
            return;
        }
        var (sin, cos) = MathF.SinCos(sector.AngleOffset * Scalar.DegreesToRadians);
        UIFrame.AnchorMin = UIFrame.AnchorMax = new Vector2(0.5f);
        UIFrame.Pivot = UIFrame.Pivot with { X = 0.5f };
        // Measured from the parent's centre, where both anchors sit: an AngleOffset of 90 and a
        // distance of 50 give about (0, 50).
        UIFrame.AnchoredPosition = distFromCenter * new Vector2(cos, sin);
    }
}
