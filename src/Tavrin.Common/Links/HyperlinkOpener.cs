namespace Tavrin.Common.Glyphic;

/// <summary>
/// Opens the clicked link of the rich text on its node: an address, or the name of a sheet in the "Urls" folder.
/// </summary>
public sealed class HyperlinkOpener : SceneScript, IClickReceiver
{
    public void OnClick(PointerEvent pointer)
    {
        if (Node.Get<GlyphicText>().LinkAt(pointer.Position, pointer.Camera) is { Id: var id })
            App.OpenUrl(id.StartsWith("http", StringComparison.Ordinal) ? id : GetSheetOrThrow(id).Url);
    }

    private static UrlFromRemoteConfig GetSheetOrThrow(string id) =>
        Array.Find(AssetLibrary.LoadAll<UrlFromRemoteConfig>("Urls"), sheet => sheet.Name == id) ?? throw new Exception($"""
            No url found for link with ID "{id}". Action: put a UrlFromRemoteConfig in "Resources/Urls/" folder and named it "{id}"
            OR
            Use a static link in glyphic component ( <link="https://(...))">
            OR
            If you do not want open any link, remove HyperlinkOpener component or use another xml tags in the glyphicComponent
            """);
}
