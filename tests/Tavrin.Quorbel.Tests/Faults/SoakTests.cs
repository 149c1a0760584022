/*
 * Sends seeded random input to a running game and checks at intervals that it can be brought back
 * to a playable board. Each seed is a launch of its own, and BackToTheBoard does the check by
 * closing what is open and waiting for tiles that take presses.
 */
using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

/// <summary>Long runs of play on the windowless host, which must neither fail nor grow.</summary>
public sealed class SoakTests
{
    private const string Grid = "PLANE TSORE DGAMI CKUBH WYFLO";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public Task Random_presses_popups_language_changes_and_pauses_always_leave_the_board_pressable_again(int seed) =>
        Launch.Run(GameLaunch.Setup() with { Seed = seed }, launch =>
        {
            // A quarter of the hundred thousand inputs in each of four launches, which run side by side.
            const int Inputs = 25_000, BetweenChecks = 500;
            // Seeded like the launch, so that a failing run can be repeated with the same inputs.
            var random = new Random(seed);
            // Short games, of three words at most, let random play reach end screens too.
            launch.StartGame(("wordsValidationLimitToReachScoreToWinGame", 3), ("scoreToReachToWinAGame", 40));
            for (var input = 1; input <= Inputs; input++)
            {
                // Of 100 rolls, 0 to 89 press a random point, 90 to 92 set a language, 93 to 95
                // pause and resume, and 96 to 99 just let frames pass.
                var roll = random.Next(100);
                if (roll < 90)
                {
                    launch.Click(new Vector2(random.Next(Display.Width), random.Next(Display.Height)));
                }
                else if (roll < 93)
                {
                    Localization.Language = random.Next(2) == 0 ? Localization.French : Localization.English;
                    Localization.Relocalize(force: true);
                    launch.Step();
                }
                else if (roll < 96)
                {
                    GameLoop.SetPaused(true);
                    launch.Step(random.Next(1, 30));
                    GameLoop.SetPaused(false);
                    launch.Step();
                }
                else
                {
                    launch.Step(random.Next(1, 120));
                }
                // Checking every 500 inputs gives 50 checks a launch and leaves popups and end
                // screens time to pile up in between.
                if (input % BetweenChecks == 0)
                    BackToTheBoard(launch);
            }
        });

    /// <summary>Closes whatever is open and leaves an end screen, until the tiles take presses again.</summary>
    private static void BackToTheBoard(Launch launch)
    {
        // The whole sweep is repeated on each try, because closing takes frames and one closed
        // screen can uncover another. A board that stays blocked for 30 seconds fails the test.
        launch.Until(() =>
        {
            if (UIManager.TryGetScreen<EndGameScreen>(out var end) && end.CurrentState == UIState.Opened)
                launch.Click(end.continueButton);
            foreach (var popup in UIManager.Root!.Node.FindAllBelow<BasePopup>().Where(popup => popup.CurrentState == UIState.Opened))
                popup.Close();
            launch.Step();
            return UIManager.TryGetScreen<GameScreen>(out var screen) && screen.CurrentState == UIState.Opened
                && screen.GameRule is not null && !screen.LetterTilesRaycastDisabled;
        }, seconds: 30);
    }
}
