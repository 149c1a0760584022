using Tavrin.Common;

namespace Tavrin.Quorbel;

/// <summary>The popups and views of progression that a game on the framework loads by name.</summary>
internal static class ProgressionContent
{
    internal const float Padding = PopupShell.Padding;
    private const float Gap = 40f;

    public static void Register()
    {
        AssetLibrary.RegisterBlueprint(nameof(InputPopup), BuildInputPopup);
        AssetLibrary.RegisterBlueprint(nameof(UnlockPopup), root => root.BuildUnlockPopup("Unlock/Title", "Unlock/Message"));
        AssetLibrary.RegisterBlueprint(nameof(UserLifeCycleCheatPopup), LifeCycleCheatContent.Build);
        AssetLibrary.RegisterBlueprint(nameof(PlayerProgressionIndicator), BuildLevelIndicator);
        ChallengeContent.Register();
    }

    /// <summary>A level badge at the left end of a bar that holds the XP text, for the background of a screen.</summary>
    private static void BuildLevelIndicator(SceneNode root)
    {
        const float BadgeSize = 150f;

        root.Add(new UIFrame { SizeDelta = new Vector2(760f, BadgeSize) });
        var fill = root.AddProgressBar("Progress", Place.Fill(BadgeSize * 0.6f, 38f, 0f, 38f));
        var track = fill.Node.Parent!;
        var xp = track.AddText("XP", Place.Fill(BadgeSize * 0.5f, 0f, 30f, 4f), Theme.Figure with { Size = 44f });

        // The badge covers the start of the track, so an empty bar already reaches past the badge's edge.
        var hidden = BadgeSize * 0.4f + 8f;
        var bar = track.Add(new ProgressBar { bar = fill, startRatio = hidden / track.Frame!.Size.X });

        var badge = root.AddShape("Icon", Place.Left(0f, BadgeSize, BadgeSize), Theme.Gold);
        (badge.LipHeight, badge.LipColor, badge.OutlineWidth, badge.OutlineColor) = (12f, Theme.CardEdge, 8f, Color.White);
        var level = badge.Node.AddText("Level", Place.Fill(16f, 8f, 16f, 20f), Theme.Title with { Size = 76f });
        root.Add(new PlayerProgressionIndicator { levelLabel = level, icon = badge.Node, xpLabel = xp, progressBar = bar });
    }

    /// <summary>An unlock popup: a badge, a title, a message, and the buttons to look now or later.</summary>
    /// <remarks>Register one per announcement under its own name, which is also the key of its saved display.</remarks>
    public static void BuildUnlockPopup(
        this SceneNode root, string titleTerm, string messageTerm, string icon = Icons.Celebration)
    {
        var (card, _) = root.MakePopup(titleTerm, height: 880f);
        var badge = card.AddShape("Badge", Place.Top(PopupShell.ContentTop, 230f, 230f), Theme.Gold);
        badge.LipHeight = 14f;
        badge.Node.AddIcon("Icon", Place.Center(140f, 140f).Moved(0f, 7f), icon, Theme.Ink);
        card.AddTerm("Message", Place.Fill(Padding, PopupShell.ContentTop + 250f, Padding, 2f * Padding + Theme.ButtonHeight),
            Theme.Body, messageTerm);
        var (later, view) = card.AddAnswerButtons("Unlock/Later", "Unlock/View");
        root.Add(new UnlockPopup { viewButton = view, closeButton = later });
    }

    private static void BuildInputPopup(SceneNode root)
    {
        var (card, title) = root.MakePopup(titleTerm: null, height: 620f);
        var field = card.AddInputField("Input", Place.Row(PopupShell.ContentTop + 10f, Theme.FieldHeight, Padding));
        var (cancel, validate) = card.AddAnswerButtons("Common/Cancel", "Common/OK");
        root.Add(new InputPopup { titleText = title, inputField = field, validateButton = validate, cancelButton = cancel });
    }

    /// <summary>Two buttons side by side at the bottom of a card: the one that backs out, and the one that goes on.</summary>
    /// <remarks>When a popup hides one of them, the other stands in the middle.</remarks>
    internal static (Button Back, Button Forward) AddAnswerButtons(this SceneNode card, string backTerm, string forwardTerm)
    {
        var row = card.AddChild("Answers", Place.BottomRow(Padding, Theme.ButtonHeight, Padding));
        row.Add(new RowLayout { Spacing = Gap });
        var width = (row.Frame!.Size.X - Gap) / 2f;
        var back = row.AddAnswerButton("Back", width, backTerm, Theme.OtherButton).WithSound(SoundsList.Instance.ButtonClickBack);
        var forward = row.AddAnswerButton("Forward", width, forwardTerm, Theme.MainButton);
        return (back, forward);
    }

    private static Button AddAnswerButton(this SceneNode row, string name, float width, string term, Color color)
    {
        var button = row.AddButton(name, Place.Left(0f, width, Theme.ButtonHeight), term, color);
        button.Node.Add(new LayoutHint { PreferredWidth = width, PreferredHeight = Theme.ButtonHeight });
        return button;
    }
}
