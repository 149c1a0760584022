using System.Diagnostics.CodeAnalysis;

namespace Tavrin.Engine;

/// <summary>A graphic that shows a text. It is laid out once per change, and overflows its frame rather than be cut.</summary>
public abstract class Label : Graphic, ILayoutSource
{
    private ShapedText? shaped;
    private TextBlock? block;
    private Rect blockArea;

    /// <summary>Null reads back as the empty text.</summary>
    [AllowNull]
    public string Text { get; set => Restyle(ref field, value ?? ""); } = "";

    public Font Font { get; set => Restyle(ref field, value); } = Font.Default;

    /// <summary>The height of an em, in the frame's units.</summary>
    public float FontSize { get; set => Restyle(ref field, value); } = 36f;

    public TextAlignment Alignment { get; set => Restyle(ref field, value); }

    /// <summary>Whether a line that is wider than the frame is broken.</summary>
    public bool Wraps { get; set => Restyle(ref field, value); } = true;

    /// <summary>Extra room between letters, in ems.</summary>
    public float LetterSpacing { get; set => Restyle(ref field, value); }

    /// <summary>A multiple of the font's own distance between lines.</summary>
    public float LineSpacing { get; set => Restyle(ref field, value); } = 1f;

    /// <summary>Whether tags are obeyed. Switch it off for what the player types.</summary>
    public bool HasMarkup { get; set => Restyle(ref field, value); } = true;

    /// <summary>The text without its tags.</summary>
    public string ShownText => Shaped.Markup.Text;

    public int LineCount => Block.LineCount;

    public float PreferredWidth => Shaped.Break(float.PositiveInfinity).X * FontSize;

    public float PreferredHeight => Shaped.Break(WrapWidthAt(FontSize)).Y * FontSize;

    internal TextBlock Block
    {
        get
        {
            if (block is null || blockArea != Frame.Rect)
            {
                block?.Dispose();
                blockArea = Frame.Rect;
                var size = ChooseSize();
                block = new TextBlock(Shaped, blockArea, size, Alignment, WrapWidthAt(size));
            }
            return block;
        }
    }

    /// <summary>Null for a label that knows neither named styles nor links.</summary>
    private protected virtual IReadOnlyDictionary<string, TextStyle>? NamedStyles => null;

    private protected ShapedText Shaped => shaped ??= new ShapedText(
        HasMarkup ? Markup.Parse(Text, FontSize, NamedStyles) : Markup.Literal(Text), Font, LetterSpacing, LineSpacing);

    protected internal override void Draw(UIPainter painter)
    {
        foreach (var (blob, tagged) in Block.Runs)
        {
            var color = tagged is { } own ? own.WithAlpha(own.A * painter.Color.A) : painter.Color;
            painter.Canvas.DrawText(blob, 0f, 0f, painter.Paint(color));
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        block?.Dispose();
    }

    private protected virtual float ChooseSize() => FontSize;

    /// <summary>The longest line allowed at that font size, in ems.</summary>
    private protected float WrapWidthAt(float size) => Wraps ? Frame.Rect.Width / size : float.PositiveInfinity;

    /// <summary>Stores a value that shaping or layout depends on.</summary>
    private protected void Restyle<T>(ref T stored, T value)
    {
        if (!Change(ref stored, value))
            return;
        block?.Dispose();
        (block, shaped) = (null, null);
    }
}
