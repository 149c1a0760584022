/*
 * Places shaped glyphs in a rectangle whose y axis points up. The constructor breaks the text into
 * lines and works out a box and a drawing origin for each glyph. Link and caret lookups search the
 * boxes, while Runs turns the origins into Skia blobs when first asked. The owner disposes of the
 * block to free those blobs.
 */
using SkiaSharp;

namespace Tavrin.Engine;

/// <summary>A shaped text set in a rectangle at one size: ready to draw, and to say where each character is.</summary>
internal sealed class TextBlock : IDisposable
{
    private readonly ShapedText text;
    private readonly Rect[] boxes;
    private readonly Vector2[] origins;
    private readonly Rect emptyBox;

    private List<(SKTextBlob Blob, Color? Color)>? runs;

    public TextBlock(ShapedText text, Rect area, float size, TextAlignment alignment, float wrapWidth)
    {
        this.text = text;
        Size = size;
        boxes = new Rect[text.Glyphs.Count];
        origins = new Vector2[boxes.Length];

        // Break refills the line list that the shaped text shares with its other callers, so the
        // lines are read right here and not after the constructor.
        var height = text.Break(wrapWidth).Y * size;
        // The order of the enum gives column and row: Right is 5, so 5 % 3 = 2 and 5 / 3 = 1,
        // which puts (1, 0.5) of the spare room before the text.
        var share = new Vector2((int)alignment % 3, (int)alignment / 3) / 2f;
        var baseline = area.Max.Y - (area.Height - height) * share.Y;
        LineCount = text.Lines.Count;
        for (var number = 0; number < LineCount; number++)
        {
            var line = text.Lines[number];
            baseline -= text.Drop(number) * size;
            var x = area.X + (area.Width - line.Width * size) * share.X;
            // Break yields at least one line, so this is set even without glyphs, when the caret
            // has no other box to stand in.
            emptyBox = new Rect(x, baseline - line.Descent * size, 0f, (line.Ascent + line.Descent) * size);
            for (var i = line.Start; i < line.End; i++)
            {
                origins[i] = new Vector2(x, baseline) + text.Glyphs[i].Offset * size;
                boxes[i] = emptyBox with { X = x, Width = text.Step(i) * size };
                x += boxes[i].Width;
            }
        }
    }

    public float Size { get; }

    public int LineCount { get; }

    /// <summary>One blob per stretch of one colour. Their y axis points down, as Skia's does.</summary>
    public List<(SKTextBlob Blob, Color? Color)> Runs => runs ??= BuildRuns();

    public TextLink? LinkAt(Vector2 point) =>
        Array.FindIndex(boxes, box => box.Contains(point)) is >= 0 and var glyph ? FormatOf(glyph).Link : null;

    /// <summary>The upright line, as a rectangle without width, that stands before the character or after the last one.</summary>
    public Rect CaretBefore(int character)
    {
        // Glyph indexes rise, so a character in the middle of a cluster gets the caret of the next
        // cluster.
        for (var i = 0; i < boxes.Length; i++)
        {
            if (text.Glyphs[i].Index >= character)
                return boxes[i] with { Width = 0f };
        }
        return boxes is [.., var last] ? last with { X = last.Max.X, Width = 0f } : emptyBox;
    }

    /// <summary>The caret position nearest to that x in a text of one line.</summary>
    public int CaretNear(float x) => Array.FindIndex(boxes, box => x < box.Center.X) is >= 0 and var glyph
        ? text.Glyphs[glyph].Index
        : text.Markup.Text.Length;

    public void Dispose()
    {
        runs?.ForEach(static run => run.Blob.Dispose());
        runs = null;
    }

    private CharacterFormat FormatOf(int glyph) => text.Markup[text.Glyphs[glyph].Index];

    private List<(SKTextBlob, Color?)> BuildRuns()
    {
        List<(SKTextBlob, Color?)> built = [];
        using var builder = new SKTextBlobBuilder();
        // Each pass starts where the last run ended: looks A, A, B give glyphs 0 and 1, then glyph
        // 2.
        for (int start = 0, end = 1; start < boxes.Length; start = end++)
        {
            var (face, scale, color) = LookOf(start);
            while (end < boxes.Length && LookOf(end) == (face, scale, color))
                end++;

            var run = builder.AllocatePositionedRun(face.At(Size * scale), end - start);
            for (var i = start; i < end; i++)
            {
                run.Glyphs[i - start] = text.Glyphs[i].Id;
                run.Positions[i - start] = new SKPoint(origins[i].X, -origins[i].Y);
            }
            // Build also resets the builder, so one builder serves all the runs.
            if (builder.Build() is { } blob)
                built.Add((blob, color));
        }
        return built;
    }

    /// <summary>
    /// The link is left out, so a link alone does not split a run. Bold shows through the face.
    /// </summary>
    private (FontFace Face, float Scale, Color? Color) LookOf(int glyph) =>
        (text.Glyphs[glyph].Face, text.Glyphs[glyph].Scale, FormatOf(glyph).Style.Color);
}
