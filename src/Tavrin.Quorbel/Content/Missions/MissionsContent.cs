/*
 * Builds the node trees for a mission's card, its progress banner and the unlock popup. Register
 * gives AssetLibrary one builder for each, under a fixed name. A builder receives a root node,
 * adds the parts from back to front, and ends by adding a view component that holds references to
 * the parts it works with. Sizes and places are settled here, while the texts and states are left
 * to the views and to the controllers from MissionClips.
 */
using Tavrin.Common;

namespace Tavrin.Quorbel;

/// <summary>The missions' card, progress banner and unlock popup, which a game on the framework loads by name.</summary>
internal static class MissionsContent
{
    /// <summary>
    /// Follows the class name, so renaming MissionView also changes the name that the card is
    /// loaded by.
    /// </summary>
    public const string CardBlueprint = nameof(MissionView);

    public static Color DailyTint => Theme.OtherButton;
    public static Color WeeklyTint => Theme.SelectedTile;
    public static Color EventTint => Theme.Badge;

    public static void Register()
    {
        AssetLibrary.RegisterBlueprint(CardBlueprint, BuildCard);
        AssetLibrary.RegisterBlueprint(nameof(MissionNotificationView), BuildBanner);
        AssetLibrary.RegisterBlueprint(MissionsManager.UNLOCK_POPUP_BLUEPRINT_NAME, BuildUnlockPopup);
    }

