/*
 * Checks what may happen while a word's validation holds the tiles locked, and what a finished or
 * interrupted game leaves behind. The tests lay a known grid, spell and validate a word, then open
 * a popup, resize the grid, change the language or make saves fail before the validation is over.
 * LetterTilesRaycastDisabled tells whether the tiles are locked, and the identity of
 * screen.GameRule tells whether another game has started.
 */
using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

public sealed class GameScreenLockTests
{
    /// <summary>
    /// Five rows of five with PLANE across the top. Spell takes letters from anywhere, so PLANET
    /// finds its T in the second row, and MOT its M in the third and its O and T in the second.
    /// </summary>
    private const string Grid = "PLANE TSORE DGAMI CKUBH WYFLO";

    [Fact]
    public Task A_popup_opened_during_a_validation_keeps_the_tiles_locked_until_both_are_over() => Launch.Run(GameLaunch.Setup(), launch =>
    {
        var screen = launch.StartGame();
        screen.Lay(Grid);
        launch.Spell(screen, "PLANE");
        launch.Click(screen.validateWordButton);
        launch.Click(screen.settingsButton);
        var pause = launch.WaitForPopup<PausePopup>();

        // The popup goes first here, with the validation still running, so its closing must not
        // free the tiles.
        launch.Click(pause.continueButton);
        launch.Advance(0.5);
        Assert.True(screen.LetterTilesRaycastDisabled);
        // The bottom right tile is not part of PLANE, so only the lock can keep it from being
        // selected.
        var pressed = screen.GridLayouter!.LetterRefViews[^1];
        launch.Click(pressed.Node);
        Assert.False(pressed.IsSelected);

        launch.Until(() => !screen.LetterTilesRaycastDisabled);
        Assert.Equal(1, screen.GameRule!.CurrentNWordValidated);

        // Left open, the popup outlasts the next validation, which must not free the tiles under it.
        screen.Lay(Grid);
        launch.Spell(screen, "PLANE");
        launch.Click(screen.validateWordButton);
        launch.Click(screen.tutorialButton);
        var tutorial = launch.WaitForPopup<TutorialPopup>();
        // Four seconds outlast the validation, as the count of 2 shows, so from here the open
        // popup alone holds the lock.
        launch.Advance(4.0);
        Assert.Equal(2, screen.GameRule.CurrentNWordValidated);
        Assert.True(screen.LetterTilesRaycastDisabled);
        launch.Click(tutorial.continueButton);
        launch.Until(() => !screen.LetterTilesRaycastDisabled);
    });

    [Fact]
    public Task A_new_grid_size_drops_the_word_on_show_and_turns_validate_off() => Launch.Run(GameLaunch.Setup(), launch =>
    {
        var screen = launch.StartGame();
        screen.Lay(Grid);
        launch.Spell(screen, "PLANE");
        Assert.True(screen.validateWordButton.Interactable);

        // Set on the rule while five tiles are selected. The 4 by 3 grid has 12 tiles, and the
        // word on show belonged to the old ones.
        screen.GameRule!.GridSize = new Vector2Int(4, 3);
        launch.Step();

        Assert.Equal("", screen.Word);
        Assert.False(screen.validateWordButton.Interactable);
        Assert.False(screen.eraseWordButton.Interactable);
        Assert.Equal(12, screen.GridLayouter!.LetterRefViews.Count);
    });

    [Fact]
    public Task A_language_change_during_a_validation_waits_for_its_end_and_starts_no_game_after_the_last_word() =>
        Launch.Run(GameLaunch.Setup(), launch =>
        {
            var events = RecordingServices.Bind();
            var screen = launch.StartGame(("wordsValidationLimitToReachScoreToWinGame", 2));
            var first = screen.GameRule;
            screen.Lay(Grid);
            launch.Spell(screen, "PLANE");
            launch.Click(screen.validateWordButton);
            Localization.Language = Localization.French;
            Localization.Relocalize(force: true);
            // The language has changed, but the restart has to wait: replacing the rule now would
            // pull the grid from under the running validation.
            Assert.Same(first, screen.GameRule);

            launch.Until(() => screen.GameRule != first);
            Assert.Equal(2, events.EventNames.Count(name => name == "level_start"));

            screen.Lay(Grid);
            launch.Spell(screen, "MOT");
            launch.Validate(screen);
            // This is the second word of a game limited to two, so its validation ends the game.
            // The language change made during it must not start a third game, hence still two
            // level_start events.
            screen.Lay(Grid);
            launch.Spell(screen, "MOT");
            launch.Click(screen.validateWordButton);
            launch.Step(5);
            Localization.Language = Localization.English;
            Localization.Relocalize(force: true);
            launch.WaitForEndScreen();
            Assert.Equal(2, events.EventNames.Count(name => name == "level_start"));
            Assert.Equal(2, CurrentUserLifeCycleManager.GetGlobalStartedGameCount());
        });

    [Fact]
    public Task A_language_change_held_back_by_a_refused_word_comes_when_that_validation_ends() =>
        Launch.Run(GameLaunch.Setup(), launch =>
        {
            var services = RecordingServices.Bind();
            var screen = launch.StartGame();
            var first = screen.GameRule!;
            screen.Lay(Grid);
            launch.Spell(screen, "PLANE");
            launch.Click(screen.validateWordButton);

            // The word stops being one while the grid is locked, as when another list comes in mid-validation.
            first.LetterRefsInGrid![0, 0].Letter = 'X';
            Localization.Language = Localization.French;
            Localization.Relocalize(force: true);
            Assert.Same(first, screen.GameRule);

            // A refused word ends its validation by another path than an accepted one, and the
            // held-back restart must come on that path too.
            launch.Until(() => screen.GameRule != first, seconds: 10);
            Assert.Contains(services.CrashLog, line => line.Contains("Word XLANE is not valid.", StringComparison.Ordinal));
            Assert.Equal(0, first.CurrentNWordValidated);
            launch.Until(() => !screen.LetterTilesRaycastDisabled);
            Assert.Equal(25, screen.GridLayouter!.LetterRefViews.Count);
        });

    [Fact]
    public Task A_save_that_fails_at_the_end_of_a_game_is_logged_and_the_end_screen_still_opens() => Launch.Run(GameLaunch.Setup(), launch =>
    {
        var services = RecordingServices.Bind();
        // PLANET scores 36, so a target of 20 lets one word win the game.
        var screen = launch.StartGame(("scoreToReachToWinAGame", 20));
        SaveManager.SaveSystem = new UnwritableSaves();
        screen.Lay(Grid);
        launch.Spell(screen, "PLANET");
        launch.Validate(screen);

        var end = launch.WaitForEndScreen();
        Assert.True(end.youWinTextSN.IsActive);
        Assert.Contains(services.CrashLog, line => line.Contains("[GameScreen] Could not save \"bestTotalScore\""));
        Assert.Contains(services.CrashLog, line => line.Contains("[GameScreen] Could not save \"bestWordScore\""));
        // The best score stays in memory although writing it failed.
        Assert.Equal(36, UserDatas.BestTotalScore);

        // The saves at the quit would fail too.
        SaveManager.SaveSystem = new InMemorySaveSystem();
    });
}
