/*
 * Builds the end screen as one tree that holds both outcomes, a score card with two record badges
 * and the button to go on. Build makes the nodes and then hands them to EndGameScreen.
 * EndScreenClips finds its targets by path, such as "You Win/Title" or "Card/Total Record", so the
 * node names and their nesting here must match the paths there.
 */
namespace Tavrin.Quorbel;

/// <summary>The end screen: the outcome, the score card with its record badges, and the way on to the next game.</summary>
internal static class EndScreenContent
{
    /// <summary>
    /// The card and the words used are both placed from this value, so they move together.
    /// </summary>
    private const float CardTop = 800f;

    public static void Register() => AssetLibrary.RegisterBlueprint(nameof(EndGameScreen), Build);

    private static void Build(SceneNode root)
    {
        root.MakeScreen(SortingOrders.OverTiles, EndScreenClips.Controller);
        var card = root.AddCard("Card", Place.Top(CardTop, 900f, 700f));
        card.AddTerm("Total Label", Place.Row(60f, 70f, 60f), Theme.Body with { Color = Theme.MutedInk }, "End/TotalScore");
        var total = card.AddText("Total", Place.Row(130f, 190f, 60f), Theme.Title with { Size = 180f }, "0");
        // The total stays on one line however many digits it has.
        total.Wraps = false;
        card.AddDivider(350f);
        card.AddTerm("Best Label", Place.Row(380f, 70f, 60f), Theme.Body with { Color = Theme.MutedInk }, "End/BestWord");
        var best = card.AddText("Best", Place.Row(445f, 110f, 60f), Theme.Title with { Size = 100f }, "0");
        best.Wraps = false;
        var totalRecord = AddRecordBadge(card, "Total Record", top: -36f);
        // A top of 350 sets the badge at the divider, beside the best word's score; the other
        // badge, at -36, juts out over the card's top edge.
        var bestRecord = AddRecordBadge(card, "Best Record", top: 350f);

        var (win, usedWin) = AddOutcome(root, "You Win", Icons.Celebration, Theme.Gold, "End/YouWin");
        var (lose, usedLose) = AddOutcome(root, "You Lose", Icons.SadFace, Color.White.WithAlpha(0.85f), "End/YouLose");
        var resume = root.AddButton("Continue", Place.Bottom(200f, 640f, Theme.ButtonHeight), "Common/Continue");
        root.Add(new EndGameScreen
        {
            continueButton = resume,
            youWinTextSN = win,
            youLoseTextSN = lose,
            totalScoreText = total,
            bestWordScoreText = best,
            wordsUsedWhenWin = usedWin,
            wordsUsedWhenLose = usedLose,
            newTotalScoreRecordSN = totalRecord,
            newBestWordScoreRecordSN = bestRecord,
        });
    }

    // The outcome over the card, and the words used on it: both show only with their outcome.
    private static (SceneNode Outcome, GlyphicText WordsUsed) AddOutcome(SceneNode root, string name, string icon, Color colour, string term)
    {
        var outcome = root.AddChild(name, Place.Fill());
        // The name chooses the confetti as well as naming the node, so the literal must stay equal
        // to the one that Build passes.
        if (name == "You Win")
        {
            var burst = outcome.AddChild("Confetti", Place.Top(300f, 200f, 120f));
            var confetti = burst.Add(new Sparkfen { Shape = ParticleShape.Confetti });
            var emitter = confetti.Emitter;
            (emitter.StartSpeed, emitter.Direction, emitter.Fan, emitter.Gravity) = (1100f, 90f, 110f, new Vector2(0f, -1500f));
            (emitter.Lifetime, emitter.StartSize, emitter.Drag) = (2.2f, 30f, 0.8f);
            emitter.Colors = [Theme.Gold, Theme.Badge, Theme.SelectedTile, Theme.TripleTile, Color.White];
            outcome.Add(new Celebration { confetti = confetti });
        }
        outcome.AddIcon("Icon", Place.Top(250f, 260f, 260f), icon, colour);
        outcome.AddTerm("Title", Place.Row(520f, 200f, 60f), Theme.Headline, term);
        // It belongs to the outcome but is laid out over the card: 800 + 575 = 1375, which is 20
        // below the best score's row and, at 70 high, ends 55 above the card's bottom edge.
        var used = outcome.AddText("Words Used", Place.Top(CardTop + 575f, 780f, 70f), Theme.Body, "");
        used.Wraps = false;
        return (outcome, used);
    }

    private static SceneNode AddRecordBadge(SceneNode card, string name, float top)
    {
        var label = card.AddBadge(name, Place.TopRight(-50f, top, 300f, 80f)).WithTerm("End/NewRecord");
        // AddBadge returns the label, so its parent is taken: the whole badge then tilts, and is
        // what EndGameScreen receives.
        var badge = label.Node.Parent!;
        badge.LocalRotation = Quaternion.Euler(new Vector3(0f, 0f, -8f));
        return badge;
    }
}