    // A card of 960×320: the kind and the time left on top, the text and the reward, then the bar or the buttons.
    private static void BuildCard(SceneNode root)
    {
        const float Side = 40f;

        root.Add(Place.Center(960f, 320f).ToFrame());
        root.Add(new Animator { Controller = MissionClips.CardController });
        var status = root.AddChild("Status", Place.Fill());
        status.Add<CanvasGroup>();
        status.Add<MissionViewContainer>();
        var statusAnimator = status.Add(new Animator { Controller = MissionClips.StatusController });
        var card = status.AddCard("Card", Place.Fill());
        card.Add<CanvasGroup>();

        var kind = card.AddShape("Kind", Place.TopLeft(Side, 30f, 210f, 60f), DailyTint);
        kind.LipHeight = 5f;
        var kindLabel = kind.Node.AddText("Label", Place.Fill(16f, 0f, 16f, 5f), Theme.Figure with { Size = 34f });
        // Starts at 40 + 226 = 266, which is 16 past the kind's right edge at 40 + 210 = 250.
        card.AddBadge("New", Place.TopLeft(Side + 226f, 34f, 150f, 52f)).WithTerm("Missions/New");

        var timerRow = card.AddChild("Timer", Place.TopRight(Side, 30f, 330f, 60f));
        timerRow.AddIcon("Icon", Place.Right(0f, 50f, 50f), Icons.Timer, Theme.MutedInk);
        // The right inset of 62 keeps the text clear of the 50-wide icon, with 12 between them.
        var timer = timerRow.AddText("Label", Place.Fill(0f, 0f, 62f, 0f),
            Theme.Caption with { Size = 38f, Alignment = TextAlignment.Right });

        // The right inset of 230 is the margin of 40, the reward's 170 and a gap of 20. The height
        // comes to 320 - 104 - 120 = 96, the same as the reward's.
        var description = card.AddText("Description", Place.Fill(Side, 104f, 230f, 120f),
            Theme.Body with { Size = 50f, Alignment = TextAlignment.Left });

        var reward = card.AddShape("Reward", Place.TopRight(Side, 104f, 170f, 96f), Theme.Gold, radius: 30f);
        reward.LipHeight = 8f;
        // The icon moves by 4, half the lip's height of 8, to sit in the middle of the face and
        // not of the face and lip together. Change the two together; the lipped shapes of the
        // banner and the popup keep the same ratio.
        reward.Node.AddIcon("Icon", Place.Left(14f, 56f, 56f).Moved(0f, 4f), Icons.Gift, Theme.Ink);
        var rewardLabel = reward.Node.AddText(
            "Label", Place.Fill(72f, 8f, 12f, 14f), Theme.Figure with { Size = 40f, Color = Theme.Ink });
        var rewardView = reward.Node.Add(new MissionRewardView { label = rewardLabel });

        var progress = card.AddChild("Progress", Place.Fill(Side, 226f, 330f, 34f));
        var bar = progress.AddProgressBar("Bar", Place.Fill());
        // AddProgressBar returns the fill, so its parent is the track. The ProgressBar component
        // goes on the track and reaches the fill through its bar field.
        var progressBar = bar.Node.Parent!.Add(new ProgressBar { bar = bar });
        var progressLabel = progress.AddText("Label", Place.Fill(0f, 2f, 0f, 4f), Theme.Figure with { Size = 38f });

        // Takes the same rectangle as Progress, 590 by 60, so the two would overlap if both were
        // shown.
        var starts = card.AddChild("Starts", Place.Fill(Side, 226f, 330f, 34f));
        starts.AddIcon("Icon", Place.Left(0f, 56f, 56f), Icons.Lock, Theme.MutedInk);
        starts.AddTerm("Label", Place.Fill(70f, 0f, 180f, 0f), Theme.Caption with { Size = 40f, Alignment = TextAlignment.Left },
            "Missions/StartsIn");
        var upcomingTimer = starts.AddText("Time", Place.Right(0f, 180f, 60f),
            Theme.Body with { Size = 44f, Alignment = TextAlignment.Right });

        // Claim and Skip share one rectangle. It begins 40 + 270 = 310 from the right edge, 20
        // clear of the bar's inset of 330, so a wider button needs a larger inset there.
        var claim = card.AddButton("Claim", Place.BottomRight(Side, 20f, 270f, 96f), "Missions/Claim", icon: Icons.Gift);
        var skip = card.AddButton(
            "Skip", Place.BottomRight(Side, 20f, 270f, 96f), "Missions/Skip", Theme.OtherButton, Icons.Video);

        // The card writes its word into the button's first label.
        skip.Label.Node.SiblingIndex = 0;
        // The extra 75 centres the disc where the buttons stand: 75 + 120 / 2 = 135, half of their
        // 270.
        var done = card.AddShape("Done", Place.BottomRight(Side + 75f, 20f, 120f, 120f), Theme.MainButton);
        done.Node.AddIcon("Icon", Place.Center(84f, 84f), Icons.Check);

        // Negative offsets let the button hang 26 outside the card's top right corner.
        var complete = card.AddIconButton("ForceComplete", Place.TopRight(-26f, -26f, 92f, 96f), Icons.FastForward, Theme.Badge);

        // Comes last because its initializer takes the parts made above. The timer's container is
        // the whole row, so it covers the icon as well as the text.
        root.Add(new MissionView
        {
            description = description,
            rewardView = rewardView,
            progressBar = progressBar,
            timerContainer = timerRow.Frame,
            progressLabel = progressLabel,
            timer = timer,
            claimButton = claim,
            upcomingShortcutAdButton = skip,
            upcomingTimer = upcomingTimer,
            missionsCounter = kindLabel,
            missionsTypeBG = kind,
            forceCompleteButton = complete,
            dailyBG = DailyTint,
            weeklyBG = WeeklyTint,
            eventBG = EventTint,
            completedTextColor = Theme.MainButton,
            statusAnimator = statusAnimator,
        });
    }

