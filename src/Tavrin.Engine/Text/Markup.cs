/*
 * Turns tagged text into plain text plus a look and a link for each character, which shaping,
 * drawing and link lookup then read by index. Parse offers each match of one regex to Open or
 * Close, which keep a list of the tags in force. An accepted tag is dropped, and the look of what
 * follows is worked out afresh from that list. Indexes count UTF-16 units of the text without its
 * tags, not of the source.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tavrin.Engine;

/// <summary>The look of one character, and the link that it belongs to.</summary>
internal sealed record CharacterFormat(TextStyle Style, TextLink? Link = null)
{
    public static CharacterFormat Plain { get; } = new(new TextStyle());
}

/// <summary>A text with its tags taken out. A tag that is unknown or malformed, or closes nothing, stays in as text.</summary>
internal sealed partial class Markup
{
    /// <summary>
    /// One entry per char of the final text. It stays empty for a literal or a source without
    /// '&lt;', and the indexer then answers Plain.
    /// </summary>
    private readonly List<CharacterFormat> formats = [];
    /// <summary>
    /// Oldest first. Each tag is kept as a function, not a finished look, so that one can be closed
    /// from the middle: if "b" closes while a later "color" is open, the colour stays.
    /// </summary>
    private readonly List<(string Tag, Func<CharacterFormat, CharacterFormat> Apply)> open = [];
    private readonly float fontSize;
    private readonly IReadOnlyDictionary<string, TextStyle>? styles;

    private Markup(string text, float fontSize = 0f, IReadOnlyDictionary<string, TextStyle>? styles = null)
    {
        Text = text;
        this.fontSize = fontSize;
        this.styles = styles;
    }

    public string Text { get; private set; }

    public CharacterFormat this[int index] => formats.Count == 0 ? CharacterFormat.Plain : formats[index];

    public static Markup Literal(string text) => new(text);

    /// <param name="source">The text with its tags.</param>
    /// <param name="fontSize">The label's size, against which a size without "%" is measured.</param>
    /// <param name="styles">The named styles; without them, "style" and "link" are no tags.</param>
    public static Markup Parse(string source, float fontSize, IReadOnlyDictionary<string, TextStyle>? styles)
    {
        var markup = new Markup(source, fontSize, styles);
        if (source.Contains('<'))
            markup.TakeOutTags();
        return markup;
    }

    private void TakeOutTags()
    {
        var shown = new StringBuilder();
        var format = CharacterFormat.Plain;
        var next = 0;
        foreach (Match tag in Tag().Matches(Text))
        {
            var name = tag.Groups["name"].Value.ToLowerInvariant();
            var value = tag.Groups["value"] is { Success: true } given ? given.Value : null;
            // A refused tag leaves next where it was, so its characters are shown with the stretch
            // that follows.
            if (!(tag.Groups["end"].Success ? value is null && Close(name) : Open(name, value)))
                continue;
            // The list of open tags has already changed, but format still holds the look from
            // before this tag, which is what this stretch needs.
            ShowUpTo(tag.Index);
            next += tag.Length;
            format = open.Aggregate(CharacterFormat.Plain, static (outer, inner) => inner.Apply(outer));
        }
        ShowUpTo(Text.Length);
        Text = shown.ToString();

        void ShowUpTo(int end)
        {
            shown.Append(Text, next, end - next);
            formats.AddRange(Enumerable.Repeat(format, end - next));
            next = end;
        }
    }

    private bool Open(string tag, string? value)
    {
        if (tag == "link" && styles is not null && value is not null)
        {
            var link = new TextLink(value);
            open.Add((tag, format => format with { Link = link }));
            return true;
        }

        var style = (tag, value) switch
        {
            ("b", null) => new TextStyle { IsBold = true },
            ("color", not null) when ParseColor(value) is { } color => new TextStyle { Color = color },
            ("size", not null) when ParseScale(value) is > 0f and < 100f and var scale => new TextStyle { Scale = scale },
            ("style", not null) => styles?.GetValueOrDefault(value),
            _ => null,
        };
        if (style is not null)
            open.Add((tag, format => format with { Style = Combine(format.Style, style) }));
        return style is not null;
    }

    private bool Close(string tag)
    {
        var index = open.FindLastIndex(entry => entry.Tag == tag);
        if (index >= 0)
            open.RemoveAt(index);
        return index >= 0;
    }

    /// <summary>
    /// At a font size of 36, "110%" gives 1.1 and "18" gives 0.5. Signs, exponents and spaces give
    /// null, so the tag stays as text.
    /// </summary>
    private float? ParseScale(string value) =>
        float.TryParse(value.TrimEnd('%'), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var size)
            ? size / (value.EndsWith('%') ? 100f : fontSize)
            : null;

    /// <summary>
    /// Sizes replace each other rather than multiply: 50% inside 200% gives 0.5. Bold can only be
    /// added.
    /// </summary>
    private static TextStyle Combine(TextStyle outer, TextStyle inner) => new()
    {
        Font = inner.Font ?? outer.Font,
        Color = inner.Color ?? outer.Color,
        Scale = inner.Scale ?? outer.Scale,
        IsBold = inner.IsBold || outer.IsBold,
    };

    /// <summary>
    /// With eight digits the last two are the alpha: "#ffcd4d80" is ffcd4d at 128 / 255, about 0.5.
    /// </summary>
    private static Color? ParseColor(string value) => value.ToLowerInvariant() switch
    {
        ['#', .. { Length: 6 or 8 } digits] when uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits) =>
            digits.Length == 6 ? Color.FromRgb(bits) : Color.FromRgb(bits >> 8).WithAlpha((bits & 0xff) / 255f),
        "white" => Color.White,
        "black" => Color.Black,
        "red" => new Color(1f, 0f, 0f),
        "green" => new Color(0f, 1f, 0f),
        "blue" => new Color(0f, 0f, 1f),
        "yellow" => new Color(1f, 1f, 0f),
        _ => null,
    };

    /// <summary>
    /// Neither form of value may hold a quote or an angle bracket, so a match cannot run on into
    /// another tag.
    /// </summary>
    [GeneratedRegex("""<(?<end>/)?(?<name>[A-Za-z]+)(?:=(?:"(?<value>[^"<>]*)"|(?<value>[^"<>]+)))?>""")]
    private static partial Regex Tag();
}
