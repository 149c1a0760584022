namespace Tavrin.Common.Glyphic;

/// <summary>Gives views the rich text on its node.</summary>
public sealed class GlyphicTextView : LabelTextView<GlyphicText>;
