using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

public sealed class ValidationPaceTests
{
    private const string Grid = "PLANE TSORE DGAMI CKUBH WYFLO";

    // Anything shorter is a flicker rather than a step that the player sees happen.
    private const int FewestFramesShown = 4;

    [Theory]
    [InlineData("TO", false, 1.2)]
    [InlineData("PLANTERS", true, 1.8)]
    public Task A_word_frees_the_board_in_time_and_shows_every_step_on_the_way(string word, bool withCombo, double budget) =>
        Launch.Run(GameLaunch.Setup(), launch =>
        {
            var screen = launch.StartGame();
            screen.Lay(Grid);
            if (withCombo)
            {
                // The first time, some of the word's cells grow; spelled again on the same tiles, the word carries them.
                launch.Spell(screen, word);
                launch.Validate(screen);
                screen.Lay(Grid);
            }
            launch.Spell(screen, word);
            Assert.Equal(withCombo, screen.GameRule!.GetTotalComboMultipliersFromSelectedLetterRefs() >= 2);

            var (tile, field, score, bar) = (screen.GridLayouter!.LetterRefViews[0], screen.wordField, screen.wordScoreView, screen.scoreProgressBar);
            var framesShown = new Dictionary<string, int>();
            var fills = new List<float>();
            var barFrom = bar.progressBar.GetProgress();
            var start = FrameTime.Total;
            launch.Click(screen.validateWordButton);
            launch.Until(() =>
            {
                // A clip that has ended stays current on its last frame, which shows nothing happening.
                var playing = screen.GridLayouter.LetterRefViews.Select(view => view.Motile)
                    .Append(field.Motile).Append(score.Motile).Select(motile => motile.Current).Where(state => state is { IsPlaying: true });
                foreach (var name in playing.Select(state => state!.Clip.Name).Distinct())
                    framesShown[name] = framesShown.GetValueOrDefault(name) + 1;
                fills.Add(bar.progressBar.GetProgress());
                return !screen.LetterTilesRaycastDisabled;
            }, seconds: 10);
            var seconds = FrameTime.Total - start;

            Assert.True(seconds <= budget, $"\"{word}\" kept the board locked for {seconds:0.000} s, over {budget} s.");
            framesShown["the bar filling"] = fills.Count(fill => fill > barFrom && fill < fills[^1]);
            string[] steps =
            [
                tile.selectedOnLockedGrid.Name, tile.idleOnLockedGrid.Name, field.validated.Name,
                (withCombo ? score.showTotalScoreWithMultiplier : score.showTotalScoreWithoutMultiplier).Name,
                "the bar filling", field.reset.Name, tile.letterIsUpdated.Name, .. withCombo ? [tile.comboIsUpdated.Name] : Array.Empty<string>(),
            ];
            foreach (var step in steps)
                Assert.True(framesShown.GetValueOrDefault(step) >= FewestFramesShown, $"{step} showed for {framesShown.GetValueOrDefault(step)} frames.");
        });
}
