using System.Collections.ObjectModel;

namespace Tavrin.Engine;

/// <summary>Rich text: a label with named styles and links, which can shrink to fit its frame.</summary>
/// <example><c>&lt;b&gt; &lt;color=#ffcd4d&gt; &lt;size="110%"&gt; &lt;style="Name"&gt; &lt;link="id"&gt;</c></example>
public class GlyphicText : Label
{
    private const float SizeTolerance = 0.1f;

    /// <summary>What each "style" tag stands for. Assign a new table to change it.</summary>
    public IReadOnlyDictionary<string, TextStyle> Styles { get; set => Restyle(ref field, value); } =
        ReadOnlyDictionary<string, TextStyle>.Empty;

    /// <summary>Whether the text shrinks, down to <see cref="MinFontSize"/>, rather than overflow or split a word.</summary>
    public bool ShrinksToFit { get; set => Restyle(ref field, value); }

    public float MinFontSize { get; set => Restyle(ref field, value); } = 8f;

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize => Block.Size;

    private protected override IReadOnlyDictionary<string, TextStyle> NamedStyles => Styles;

    /// <summary>The link under a pixel, if there is one.</summary>
    public TextLink? LinkAt(Vector2 screenPoint, Camera camera) =>
        Frame.TryScreenToLocal(screenPoint, camera, out var point) ? Block.LinkAt(point) : null;

    private protected override float ChooseSize()
    {
        if (!ShrinksToFit || Fits(FontSize))
            return FontSize;

        var (small, large) = (MathF.Min(MinFontSize, FontSize), FontSize);
        while (large - small > SizeTolerance)
        {
            var middle = (small + large) / 2f;
            (small, large) = Fits(middle) ? (middle, large) : (small, middle);
        }
        return small;
    }

    private bool Fits(float size)
    {
        var needed = Shaped.Break(WrapWidthAt(size)) * size;

        // A lone line needs room for its letters only, not for the gap that would part it from the next.
        if (Shaped.Lines.Count == 1)
            needed.Y = size;
        return !Shaped.HasSplitWord && Vector2.LessThanOrEqualAll(needed, Frame.Rect.Size + new Vector2(SizeTolerance));
    }
}
