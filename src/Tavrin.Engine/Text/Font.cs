namespace Tavrin.Engine;

/// <summary>A font file in the "fonts" folder of the assets, read on first use.</summary>
/// <param name="fileName">The file, with its extension.</param>
/// <param name="bold">The heavier font that "&lt;b&gt;" switches to.</param>
public sealed class Font(string fileName, Font? bold = null)
{
    /// <summary>The font of a label that names none. It also supplies the characters that another font lacks.</summary>
    public static Font Default { get; } = new("Nunito-Bold.ttf", bold: new Font("Nunito-Black.ttf"));

    public Font Bold => bold ?? this;

    internal FontFace Face => field ??= new FontFace(Path.Combine(App.Info.AssetsFolder, "fonts", fileName));

    /// <summary>Whether a label in this font can show the character, by itself or through <see cref="Default"/>.</summary>
    public bool CanShow(int codePoint) => FaceFor(codePoint).Has(codePoint);

    internal FontFace FaceFor(int codePoint) => Face.Has(codePoint) || !Default.Face.Has(codePoint) ? Face : Default.Face;
}
