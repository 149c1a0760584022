/*
 * Builds the loading screen: a row of five letter tiles above the title, with a progress bar and
 * its percentage below. Build passes the bar and the percentage text to LoadingScreen, while the
 * title and the tiles are decoration that no component refers to.
 */
namespace Tavrin.Quorbel;

/// <summary>The screen that shows the start-up's progress: the game's name over a bar.</summary>
internal static class LoadingContent
{
    public static void Register() => AssetLibrary.RegisterBlueprint(nameof(LoadingScreen), Build);

    private static void Build(SceneNode root)
    {
        root.MakeScreen(SortingOrders.OverTiles);
        root.AddText("Title", Place.Row(640f, 220f, 80f), Theme.Headline with { Size = 190f }, "Quorbel");
        AddLogoTiles(root.AddChild("Tiles", Place.Row(420f, 160f)));
        var bar = root.AddProgressBar("Progress", Place.Row(1180f, 56f, 220f));
        var percent = root.AddText("Percent", Place.Row(1260f, 70f, 220f), Theme.Figure with { Size = 46f, Color = Color.White.WithAlpha(0.8f) });
        root.Add(new LoadingScreen { progressImage = bar, progressText = percent });
    }

    private static void AddLogoTiles(SceneNode row)
    {
        const float Size = 140f;
        const float Gap = 18f;
        // There is one colour for each letter, read by the same index, so a longer word needs more
        // colours here.
        Color[] colours = [Theme.Tile, Theme.SelectedTile, Theme.DoubleTile, Theme.Tile, Theme.TripleTile];
        // The screen shows before the player's language is known, so the tiles spell a word of both languages.
        var letters = "SCORE";
        for (var i = 0; i < letters.Length; i++)
        {
            // The offsets are centred on the middle letter: with a step of 140 + 18 = 158, five
            // tiles stand at -316, -158, 0, 158 and 316.
            var x = (i - (letters.Length - 1) / 2f) * (Size + Gap);
            var tile = row.AddShape(letters[i].ToString(), Place.Center(Size, Size).Moved(x, i % 2 == 0 ? 0f : 14f), colours[i], 30f);
            (tile.LipHeight, tile.LipColor) = (12f, Color.Lerp(colours[i], Theme.Ink, 0.3f));
            // White is used on the selected colour alone; the other tiles carry dark ink.
            var ink = colours[i] == Theme.SelectedTile ? Color.White : Theme.Ink;
            tile.Node.AddText("Letter", Place.Fill(0f, 0f, 0f, 12f), Theme.Figure with { Size = 84f, Color = ink }, letters[i].ToString());
        }
    }
}
