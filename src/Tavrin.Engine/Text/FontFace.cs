using HarfBuzzSharp;
using SkiaSharp;

namespace Tavrin.Engine;

/// <summary>A loaded font file: HarfBuzz picks and kerns its glyphs, and Skia draws them. Measures are in ems.</summary>
internal sealed class FontFace
{
    // Letters stay apart, so that they can be spaced out and a caret can stand between any two.
    private static readonly Feature[] Features = [Feature.Parse("-liga")];
    private static readonly HarfBuzzSharp.Buffer Buffer = new();

    private readonly HarfBuzzSharp.Font shaper;
    private readonly SKFont drawer;
    private readonly float unitsPerEm;

    public FontFace(string path)
    {
        using var blob = Blob.FromFile(path);
        using var face = new Face(blob, 0);
        unitsPerEm = face.UnitsPerEm;
        shaper = new HarfBuzzSharp.Font(face);

        // Unhinted and placed between pixels, a text keeps its shape while it is scaled or moved.
        var typeface = SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"The font \"{path}\" cannot be read.", path);
        drawer = new SKFont(typeface) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };
        drawer.BaselineSnap = false;

        shaper.TryGetHorizontalFontExtents(out var extents);
        Ascent = extents.Ascender / unitsPerEm;
        Descent = -extents.Descender / unitsPerEm;
    }

    public float Ascent { get; }

    public float Descent { get; }

    public bool Has(int codePoint) => shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>The face's one Skia font, set to that size until the next call.</summary>
    public SKFont At(float size)
    {
        drawer.Size = size;
        return drawer;
    }

    /// <summary>Appends the glyphs of a stretch of the text.</summary>
    public void Shape(string text, int start, int length, float scale, List<Glyph> glyphs)
    {
        Buffer.ClearContents();
        Buffer.AddUtf16(text, start, length);
        Buffer.Direction = Direction.LeftToRight;
        Buffer.GuessSegmentProperties();
        shaper.Shape(Buffer, Features);

        var infos = Buffer.GetGlyphInfoSpan();
        var places = Buffer.GetGlyphPositionSpan();
        var unit = scale / unitsPerEm;
        for (var i = 0; i < infos.Length; i++)
        {
            var offset = new Vector2(places[i].XOffset, places[i].YOffset) * unit;
            var advance = places[i].XAdvance * unit;
            glyphs.Add(new Glyph(this, (ushort)infos[i].Codepoint, (int)infos[i].Cluster, scale, advance, offset));
        }
    }
}

/// <summary>A shaped glyph, in ems of the label's size. <paramref name="Index"/> is that of its first character.</summary>
internal readonly record struct Glyph(FontFace Face, ushort Id, int Index, float Scale, float Advance, Vector2 Offset);
