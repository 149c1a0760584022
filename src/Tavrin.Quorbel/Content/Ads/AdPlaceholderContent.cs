/*
 * Builds in code the placeholder ads and the debugger of the local ad service. Register ties each
 * builder to one of LocalAdwell's blueprints, so it has to run before they can be built. Each
 * builder first makes its root a UI layer, then adds the visible parts, and last adds an
 * AdwellPlaceholder that refers to the parts just built.
 */
using Tavrin.Services;

namespace Tavrin.Quorbel;

/// <summary>
/// What the local ad service shows where a real service would show ads. Each one says plainly that it is a placeholder.
/// </summary>
internal static class AdPlaceholderContent
{
    public static void Register()
    {
        AssetLibrary.RegisterBlueprint(LocalAdwell.BannerBlueprint, BuildBanner);
        AssetLibrary.RegisterBlueprint(LocalAdwell.InterstitialBlueprint, root => BuildFullScreen(root, rewarded: false));
        AssetLibrary.RegisterBlueprint(LocalAdwell.RewardedBlueprint, root => BuildFullScreen(root, rewarded: true));
        AssetLibrary.RegisterBlueprint(LocalAdwell.DebuggerBlueprint, BuildDebugger);
    }

    // The service sizes and places the bar, in points of the screen, and scales its content to fit; the bar's colour is
    // the banner's background colour.
    private static void BuildBanner(SceneNode root)
    {
        MakeLayer(root, SortingOrders.Ads);
        var bar = root.AddChild("Bar", Place.BottomRow(0f, 100f));
        bar.Add(new Image { Color = Color.White });
        bar.AddShape("Edge", Place.Row(0f, 4f), Theme.CardEdge, radius: 0f);
        // The content has a frame of its own, apart from the bar's, so the bar can change its
        // width without stretching the badge and the label.
        var content = bar.AddChild("Content", Place.Center(640f, 100f));
        content.AddBadge("Badge", Place.Left(24f, 96f, 56f), "AD", Theme.Badge);
        content.AddTerm("Label", Place.Fill(140f, 8f, 24f, 4f), Theme.Body with { Size = 40f, Alignment = TextAlignment.Left },
            "Ads/BannerPlaceholder");
        root.Add(new AdwellPlaceholder { bannerFrame = bar.Frame, bannerContent = content.Frame });
    }

    private static TextLook CountdownLook => Theme.Title with { Size = 60f, Color = Theme.MainButton };

    /// <summary>
    /// Serves both full-screen ads. The flag decides the icon, the body text, the close button's
    /// colour and whether there is a countdown.
    /// </summary>
    private static void BuildFullScreen(SceneNode root, bool rewarded)
    {
        MakeLayer(root, SortingOrders.Ads);
        root.AddChild("Backdrop", Place.Fill()).Add(new Image { Color = Theme.Backdrop.WithAlpha(0.92f) });

        var card = root.AddCard("Card", Place.Center(900f, 1180f));
        // The badge's text comes from the term, so the literal is left empty. The banner's badge
        // has a literal and no term.
        card.AddBadge("Badge", Place.Top(70f, 560f, 96f), "", Theme.Badge).WithTerm("Ads/PlaceholderBadge");
        card.AddIcon("Icon", Place.Top(230f, 260f, 260f), rewarded ? Icons.Gift : Icons.Video, Theme.OtherButton);
        card.AddTerm("Body", Place.Row(520f, 200f, 80f), Theme.Body,
            rewarded ? "Ads/RewardedPlaceholder" : "Ads/InterstitialPlaceholder");
        var details = card.AddText("Details", Place.Row(730f, 60f, 80f), Theme.Caption);

        // Stays null for an interstitial, so AdwellPlaceholder can get its countdown terms without
        // a label to show them in.
        GlyphicText? countdown = null;
        if (rewarded)
            countdown = card.AddText("Countdown", Place.Row(800f, 90f, 80f), CountdownLook);
        var close = card.AddButton("Close", Place.BottomRow(70f, Theme.ButtonHeight, 70f), "Common/Close",
            rewarded ? Theme.OtherButton : Theme.MainButton);
        root.Add(new AdwellPlaceholder
        {
            closeButton = close,
            countdownLabel = countdown,
            countdownTerm = "Ads/RewardIn",
            rewardEarnedTerm = "Ads/RewardEarned",
            detailsLabel = details,
        });
    }

    /// <summary>
    /// Uses the overlay's sorting order instead of that of the ads, and keeps the backdrop's own
    /// alpha where the full-screen ads set 0.92.
    /// </summary>
    private static void BuildDebugger(SceneNode root)
    {
        MakeLayer(root, SortingOrders.Overlay);
        root.AddChild("Backdrop", Place.Fill()).Add(new Image { Color = Theme.Backdrop });
        var card = root.AddCard("Card", Place.Center(960f, 1400f));
        card.AddTerm("Title", Place.Row(42f, 130f, 100f), Theme.Title, "Ads/DebuggerTitle");
        var details = card.AddText("State", Place.Fill(70f, 220f, 70f, 300f),
            Theme.Setting with { Size = 40f, LineSpacing = 1.1f });
        var close = card.AddButton("Close", Place.BottomRow(70f, Theme.ButtonHeight, 70f), "Common/Close");
        root.Add(new AdwellPlaceholder { closeButton = close, detailsLabel = details });
    }

    /// <summary>
    /// Called before any child is added. A child's UIFrame is measured against its parent's
    /// rectangle, which counts as empty while the root has no frame.
    /// </summary>
    private static void MakeLayer(SceneNode root, int sortingOrder)
    {
        root.Add(Place.Fill().ToFrame());
        // The plane lies one unit short of Theme.CanvasDistance, so this layer does not share a
        // plane with a canvas placed at exactly that distance.
        root.Add(new Canvas { PlaneDistance = Theme.CanvasDistance - 1f, SortingOrder = sortingOrder });
        root.Add(new CanvasScaler { ReferenceSize = Theme.PlayArea });
        root.Add<UIRaycaster>();
    }
}
