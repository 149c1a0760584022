namespace Tavrin.Quorbel;

/// <summary>The pieces of blueprints. Each call adds a named child, and gives the component worth keeping.</summary>
/// <remarks>Only controls, cards and backdrops catch the pointer.</remarks>
/// <example>
/// <code>
/// var card = root.AddCard("Card", Place.Center(900f, 700f));
/// card.AddTerm("Title", Place.Row(top: 50f, height: 120f, sides: 60f), Theme.Title, "Pause/Title");
/// var resume = card.AddButton("Continue", Place.BottomRow(70f, Theme.ButtonHeight, sides: 70f), "Common/Continue");
/// </code>
/// </example>
public static partial class Kit
{
    private const float CardRadius = 60f;
    private const float CardLip = 18f;
    private const float FieldRadius = 30f;

    /// <summary>An empty rectangle, to group or animate what goes in it.</summary>
    public static SceneNode AddChild(this SceneNode parent, string name, Place place)
    {
        var node = parent.AddChild(name);
        node.Add(place.ToFrame());
        return node;
    }

    /// <summary>A flat rounded rectangle; a pill or a disc unless a radius is given.</summary>
    public static ShapeImage AddShape(
        this SceneNode parent, string name, Place place, Color color, float radius = ShapeImage.FullyRound) =>
        parent.AddChild(name, place).Add(new ShapeImage { Color = color, CornerRadius = radius, IsPointerTarget = false });

    /// <summary>A dark area sunk into the background, for light text.</summary>
    public static SceneNode AddWell(this SceneNode parent, string name, Place place, float radius = 44f) =>
        parent.AddShape(name, place, Theme.Well, radius).Node;

    /// <summary>A cream card with a thick lower edge, for dark text.</summary>
    public static SceneNode AddCard(this SceneNode parent, string name, Place place)
    {
        var card = parent.AddShape(name, place, Theme.Card, CardRadius);
        (card.LipHeight, card.LipColor, card.IsPointerTarget) = (CardLip, Theme.CardEdge, true);
        card.Node.Add(new UmbrelShadow { Color = Theme.Shadow, OffsetDistance = 26f, Size = 56f });
        return card.Node;
    }

    /// <summary>A pill with a short text, which is the result; the pill is its parent. See <see cref="WithTerm"/>.</summary>
    public static GlyphicText AddBadge(this SceneNode parent, string name, Place place, string text = "", Color? color = null)
    {
        var pill = parent.AddShape(name, place, color ?? Theme.Badge);
        var height = pill.Frame.Size.Y;
        var lip = pill.LipHeight = height * 0.08f;
        var look = Theme.Figure with { Size = height * 0.58f };
        return pill.Node.AddText("Label", Place.Fill(height * 0.2f, 0f, height * 0.2f, lip), look, text);
    }

    /// <summary>A track with a green bar in it. The result is the bar, which is empty until its fill amount is set.</summary>
    public static ShapeImage AddProgressBar(this SceneNode parent, string name, Place place, Color? trackColor = null)
    {
        var track = parent.AddShape(name, place, trackColor ?? Theme.Well);
        var bar = track.Node.AddShape("Bar", Place.Fill(track.Frame.Size.Y * 0.11f), Theme.ProgressTop);
        (bar.BottomColor, bar.Fill, bar.FillAmount) = (Theme.ProgressBottom, ImageFill.Horizontal, 0f);
        return bar;
    }

    /// <summary>A thin line across a card.</summary>
    public static ShapeImage AddDivider(this SceneNode parent, float top, float sides = 80f) =>
        parent.AddShape("Divider", Place.Row(top, 3f, sides), Theme.CardEdge.WithAlpha(0.6f));
}