    // A card that drops in under the top edge, fills its bar, and lifts out; an event's has a rosy wash and a star.
    private static void BuildBanner(SceneNode root)
    {
        root.Add(Place.PlayArea.ToFrame());
        // Toasts is 600, so the banner shows over popups at 400 and ads at 500, but under the
        // overlay at 700.
        root.Add(new Canvas { HasOwnOrder = true, SortingOrder = SortingOrders.Toasts });
        root.Add(new CanvasGroup { BlocksPointer = false });
        root.Add(new Animator { Controller = MissionClips.BannerController });

        var banner = root.AddCard("Banner", Place.Row(top: 70f, height: 240f, sides: 60f));
        banner.Add(new CanvasGroup { BlocksPointer = false });
        // Added before the icons and texts, so that it tints the card behind them.
        var wash = banner.AddShape("Gradient", Place.Fill(), Theme.Badge.WithAlpha(0.22f), radius: 60f);
        wash.BottomColor = Theme.Badge.WithAlpha(0f);

        // The view gets no reference to this flag. The star has the same rectangle and is added
        // later, so it covers the flag when it shows.
        var icon = banner.AddShape("Icon", Place.Left(40f, 140f, 140f), Theme.Gold);
        icon.LipHeight = 10f;
        icon.Node.AddIcon("Glyph", Place.Center(90f, 90f).Moved(0f, 5f), Icons.Flag, Theme.Ink);
        var star = banner.AddShape("EventIcon", Place.Left(40f, 140f, 140f), Theme.Badge);
        star.LipHeight = 10f;
        star.Node.AddIcon("Glyph", Place.Center(90f, 90f).Moved(0f, 5f), Icons.Star);

        var description = banner.AddText("Description", Place.Fill(210f, 36f, 50f, 120f),
            Theme.Body with { Size = 48f, Alignment = TextAlignment.Left });
        var (bar, label) = AddBannerBar(banner, "Progress", Theme.ProgressTop, Theme.ProgressBottom);
        var (eventBar, eventLabel) = AddBannerBar(banner, "EventProgress", Theme.Gold, Theme.TripleTile);
        // Figure's white would be hard to read on the gold and orange of this bar.
        eventLabel.Color = Theme.Ink;

        root.Add(new MissionNotificationView
        {
            description = description,
            progressBar = bar,
            progressLabel = label,
            progressBarAnimDuration = 0.45f,
            eventForegroundGradient = wash,
            eventIcon = star,
            eventProgressLabel = eventLabel,
            eventProgressBar = eventBar,
        });
    }

    private static (ProgressBar Bar, GlyphicText Label) AddBannerBar(SceneNode banner, string name, Color top, Color bottom)
    {
        // Both bars use this rectangle, the later one on top. It starts at 140, 20 below the
        // description, which ends at 240 - 120 = 120.
        var group = banner.AddChild(name, Place.Fill(210f, 140f, 50f, 44f));
        var fill = group.AddProgressBar("Bar", Place.Fill());
        (fill.Color, fill.BottomColor) = (top, bottom);
        var bar = fill.Node.Parent!.Add(new ProgressBar { bar = fill });
        var label = group.AddText("Label", Place.Fill(0f, 2f, 0f, 4f), Theme.Figure with { Size = 36f });
        return (bar, label);
    }

    private static void BuildUnlockPopup(SceneNode root)
    {
        const float Padding = PopupShell.Padding;

        var (card, _) = root.MakePopup("Missions/UnlockTitle", height: 900f);
        var badge = card.AddShape("Badge", Place.Top(PopupShell.ContentTop, 230f, 230f), Theme.Gold);
        badge.LipHeight = 14f;
        badge.Node.AddIcon("Icon", Place.Center(140f, 140f).Moved(0f, 7f), Icons.Flag, Theme.Ink);
        // The bottom inset counts the padding under the button, the button's height, and one more
        // padding between button and text.
        card.AddTerm("Message", Place.Fill(Padding, PopupShell.ContentTop + 250f, Padding, 2f * Padding + Theme.ButtonHeight),
            Theme.Body, "Missions/UnlockMessage");
        var close = card.AddButton("Close", Place.BottomRow(Padding, Theme.ButtonHeight, Padding), "Missions/Great");
        // Only the close button is set, as this popup has no button that leads to the missions.
        root.Add(new UnlockPopup { closeButton = close });
    }
}
