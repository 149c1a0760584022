/*
 * Checks presses that arrive while a board is still coming in. One test presses a tile as soon as
 * the board accepts input and looks at it again after its entrance; the other repeats a click on
 * the end screen's continue button and requires that the board opening beneath it stays untouched.
 */
using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

public sealed class EarlyPressTests
{
    [Fact]
    public Task A_tile_pressed_before_it_has_come_in_looks_selected_once_it_has() => Launch.Run(new LaunchSetup { LoadsScene = false }, launch =>
    {
        ScriptedRemoteConfig.Bind();
        GameScene.Load();
        GameScreen? screen = null;
        // Stops at the first moment when tiles exist and take presses, so that the click below
        // lands before they have finished coming in.
        launch.Until(() => UIManager.TryGetScreen(out screen) && screen.GridLayouter is { LetterRefViews.Count: > 0 }
            && !screen.LetterTilesRaycastDisabled);
        var tile = screen!.GridLayouter!.LetterRefViews[0];

        launch.Click(tile.Node);
        launch.Advance(3.0);

        Assert.True(tile.LetterRef.IsSelected);
        Assert.Equal(1f, tile.Selection, 0.01f);
    });

    // A double or a triple click: each press and release comes 120 ms after the one before, and only the first reaches Continue.
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public Task Clicks_on_continue_that_come_before_the_new_board_has_opened_reach_none_of_its_tiles(int clicks) =>
        Launch.Run(GameLaunch.Setup(), launch =>
        {
            var screen = launch.StartGame(("scoreToReachToWinAGame", 20), ("wordsValidationLimitToReachScoreToWinGame", 1));
            screen.Lay("PLANE TSORE DGAMI CKUBH WYFLO");
            launch.Spell(screen, "PLANET");
            launch.Validate(screen);
            // The point is kept because the later clicks must land on the same spot after the
            // button has gone.
            var continueAt = Launch.PointOf(launch.WaitForEndScreen().continueButton.Node);

            launch.Click(continueAt);
            for (var click = 1; click < clicks; click++)
            {
                // The two frames taken off leave room for those the click itself runs, so the
                // presses stay 120 ms apart. With frames of 20 ms, the wait would be 80 ms.
                launch.Advance(0.12 - 2 * launch.FrameLength.TotalSeconds);
                launch.Click(continueAt);
            }
            var next = launch.WaitForGameScreen();

            Assert.NotSame(screen, next);
            Assert.True(next.PreviousSoundIndex == -1, "A press on continue reached a tile of the new board, which played its sound.");
            Assert.DoesNotContain(next.GridLayouter!.LetterRefViews, tile => tile.IsSelected || tile.LetterRef.IsSelected);
            // Finds the tile that lies under the old button and presses it. This proves that the
            // earlier clicks could have hit a tile, so the checks above do not pass merely because
            // the spot is empty.
            var under = next.GridLayouter.LetterRefViews.Single(tile => EventSystem.NodeAt(continueAt) == tile.Node);
            launch.Click(continueAt);
            Assert.True(under.LetterRef.IsSelected);
        });
}
