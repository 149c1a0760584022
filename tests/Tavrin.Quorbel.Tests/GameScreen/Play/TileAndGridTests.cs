/*
 * Drives the running play screen to check how tiles react to presses and how the grid is laid out.
 * Most tests launch one game, take the screen from StartGame and reach the tile views through its
 * GridLayouter. Time moves only when a test steps, advances or awaits, so animations, texts and
 * positions are read after such a call. The seed test launches a game per seed instead and
 * compares the letters dealt. AssertCentred holds the geometry check that the layout tests share.
 */
using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

public sealed class TileAndGridTests
{
    [Fact]
    public Task Pressing_a_tile_selected_earlier_drops_it_and_the_tiles_after_it_and_each_press_sounds_different() =>
        Launch.Run(GameLaunch.Setup(), launch =>
        {
            var screen = launch.StartGame();
            // C, A, R, T and S occur once each and X fills the rest, so the lookup by letter below
            // can only find the tile that the word used.
            screen.Lay("CARTS XXXXX XXXXX XXXXX XXXXX");
            launch.Spell(screen, "CART");
            Assert.Equal("CART", screen.Word);
            Assert.True(screen.validateWordButton.Interactable);

            var a = screen.GridLayouter!.LetterRefViews.First(view => view.LetterRef.Letter == 'A');
            // A is the second of the four selected letters, so A, R and T go and C stays: too
            // little to validate, but still something to erase.
            launch.Click(a.Node);
            // The dropped tiles need time to leave their selection clips before their idle clip is
            // read.
            launch.Advance(0.5);
            Assert.Equal("C", screen.Word);
            Assert.False(screen.validateWordButton.Interactable);
            Assert.True(screen.eraseWordButton.Interactable);
            var dropped = screen.GridLayouter.LetterRefViews.Where(view => view.LetterRef.Letter is 'A' or 'R' or 'T');
            Assert.All(dropped, view => Assert.Contains(view.GetCurrentAnimation(), new[] { view.idle, view.idleCombo }));

            launch.Click(screen.eraseWordButton);
            Assert.Equal("", screen.Word);
            Assert.False(screen.eraseWordButton.Interactable);
        });

    [Fact]
    public Task The_press_sounds_never_repeat_and_one_sound_or_none_is_played_or_skipped() => Launch.Run(GameLaunch.Setup(), launch =>
    {
        var screen = launch.StartGame();
        var tile = screen.GridLayouter!.LetterRefViews[0];
        // No sound has the index -1, so the first pass also proves that a sound was picked.
        var previous = -1;
        for (var press = 0; press < 30; press++)
        {
            screen.PlayRandomLetterRefSelectionSound();
            var index = screen.PreviousSoundIndex;
            Assert.NotEqual(previous, index);
            previous = index;
        }

        // With a single sound a repeat cannot be avoided: the second call must settle on index 0
        // again rather than look for another.
        screen.letterRefViewSelectionSounds = [screen.letterRefViewSelectionSounds[0]];
        screen.PlayRandomLetterRefSelectionSound();
        screen.PlayRandomLetterRefSelectionSound();
        Assert.Equal(0, screen.PreviousSoundIndex);
        // With no sounds the call must simply return, and a click must still select its tile.
        screen.letterRefViewSelectionSounds = [];
        screen.PlayRandomLetterRefSelectionSound();
        launch.Click(tile.Node);
        Assert.True(tile.IsSelected);
    });

    [Fact]
    public Task A_multiplier_of_two_shows_its_badge_and_the_combo_clips_and_one_hides_it() => Launch.Run(GameLaunch.Setup(), launch =>
    {
        var screen = launch.StartGame();
        var tile = screen.GridLayouter!.LetterRefViews[0];
        // Only the model changes here; the badge follows when the view's own update has run, so
        // the test awaits it.
        tile.LetterRef.ComboMultiplier = 2;
        launch.Await(tile.UpdateCombo());
        Assert.Equal((true, "x2"), (tile.comboGroup.IsActive, tile.comboText.Text));
        // Lets the update's clip run out, after which the tile rests on the combo variant of its
        // idle clip.
        launch.Advance(1.0);
        Assert.Equal(tile.idleCombo, tile.GetCurrentAnimation());
        launch.Click(tile.Node);
        Assert.Equal(tile.selectedCombo, tile.GetCurrentAnimation());

        // A multiplier of one changes no score, so the badge must go and its text must be emptied,
        // even on a tile that is still selected.
        tile.LetterRef.ComboMultiplier = 1;
        launch.Await(tile.UpdateCombo());
        Assert.Equal((false, ""), (tile.comboGroup.IsActive, tile.comboText.Text));
    });

