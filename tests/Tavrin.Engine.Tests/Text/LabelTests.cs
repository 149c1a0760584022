/*
 * Covers text from markup to pixels: which tags Markup.Parse removes, how wide and how many lines
 * a label gets, how it shrinks to its frame, and where its links lie. Most tests make a label with
 * Add, change its frame or text, and read the measures back, which must follow each change without
 * a frame being run. The last one draws a real picture and compares it with hit testing.
 */
namespace Tavrin.Engine.Tests;

public sealed class LabelTests
{
    private static readonly Dictionary<string, TextStyle> Styles = new() { ["Big"] = new TextStyle { Scale = 2f } };

    /// <summary>
    /// A null shown means that the source must come back unchanged. Tag names ignore case, tags may
    /// overlap or stay open, and a "&lt;" that starts no known tag is plain text. Bad values, such
    /// as a two-digit colour or a size of 0%, leave the tag in view.
    /// </summary>
    [Theory]
    [InlineData("<b>a</B> <color=#FF9999>b</color> <size=\"110%\">c</size>", "a b c")]
    [InlineData("<style=\"Big\">x2 =</style> <link=\"https://a.example/?b=c\">8", "x2 = 8")]
    [InlineData("<b>a<color=red>b</b>c</color>", "abc")]
    [InlineData("1 < 2 <b>> 0</b> <b", "1 < 2 > 0 <b")]
    [InlineData("<color=#12>a</color>", null)]
    [InlineData("<size=\"0%\">a<size=big>b<size>c", null)]
    [InlineData("<style=\"Unknown\">a</style><wave>", null)]
    public void Tags_are_taken_out_and_malformed_ones_stay(string source, string? shown) =>
        Assert.Equal(shown ?? source, Markup.Parse(source, 36f, Styles).Text);

    [Fact]
    public Task Widths_follow_kerning_and_tags() => Launch.Run(_ =>
    {
        // Kerning draws A and V together by more than one unit.
        Assert.True(Width("AV") < Width("A") + Width("V") - 1f);
        // A colour change between two letters must not break their kerning.
        Assert.Equal(Width("AV"), Width("A<color=red>V"));
        // The combining accent sits over the e and adds no width.
        Assert.Equal(Width("e"), Width("e\u0301"), 0.01f);
        Assert.Equal(Width("word") * 1.1f, Width("<size=\"110%\">word"), 0.01f);
        Assert.Equal(Width("word") * 2f, Width("<style=\"Big\">word"), 0.01f);
        Assert.True(Width("<b>word") > Width("word"));

        static float Width(string text) => Add(new GlyphicText { Text = text, Styles = Styles }, 100f, 100f).PreferredWidth;
    });

    [Fact]
    public Task A_glyph_that_the_font_lacks_is_borrowed() => Launch.Run(_ =>
    {
        var borrower = Add(new PlainText { Text = "∞", Font = new Font("Fredoka-SemiBold.ttf") }, 100f, 100f);
        // Both labels must end up with the same glyph for the sign, hence the same width.
        Assert.Equal(Add(new PlainText { Text = "∞" }, 100f, 100f).PreferredWidth, borrower.PreferredWidth);
    });

    /// <summary>
    /// The frame is exactly "wrap wrap" wide. Trailing spaces don't force a new line, and empty
    /// text still counts as one. The no-break space holds its two words together, giving wrap, wrap
    /// wrap, wrap: three lines where an ordinary space would give two. "\r\n" is a single break, so
    /// "a\r\n\nb" has an empty line in the middle.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("wrap wrap   ", 1)]
    [InlineData("wrap wrap wrap", 2)]
    [InlineData("wrap wrap\u00a0wrap wrap", 3)]
    [InlineData("a\r\n\nb", 3)]
    [InlineData("wrapwrapwrap", 2)]
    public Task Lines_break_at_spaces_and_inside_a_word_only_when_they_must(string text, int lines) => Launch.Run(_ =>
    {
        // Measured in a frame with room to spare, so the width and height are those of one
        // unbroken line.
        var label = Add(new PlainText { Text = "wrap wrap" }, 1000f, 1000f);
        var lineHeight = label.PreferredHeight;
        label.Frame.Size = new Vector2(label.PreferredWidth, 1000f);
        label.Text = text;

        Assert.Equal(lines, label.LineCount);
        Assert.Equal(lines * lineHeight, label.PreferredHeight, 0.01f);
    });

    [Fact]
    public Task A_text_shrinks_just_enough_and_grows_back_with_its_frame() => Launch.Run(_ =>
    {
        var label = Add(new GlyphicText { Text = "ANTICONSTITUTIONNELLEMENT", FontSize = 100f, ShrinksToFit = true }, 500f, 400f);
        Assert.Equal(1, label.LineCount);
        // PreferredWidth is measured at the full FontSize of 100, so it is scaled to the shown
        // size. The result must nearly fill the 500 wide frame, with a little slack for rounding.
        Assert.InRange(label.PreferredWidth * label.ShownFontSize / 100f, 495f, 500.2f);

        label.Frame.Size = new Vector2(5000f, 100f);
        Assert.Equal(100f, label.ShownFontSize);

        // Nothing fits in an empty frame, so shrinking stops at the minimum size.
        label.Frame.Size = Vector2.Zero;
        Assert.Equal(label.MinFontSize, label.ShownFontSize);
    });

    [Fact]
    public Task A_link_is_hit_and_drawn_where_the_alignment_puts_it() => Launch.Run(launch =>
    {
        var camera = new SceneNode("Camera").Add<Camera>();
        var root = new SceneNode("Canvas");
        root.Add(new Canvas { Camera = camera });
        var node = root.AddChild("Label");
        node.Add(UIFrame.Stretched());
        var label = node.Add(new GlyphicText
        {
            Text = "plain\nsee <link=\"terms\"><color=red>I</color></link>",
            FontSize = 200f,
            Alignment = TextAlignment.BottomRight,
        });
        var picture = launch.Snapshot();

        // A point on the red I, the last letter of the bottom line: 28 in from the right edge and
        // 140 up from the bottom.
        var onStem = new Vector2(Display.Width - 28f, 140f);
        Assert.Equal(new Color(1f, 0f, 0f), picture[onStem]);
        Assert.Equal("terms", label.LinkAt(onStem, camera)?.Id);
        // The same column one line higher, over "plain", which lies outside the link.
        Assert.Null(label.LinkAt(onStem + new Vector2(0f, 280f), camera));
        // To the left on the same line, over "see".
        Assert.Null(label.LinkAt(onStem - new Vector2(200f, 0f), camera));
    });

    /// <summary>
    /// Puts the label on a new node of its own with a frame of the given size, and returns it as
    /// its own type so that members such as ShownFontSize stay within reach.
    /// </summary>
    private static T Add<T>(T label, float width, float height) where T : Label
    {
        var node = new SceneNode("Label");
        node.Add(new UIFrame { SizeDelta = new Vector2(width, height) });
        return node.Add(label);
    }
}
