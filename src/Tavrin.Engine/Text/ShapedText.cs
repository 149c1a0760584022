using System.Text;

namespace Tavrin.Engine;

/// <summary>Glyphs <paramref name="Start"/> up to <paramref name="End"/>, measured in ems without trailing spaces.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Ascent, float Descent);

/// <summary>A text as glyphs. All is in ems, so one shaping serves every size that is tried while it shrinks.</summary>
internal sealed class ShapedText
{
    // A rectangle that was given the text's own width must not wrap it over a rounding error.
    private const float Slack = 0.001f;

    private readonly FontFace mainFace;
    private readonly float letterSpacing;
    private readonly float lineSpacing;

    public ShapedText(Markup markup, Font font, float letterSpacing, float lineSpacing)
    {
        Markup = markup;
        mainFace = font.Face;
        this.letterSpacing = letterSpacing;
        this.lineSpacing = lineSpacing;
        Shape(font);
    }

    public Markup Markup { get; }

    public List<Glyph> Glyphs { get; } = [];

    /// <summary>The lines of the last <see cref="Break"/>.</summary>
    public List<TextLine> Lines { get; } = [];

    /// <summary>Whether the last <see cref="Break"/> had to cut through a word.</summary>
    public bool HasSplitWord { get; private set; }

    public float Step(int glyph) => Glyphs[glyph].Advance is > 0f and var advance ? advance + letterSpacing : 0f;

    /// <summary>The distance from the baseline above to that of this line, or from the top for the first line.</summary>
    public float Drop(int line) => line == 0 ? Lines[0].Ascent : (Lines[line - 1].Descent + Lines[line].Ascent) * lineSpacing;

    /// <summary>Breaks the text into lines no wider than that, and gives the size of the block.</summary>
    public Vector2 Break(float width)
    {
        Lines.Clear();
        HasSplitWord = false;
        var start = 0;
        do
        {
            var end = FindLineEnd(start, width + Slack);
            Lines.Add(Measure(start, end));
            start = end;
        }
        while (start < Glyphs.Count);

        var size = new Vector2(0f, Lines[^1].Descent);
        for (var i = 0; i < Lines.Count; i++)
            size = new Vector2(Math.Max(size.X, Lines[i].Width), size.Y + Drop(i));
        return size;
    }

    private void Shape(Font font)
    {
        // Control characters have no glyphs: each is shaped as a space.
        var text = string.Create(Markup.Text.Length, Markup.Text, static (shaped, source) =>
        {
            for (var i = 0; i < source.Length; i++)
                shaped[i] = char.IsControl(source[i]) ? ' ' : source[i];
        });

        (FontFace Face, float Scale) run = (mainFace, 1f);
        int start = 0, index = 0;
        foreach (Rune character in text.EnumerateRunes())
        {
            var style = Markup[index].Style;
            var styled = style.Font ?? font;
            var wanted = ((style.IsBold ? styled.Bold : styled).FaceFor(character.Value), style.Scale ?? 1f);
            if (wanted != run)
            {
                run.Face.Shape(text, start, index - start, run.Scale, Glyphs);
                (run, start) = (wanted, index);
            }
            index += character.Utf16SequenceLength;
        }
        run.Face.Shape(text, start, index - start, run.Scale, Glyphs);
    }

    private int FindLineEnd(int start, float width)
    {
        var x = 0f;
        var lastBreak = start;
        for (var i = start; i < Glyphs.Count; i++)
        {
            var character = CharacterOf(i);
            if (character == '\n')
                return i + 1;
            if (!IsBlank(i) && i > start && x + Glyphs[i].Advance > width && Glyphs[i].Index != Glyphs[i - 1].Index)
            {
                HasSplitWord |= lastBreak == start;
                return lastBreak > start ? lastBreak : i;
            }
            if (IsBlank(i) || (character == '-' && i > start && char.IsLetter(CharacterOf(i - 1))))
                lastBreak = i + 1;
            x += Step(i);
        }
        return Glyphs.Count;
    }

    private TextLine Measure(int start, int end)
    {
        float x = 0f, width = 0f, scale = start == end ? 1f : 0f;
        for (var i = start; i < end; i++)
        {
            if (!IsBlank(i))
                width = x + Glyphs[i].Advance;
            x += Step(i);
            scale = Math.Max(scale, Glyphs[i].Scale);
        }

        // The label's own font sets the height, so that a borrowed glyph does not shift its line.
        return new TextLine(start, end, width, mainFace.Ascent * scale, mainFace.Descent * scale);
    }

    private char CharacterOf(int glyph) => Markup.Text[Glyphs[glyph].Index];

    private bool IsBlank(int glyph) => CharacterOf(glyph) is ' ' or '\t' or '\r' or '\n';
}
