/*
 * Lays out the popup from top to bottom with one running position, top, which the line helpers
 * take by reference and move down. The order of the calls in Build is therefore the order on
 * screen, and a line added in between pushes down those after it. The fields that the helpers
 * return are handed to UserLifeCycleCheatPopup, which is added once they exist.
 */
using Tavrin.Common;

namespace Tavrin.Quorbel;

/// <summary>The tester's popup that edits the user's life cycle: one line per value, a date under its name.</summary>
internal static class LifeCycleCheatContent
{
    private const float Padding = ProgressionContent.Padding;
    /// <summary>
    /// Also the space between a dropdown and the count beside it.
    /// </summary>
    private const float LineGap = 26f;
    private const float CaptionHeight = 64f;
    private const float CountWidth = 300f;

    public static void Build(SceneNode root)
    {
        // The height is fixed and does not follow the lines. Two count lines of 130 and four
        // captioned ones of 194 take 1036 units, so check the room above the button when adding
        // another.
        var (card, _) = root.MakePopup("LifeCycle/Title", height: 1500f, width: 960f);
        var top = PopupShell.ContentTop;
        var launches = card.AddCountLine("Launches", "LifeCycle/Launches", ref top);
        var days = card.AddCountLine("Played Days", "LifeCycle/PlayedDays", ref top);
        var first = card.AddDateLine("First Played", "LifeCycle/FirstPlayed", ref top);
        var last = card.AddDateLine("Last Played", "LifeCycle/LastPlayed", ref top);
        var (endedTypes, ended) = card.AddGameTypeLine("Ended", "LifeCycle/EndedGames", ref top);
        var (sessionTypes, inSession) = card.AddGameTypeLine("Ended In Session", "LifeCycle/EndedInSession", ref top);
        var validate = card.AddButton("Validate", Place.BottomRow(Padding, Theme.ButtonHeight, Padding), "Common/OK");

        root.Add(new UserLifeCycleCheatPopup
        {
            appLaunchCountText = launches,
            playedDayCountText = days,
            firstPlayedDateTimeText = first,
            lastPlayedDateTimeText = last,
            endedGameCountsText = ended,
            endedGameInSessionCountsText = inSession,
            gameTypesDropBoxForEndedGameCounts = endedTypes,
            gameTypesDropBoxForEndedGameInSessionCounts = sessionTypes,
            validateButton = validate,
        });
    }

    // Each line starts at the top given, and moves it down past itself.
    private static InputField AddCountLine(this SceneNode card, string name, string term, ref float top)
    {
        // Read from the card's frame, so the card must have its size before a line is added. The
        // label takes what the count field leaves, and ends where the field begins.
        var width = card.Frame!.Size.X - 2f * Padding;
        card.AddTerm(name, Place.TopLeft(Padding, top, width - CountWidth, Theme.FieldHeight), Theme.Setting, term);
        var field = card.AddInputField(name + " Field", Place.TopRight(Padding, top, CountWidth, Theme.FieldHeight));
        top += Theme.FieldHeight + LineGap;
        return field;
    }

    private static InputField AddDateLine(this SceneNode card, string name, string term, ref float top)
    {
        card.AddCaption(name, term, ref top);
        var field = card.AddInputField(name + " Field", Place.Row(top, Theme.FieldHeight, Padding));
        top += Theme.FieldHeight + LineGap;
        return field;
    }

    /// <summary>
    /// The dropdown and the count share the row under the caption. On a card 960 wide the dropdown
    /// gets 960 - 300 - 26 = 634, less the padding on both sides.
    /// </summary>
    private static (Dropdown Types, InputField Count) AddGameTypeLine(
        this SceneNode card, string name, string term, ref float top)
    {
        card.AddCaption(name, term, ref top);
        var width = card.Frame!.Size.X - 2f * Padding - CountWidth - LineGap;
        var types = card.AddDropdown(name + " Types", Place.TopLeft(Padding, top, width, Theme.FieldHeight));
        var count = card.AddInputField(name + " Field", Place.TopRight(Padding, top, CountWidth, Theme.FieldHeight));
        top += Theme.FieldHeight + LineGap;
        return (types, count);
    }

    /// <summary>
    /// Moves top by the caption's height alone, without a gap, so that the field stands right under
    /// its name.
    /// </summary>
    private static void AddCaption(this SceneNode card, string name, string term, ref float top)
    {
        var look = Theme.Setting with { Size = 44f, Color = Theme.MutedInk };
        card.AddTerm(name, Place.Row(top, CaptionHeight, Padding), look, term);
        top += CaptionHeight;
    }
}
