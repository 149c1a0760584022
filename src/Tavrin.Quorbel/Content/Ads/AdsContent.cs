/*
 * Registers with AssetLibrary the two data sheets and four scenes that the ads need. Register
 * passes lambdas and builder methods, so OutsideServices.Settings is read, and the nodes are made,
 * when a delegate runs and not at registration. Each builder lays out the controls under the root
 * it is given and then adds the component that uses them, with its references set in the
 * initializer.
 */
using Tavrin.Common;
using Tavrin.Services;

namespace Tavrin.Quorbel;

/// <summary>The ads' data sheets, with the deployment's ids, and the ads' popups, toasts and placeholders.</summary>
internal static class AdsContent
{
    public static void Register()
    {
        // The keys come from nameof, so renaming a type changes its key too.
        AssetLibrary.Register(nameof(AdwellSystem), () => AdwellSystem.From(OutsideServices.Settings));
        AssetLibrary.Register(nameof(AmbrySettings), () => AmbrySettings.From(OutsideServices.Settings.Ambry));
        AssetLibrary.RegisterBlueprint(nameof(FailToGetRewardFromAdsFeedback), BuildRewardToast);
        AssetLibrary.RegisterBlueprint(nameof(NeedToPlayMoreGamesToGetRequiredLevelFeedback), BuildLevelToast);
        AssetLibrary.RegisterBlueprint(nameof(ConsentPopup), BuildConsentPopup);
        AssetLibrary.RegisterBlueprint(nameof(RateUsPopup), BuildRateUsPopup);
        AdPlaceholderContent.Register();
    }

    private static void BuildRewardToast(SceneNode root)
    {
        var label = root.MakeToast();
        root.Add(new TemporaryMessage { messageText = label });
        root.Add<FailToGetRewardFromAdsFeedback>();
    }

    // The level stands in a badge at the left of the message.
    private static void BuildLevelToast(SceneNode root)
    {
        var label = root.MakeToast();
        // Adding to OffsetMin keeps the inset that MakeToast gave and moves just the left edge in
        // by 170, beside a badge that spans 50 to 180.
        label.Node.Frame!.OffsetMin += new Vector2(170f, 0f);
        // The badge hangs on the label's parent, so the label's new inset does not shift it.
        var level = label.Node.Parent!.AddBadge("Level", Place.Left(50f, 130f, 130f), color: Theme.OtherButton);
        root.Add(new TemporaryMessage { messageText = label });
        root.Add(new NeedToPlayMoreGamesToGetRequiredLevelFeedback { levelText = level });
    }

    private static void BuildConsentPopup(SceneNode root)
    {
        const float Padding = PopupShell.Padding;

        var (card, _) = root.MakePopup("Ads/ConsentTitle", height: 900f);
        card.AddIcon("Icon", Place.Top(PopupShell.ContentTop, 150f, 150f), Icons.Gift, Theme.OtherButton);
        // The text starts 30 below the icon, which is 150 high, and its bottom inset of 270 keeps
        // it off the button.
        card.AddTerm("Body", Place.Fill(Padding, PopupShell.ContentTop + 180f, Padding, 270f), Theme.Body, "Ads/ConsentBody");
        var accept = card.AddButton("Accept", Place.BottomRow(Padding, Theme.ButtonHeight, Padding), "Ads/ConsentAccept");
        root.Add(new ConsentPopup { acceptButton = accept });
    }

    private static void BuildRateUsPopup(SceneNode root)
    {
        const float Padding = PopupShell.Padding;
        const float Star = 130f;

        var (card, _) = root.MakePopup("RateUs/Title", height: 1060f);
        var stars = card.AddChild("Stars", Place.Top(PopupShell.ContentTop, 5f * Star, Star));
        // Star i starts at i * 130, so the fifth spans 520 to 650 and ends flush with the row.
        for (var i = 0; i < 5; i++)
            stars.AddIcon($"Star{i}", Place.Left(i * Star, Star, Star), Icons.Star, Theme.Gold);
        card.AddTerm("Body", Place.Fill(Padding, PopupShell.ContentTop + Star + 40f, Padding, 450f), Theme.Body, "RateUs/Body");
        var laterPlace = Place.BottomRow(Padding, Theme.ButtonHeight, Padding);
        var later = card.AddButton("Later", laterPlace, "RateUs/Later", Theme.OtherButton);
        // This bottom offset puts the button one button height and a gap of 36 above Later.
        var ratePlace = Place.BottomRow(Padding + Theme.ButtonHeight + 36f, Theme.ButtonHeight, Padding);
        var rate = card.AddButton("Rate", ratePlace, "RateUs/Rate", icon: Icons.Star);
        root.Add(new RateUsPopup { rateUsButton = rate, remindMeLaterButton = later });
    }
}