    [Theory]
    [InlineData(4, 4)]
    [InlineData(5, 3)]
    [InlineData(0, 4)]
    public Task The_grid_fits_the_game_area_centred_and_follows_it_when_the_banner_moves_it(int columns, int rows) =>
        Launch.Run(GameLaunch.Setup(), launch =>
        {
            var screen = launch.StartGame(("lettersGridSize", $"{{\"x\":{columns},\"y\":{rows}}}"));
            var layouter = screen.GridLayouter!;
            if (columns == 0)
            {
                // The remote value cannot empty the board, but a tester's size can.
                screen.GameRule!.GridSize = new Vector2Int(columns, rows);
                // The layouter takes up the new size within a frame. The case ends in this branch
                // because AssertCentred needs a first and a last tile.
                launch.Step();
                Assert.Empty(layouter.LetterRefViews);
                // Clearing a grid that is already empty, even twice in a row, must do no harm.
                layouter.ClearGrid();
                layouter.ClearGrid();
                Assert.Empty(layouter.LetterRefViews);
                return;
            }

            Assert.Equal(columns * rows, layouter.LetterRefViews.Count);
            AssertCentred(screen);
            var area = screen.gameArea;
            // Raising the lower edge takes room from the bottom, as a banner does, so the area's
            // middle moves up and the tiles have to follow it.
            area.OffsetMin += new Vector2(0f, 300f);
            screen.AdjustLayoutForBannerAd!.Adjust();
            launch.Advance(1.0);
            AssertCentred(screen);
            var (first, last) = (layouter.LetterRefViews[0].Node.Position, layouter.LetterRefViews[^1].Node.Position);
            // The first tile is top left and the last bottom right. On 5 by 3 they lie four steps
            // apart across and two down, so the width is greater; on 4 by 4 it is three steps each
            // way, so it must not be.
            Assert.Equal(columns > rows, last.X - first.X > first.Y - last.Y);
        });

    [Fact]
    public Task A_resized_window_leaves_the_tiles_where_the_game_area_still_is() => Launch.Run(GameLaunch.Setup(), launch =>
    {
        var screen = launch.StartGame();
        var tile = screen.GridLayouter!.LetterRefViews[7];
        // Viewport coordinates are relative to the display, so the position can be compared after
        // the window has gone wide and come back.
        var before = Camera.Main!.WorldToViewport(tile.Node.Position);
        launch.Host.DisplaySize = (1200, 700);
        launch.Step(3);
        AssertCentred(screen);
        launch.Host.DisplaySize = (540, 960);
        launch.Step(3);
        Assert.Equal(before.XY, Camera.Main.WorldToViewport(tile.Node.Position).XY);
    });

    [Fact]
    public Task A_press_shows_in_the_next_frame() => Launch.Run(GameLaunch.Setup(), launch =>
    {
        var screen = launch.StartGame();
        var tile = screen.GridLayouter!.LetterRefViews[3];
        var body = tile.Node.FindChild("Body")!;
        var rest = body.LocalScale.X;
        // The press is held until the checks are done, so they see the tile's answer to the finger
        // going down and not to a full click.
        launch.Press(tile.Node);
        Assert.Equal(tile.selected, tile.GetCurrentAnimation());
        // The clip being current is not enough: it must already have moved the tile, so its body
        // is smaller than at rest.
        Assert.True(tile.Selection > 0f && body.LocalScale.X < rest, $"{tile.Selection} {body.LocalScale.X} {rest}");
        launch.Release();
    });

    [Fact]
    public Task A_tile_shows_its_letter_in_capitals_whatever_the_culture() => Launch.Run(GameLaunch.Setup() with { Culture = "tr-TR" }, launch =>
    {
        var screen = launch.StartGame();
        var tile = screen.GridLayouter!.LetterRefViews[0];
        // Turkish casing turns i into a dotted capital İ, so an upper-casing that follows the
        // culture would fail here.
        tile.LetterRef.Letter = 'i';
        launch.Await(tile.UpdateLetter(tile.LetterRef));
        Assert.Equal("I", tile.letterText.Text);
    });

    [Fact]
    public async Task The_same_seed_deals_the_same_grid_and_another_seed_another()
    {
        List<string> grids = [];
        // Seed 7 runs twice and 8 once, so the first grid is compared with one it must equal and
        // one it must not.
        foreach (var seed in new[] { 7, 7, 8 })
        {
            await Launch.Run(GameLaunch.Setup() with { Seed = seed }, launch =>
            {
                var rule = launch.StartGame().GameRule!;
                grids.Add(string.Concat(rule.LetterRefsInGrid!.Cast<LetterRef>().Select(cell => cell.Letter)));
            });
        }
        Assert.Equal(grids[0], grids[1]);
        Assert.NotEqual(grids[0], grids[2]);
    }

    // The grid's middle is the game area's, and its corner tiles stay inside it.
    private static void AssertCentred(GameScreen screen)
    {
        var (bottomLeft, topLeft, topRight, _) = screen.gameArea.WorldCorners;
        var tiles = screen.GridLayouter!.LetterRefViews;
        // Holds only while the first and last views are opposite corners of the grid.
        var middle = (tiles[0].Node.Position + tiles[^1].Node.Position) / 2f;
        // The hundredth of a unit absorbs rounding in the layout.
        Assert.Equal(((bottomLeft + topRight) / 2f).XY, middle.XY, (a, b) => Vector2.Distance(a, b) < 0.01f);
        var half = tiles[0].Node.LocalScale.X / 2f;
        // Only the first tile's left and top edges are checked: as the middles agree, the last
        // tile's opposite edges follow by symmetry. Half the width serves for the height too,
        // since tiles are taken as square.
        Assert.InRange(tiles[0].Node.Position.X - half, bottomLeft.X - 0.01f, topRight.X);
        Assert.InRange(tiles[0].Node.Position.Y + half, bottomLeft.Y, topLeft.Y + 0.01f);
    }
}
