using Tavrin.Common;

namespace Tavrin.Quorbel;

/// <summary>The blueprints that the framework's user interface loads by name.</summary>
internal static class UIRootContent
{
    public static void Register()
    {
        AssetLibrary.RegisterBlueprint(nameof(UIManager), BuildRoot);
        AssetLibrary.RegisterBlueprint(nameof(MessagePopup), BuildMessagePopup);
    }

    // The canvas covers the window, at the scale at which the play area just fits.
    private static void BuildRoot(SceneNode root)
    {
        root.Add(new UIFrame { SizeDelta = Theme.PlayArea });
        root.Add(new Canvas { PlaneDistance = Theme.CanvasDistance, SortingOrder = SortingOrders.Screens });
        root.Add(new CanvasScaler { ReferenceSize = Theme.PlayArea });
        root.Add<UIRaycaster>();
        root.Add<RectangleMask>();
    }

    private static void BuildMessagePopup(SceneNode root)
    {
        const float Padding = PopupShell.Padding;

        var (card, title) = root.MakePopup(titleTerm: null, height: 760f);
        var content = card.AddText("Content", Place.Fill(Padding, 170f, Padding, 270f), Theme.Body);
        var button = card.AddButton("Close", Place.BottomRow(Padding, Theme.ButtonHeight, Padding), term: null);
        root.Add(new MessagePopup { title = title, content = content, closeButton = button, buttonLabel = button.Label });
    }
}
