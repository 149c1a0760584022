/*
 * Clicks a link inside a text and checks which address the host opens. The link's id is either an
 * address itself or the name of a sheet, whose address comes from the remote configuration. The
 * canvas, camera, raycaster and event system are built so that the click takes the real input
 * path.
 */
using Tavrin.Common.Glyphic;

namespace Tavrin.Common.Tests;

public sealed class HyperlinkOpenerTests
{
    [Theory]
    [InlineData("https://direct.example/", "https://direct.example/")]
    [InlineData("terms", "https://remote.example/")]
    [InlineData("Terms", null)]
    public Task A_click_opens_the_address_itself_or_that_of_the_sheet_it_names(string id, string? opened) => Launch.Run(launch =>
    {
        ScriptedRemoteConfig.Bind(("terms", "https://remote.example/"));
        // The sheet is registered under "Urls/" plus the id. Names are case-sensitive, so "Terms"
        // finds nothing and an exception is logged.
        AssetLibrary.Register("Urls/terms", () => new UrlFromRemoteConfig());
        var root = new SceneNode("Canvas");
        root.Add(new Canvas { Camera = new SceneNode("Camera").Add<Camera>() });
        root.Add<UIRaycaster>();
        root.Add<EventSystem>();
        var label = root.AddChild("Label");
        label.Add(UIFrame.Stretched());
        label.Add(new GlyphicText { Text = $"<link=\"{id}\">link</link>", FontSize = 100f, Alignment = TextAlignment.Center });
        label.Add<HyperlinkOpener>();
        launch.Step();

        // This click lands away from the centred text and must open nothing; otherwise the list
        // below would hold an extra address.
        launch.Click(new Vector2(10f, 10f));
        launch.Click(label);

        Assert.Equal(opened is null ? [] : [opened], launch.Host.OpenedAddresses);
        if (opened is null)
            launch.AssertLogged(ConsoleLevel.Exception, "No url found for link with ID \"Terms\"");
    });
}
