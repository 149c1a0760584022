using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

public sealed class ValidationPaceTests
{
    private const string Grid = "PLANE TSORE DGAMI CKUBH WYFLO";

    // Anything shorter is a flicker rather than a step that the player sees happen.
    private const int FewestFramesShown = 4;

    private const string FirstHalf = "the flip's first half";
    private const string SecondHalf = "the flip's second half";

    [Theory]
    [InlineData("TO", false, 1.2)]
    [InlineData("PLANTERS", true, 1.8)]
    public Task A_word_frees_the_board_in_time_and_shows_every_step_on_the_way(string word, bool withCombo, double budget) =>
        Launch.Run(GameLaunch.Setup(), launch =>
        {
            var screen = StartWithWord(launch, word, withCombo);
            var (tile, field, score, bar) = (screen.GridLayouter!.LetterRefViews[0], screen.wordField, screen.wordScoreView, screen.scoreProgressBar);
            var framesShown = new Dictionary<string, int>();
            var fills = new List<float>();
            var barFrom = bar.progressBar.GetProgress();
            var lettersBefore = screen.GridLayouter.LetterRefViews.ToDictionary(view => view, view => view.letterText.Text);
            var (wordAtRest, restBefore) = (0, field.Motile.Current);
            var start = FrameTime.Total;
            launch.Click(screen.validateWordButton);
            launch.Until(() =>
            {
                // A clip that has ended stays current on its last frame, which shows nothing happening.
                var playing = screen.GridLayouter.LetterRefViews.Select(view => view.Motile)
                    .Append(field.Motile).Append(score.Motile).Select(motile => motile.Current).Where(state => state is { IsPlaying: true });
                foreach (var name in playing.Select(state => state!.Clip.Name).Distinct())
                    Count(name);
                var flipping = screen.GridLayouter.LetterRefViews
                    .Where(view => view.Motile.Current is { IsPlaying: true } state && state.Clip == view.letterIsUpdated).ToList();
                if (flipping.Any(view => view.letterText.Text == lettersBefore[view]))
                    Count(FirstHalf);
                if (flipping.Any(view => view.letterText.Text != lettersBefore[view]))
                    Count(SecondHalf);

                // The field's last pose is its resting look, which must come with the placeholder and never with the word.
                if (field.Motile.Current is { IsPlaying: false } ended && ended != restBefore && ended.Clip == field.reset && field.Text.Text != "")
                    wordAtRest++;
                fills.Add(bar.progressBar.GetProgress());
                return !screen.LetterTilesRaycastDisabled;
            }, seconds: 10);
            var seconds = FrameTime.Total - start;

            Assert.True(seconds <= budget, $"\"{word}\" kept the board locked for {seconds:0.000} s, over {budget} s.");
            Assert.True(wordAtRest == 0, $"The word showed at rest for {wordAtRest} frames after it flew out.");
            framesShown["the bar filling"] = fills.Count(fill => fill > barFrom && fill < fills[^1]);
            string[] steps =
            [
                tile.selectedOnLockedGrid.Name, tile.idleOnLockedGrid.Name, field.validated.Name,
                (withCombo ? score.showTotalScoreWithMultiplier : score.showTotalScoreWithoutMultiplier).Name,
                "the bar filling", field.reset.Name, FirstHalf, SecondHalf, .. withCombo ? [tile.comboIsUpdated.Name] : Array.Empty<string>(),
            ];
            foreach (var step in steps)
                Assert.True(framesShown.GetValueOrDefault(step) >= FewestFramesShown, $"{step} showed for {framesShown.GetValueOrDefault(step)} frames.");

            void Count(string name) => framesShown[name] = framesShown.GetValueOrDefault(name) + 1;
        });

    // Each step starts in the frame in which the one before it ends, so a slow frame rate adds no frame per step: only what
    // rounding each step up to whole frames makes, less than two frames of the slower rate in all.
    [Theory]
    [InlineData("TO", false)]
    [InlineData("PLANTERS", true)]
    public Task A_word_takes_as_long_at_twenty_frames_a_second_as_at_sixty(string word, bool withCombo) =>
        Launch.Run(GameLaunch.Setup(), launch =>
        {
            var screen = StartWithWord(launch, word, withCombo);
            var atSixty = TimeFromTheClick(launch, screen);
            screen.Lay(Grid);
            launch.Spell(screen, word);
            launch.FrameLength = TimeSpan.FromSeconds(1.0 / 20.0);
            var atTwenty = TimeFromTheClick(launch, screen);

            Assert.True(Math.Abs(atTwenty - atSixty) < 0.1, $"\"{word}\" took {atSixty:0.000} s at 60 frames a second and {atTwenty:0.000} s at 20.");
        });

    // The bar's label changes in every frame of its count, and whatever is made again from it must stay cheap.
    [Fact]
    public Task A_frame_of_the_bar_s_count_costs_about_what_the_validation_s_other_frames_cost() =>
        Launch.Run(GameLaunch.Setup(), launch =>
        {
            launch.Host.DisplaySize = (540, 960);
            var screen = StartWithWord(launch, "PLANTERS", withCombo: false);
            var label = screen.scoreProgressBar.scoreLabel;
            launch.DrawsFrames = true;
            var (counting, others) = (new List<double>(), new List<double>());
            launch.Press(screen.validateWordButton.Node);
            launch.Release();
            while (screen.LetterTilesRaycastDisabled)
            {
                var (shown, started) = (label.Text, System.Diagnostics.Stopwatch.GetTimestamp());
                launch.Step();
                var milliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                (label.Text != shown ? counting : others).Add(milliseconds);
            }

            var (count, other) = (Median(counting), Median(others));
            Assert.True(counting.Count >= FewestFramesShown, $"The label counted in {counting.Count} frames.");
            Assert.True(count < 2 * other, $"A frame of the count took {count:0.0} ms, the validation's others {other:0.0} ms.");

            static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
        });

    // From the frame in which the release clicks validate, which comes a frame after the press, to the free board.
    private static double TimeFromTheClick(Launch launch, GameScreen screen)
    {
        launch.Press(screen.validateWordButton.Node);
        launch.Release();
        var start = FrameTime.Total;
        launch.Until(() => !screen.LetterTilesRaycastDisabled, seconds: 10);
        return FrameTime.Total - start;
    }

    // Spelled on the grid, after a first validation of the same word when its cells must carry multipliers. No word reaches
    // the target, which would end the game.
    private static GameScreen StartWithWord(Launch launch, string word, bool withCombo)
    {
        var screen = launch.StartGame(("scoreToReachToWinAGame", 1_000_000));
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
        return screen;
    }
}
