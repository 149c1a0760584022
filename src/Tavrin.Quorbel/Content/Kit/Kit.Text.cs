namespace Tavrin.Quorbel;

public static partial class Kit
{
    /// <summary>A label that code fills. It wraps, and shrinks rather than leave its place.</summary>
    public static GlyphicText AddText(this SceneNode parent, string name, Place place, TextLook look, string text = "") =>
        parent.AddChild(name, place).Add(new GlyphicText
        {
            Text = text,
            Font = look.Font,
            FontSize = look.Size,
            Color = look.Color,
            Alignment = look.Alignment,
            LineSpacing = look.LineSpacing,
            LetterSpacing = look.LetterSpacing,
            ShrinksToFit = true,
            IsPointerTarget = false,
        });

    /// <summary>A label that shows a term in the current language, or while there is no such term, the term itself.</summary>
    public static GlyphicText AddTerm(this SceneNode parent, string name, Place place, TextLook look, string term) =>
        parent.AddText(name, place, look).WithTerm(term);

    /// <summary>Makes a label follow a term. Any text that it has stays until the term table is loaded.</summary>
    public static GlyphicText WithTerm(this GlyphicText label, string term)
    {
        if (label.Text.Length == 0)
            label.Text = term;
        label.Node.Add(new LocalizedLabel { Term = term });
        return label;
    }

    /// <summary>A dark glow close around a light label, so that it reads over whatever bright thing passes under it.</summary>
    public static UmbrelShadow AddTextHalo(this SceneNode label) =>
        label.Add(new UmbrelShadow { Color = Theme.Ink.WithAlpha(0.8f), OffsetDistance = 0f, Size = 12f, Spread = 0.4f });

    /// <summary>One of <see cref="Icons"/>, as large as its place.</summary>
    public static GlyphicText AddIcon(this SceneNode parent, string name, Place place, string icon, Color? color = null)
    {
        var label = parent.AddText(name, place, new TextLook(Theme.IconFont, 0f, color ?? Color.White), icon);
        (label.FontSize, label.ShrinksToFit) = (MathF.Min(label.Frame.Size.X, label.Frame.Size.Y), false);
        return label;
    }
}
