namespace Tavrin.Quorbel;

/// <summary>The canvas that holds every screen and popup. It covers the window, at the scale at which the play area just fits.</summary>
internal static class UIRootContent
{
    public static void Register() => AssetLibrary.RegisterBlueprint("UIManager", root =>
    {
        root.Add(new UIFrame { SizeDelta = Theme.PlayArea });
        root.Add(new Canvas { PlaneDistance = Theme.CanvasDistance, SortingOrder = SortingOrders.Screens });
        root.Add(new CanvasScaler { ReferenceSize = Theme.PlayArea });
        root.Add<UIRaycaster>();
        root.Add<RectangleMask>();
    });
}
