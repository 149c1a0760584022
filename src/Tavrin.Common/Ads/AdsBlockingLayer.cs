namespace Tavrin.Common;

/// <summary>Dims the screen and takes every tap while the ads manager waits for an ad. It comes up enabled.</summary>
public sealed class AdsBlockingLayer : Component
{
    public UIFrame uiFrame = null!;

    private Canvas canvas = null!;
    private Image image = null!;
    private UIRaycaster raycaster = null!;

    public bool IsEnabled => canvas.Enabled;

    /// <summary>Switches the canvas, the image and the raycaster; the node stays active.</summary>
    public void SetEnabled(bool enabled) => (canvas.Enabled, image.Enabled, raycaster.Enabled) = (enabled, enabled, enabled);

    protected override void OnCreate()
    {
        canvas = Node.Add(new Canvas { HasOwnOrder = true, SortingOrder = 1000 });
        raycaster = Node.Add<UIRaycaster>();
        uiFrame = Node.GetOrAdd<UIFrame>();
        (uiFrame.Pivot, uiFrame.AnchoredPosition) = (new Vector2(0.5f), Vector2.Zero);
        (uiFrame.AnchorMin, uiFrame.AnchorMax, uiFrame.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        image = Node.Add(new Image { Color = Color.Black.WithAlpha(0.5f), IsPointerTarget = true });
    }
}
