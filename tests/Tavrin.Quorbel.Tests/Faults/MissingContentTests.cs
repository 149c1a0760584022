/*
 * Starts the game on a changed copy of its streaming assets and checks what is logged and what
 * still works. The first test removes or empties the word list or the defaults file, then looks
 * for the cause in both the console and the crash log. The second ships an empty French letter
 * table, switches to French and back, and requires a working English board.
 */
using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

/// <summary>Shipped content that is gone or empty: the cause is logged first, and what can still play does.</summary>
public sealed class MissingContentTests
{
    [Theory]
    [InlineData("twl06_english_US.txt", false, "twl06_english_US.txt")]
    [InlineData("twl06_english_US.txt", true, "Failed to load file content or file is empty.")]
    [InlineData("remoteConfigDefaults.json", false, "remoteConfigDefaults.json")]
    [InlineData("remoteConfigDefaults.json", true, "remoteConfigDefaults.json")]
    public async Task A_missing_or_empty_word_list_or_defaults_file_is_logged_with_its_cause(string file, bool isEmpty, string cause)
    {
        // The damage is done to a copy, so the assets that other tests read stay whole; the copy
        // must outlive the launch that uses it.
        using var streaming = StreamingAssetsCopy.Make();
        var target = Path.Combine(streaming.Path, file);
        if (isEmpty)
            File.WriteAllText(target, "");
        else
            File.Delete(target);

        await Launch.Run(GameLaunch.Setup() with { StreamingAssetsFolder = streaming.Path }, launch =>
        {
            var services = RecordingServices.Bind();
            ScriptedRemoteConfig.Bind();
            GameScene.Load();
            // A fault need not show as an exception, so the wait also ends once the screen and the
            // word list are both ready. The extra second lets later lines arrive.
            launch.Until(() => launch.Logged(ConsoleLevel.Exception).Count > 0
                || (UIManager.TryGetScreen<GameScreen>(out _) && ValidWordsListLoader.Instance.InitializationState == InitializationState.Initialized));
            launch.Advance(1);
            // A player's console keeps only exceptions; the crash reports keep every line.
            var problems = launch.Logged(ConsoleLevel.Exception).Concat(services.CrashLog).ToList();
            Assert.Contains(problems, problem => problem.Contains(cause, StringComparison.Ordinal));
            // Accepts the exceptions that the missing content caused, so that they do not fail the
            // launch.
            foreach (var line in launch.Logged(ConsoleLevel.Exception))
                launch.AssertLogged(ConsoleLevel.Exception, line);

            // Without its words the game still opens and answers a press; it only refuses every word.
            if (file.EndsWith(".txt", StringComparison.Ordinal))
            {
                // Only the word list cases go on to the board; with the defaults file damaged,
                // just the logged cause is required.
                var screen = launch.WaitForGameScreen();
                launch.Click(screen.GridLayouter!.LetterRefViews[0].Node);
                launch.Click(screen.GridLayouter.LetterRefViews[1].Node);
                launch.Validate(screen);
                Assert.Equal(0, screen.GameRule!.CurrentNWordValidated);
                Assert.False(screen.LetterTilesRaycastDisabled);
            }
        });
    }

    // A build whose French table is empty cannot deal a French grid; English, which can, must still get its board.
    [Fact]
    public async Task A_language_that_cannot_deal_leaves_the_next_one_a_board_that_takes_a_word()
    {
        using var streaming = StreamingAssetsCopy.Make(("alphabetLettersFrequencyFR", "[]"));

        await Launch.Run(GameLaunch.Setup() with { StreamingAssetsFolder = streaming.Path }, launch =>
        {
            var screen = launch.StartGame();
            var english = screen.GameRule;
            Localization.Language = Localization.French;
            Localization.Relocalize(force: true);
            // The failed French deal still replaces the English rule, so a changed reference shows
            // that the switch has been handled.
            launch.Until(() => screen.GameRule != english);
            launch.AssertLogged(ConsoleLevel.Exception, "Letters data is not loaded.");

            Localization.Language = Localization.English;
            Localization.Relocalize(force: true);
            // The rule may be missing or still without letters after the failed deal, so the wait
            // asks for a dealt grid, and the second after it lets the tiles settle.
            launch.Until(() => screen.GameRule?.LetterRefsInGrid is not null);
            launch.Advance(1.0);
            var cells = screen.GameRule!.LetterRefsInGrid!.Cast<LetterRef>().ToList();
            // Each tile must show a cell of the new rule. A tile still bound to an earlier board
            // would take presses that the new rule does not see.
            Assert.All(screen.GridLayouter!.LetterRefViews, tile => Assert.Contains(tile.LetterRef, cells));
            screen.Lay("PLANE TSORE DGAMI CKUBH WYFLO");
            launch.Spell(screen, "PLANE");
            launch.Until(() => screen.validateWordButton.Interactable);
            launch.Validate(screen);
            Assert.Equal(1, screen.GameRule!.CurrentNWordValidated);
        });
    }
}
