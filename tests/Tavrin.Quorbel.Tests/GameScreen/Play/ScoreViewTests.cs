/*
 * Checks the word score label, its multiplier and the score bar on a started game, by the
 * animation clip each one is playing and the text it shows. UpdateView picks a clip from the
 * change between the last state and the new one, so the calls in a test build on each other and
 * cannot be reordered. Tests of timing read FrameTime.Total, the game's clock, not the machine's.
 */
namespace Tavrin.Quorbel.Tests;

public sealed class ScoreViewTests
{
    [Fact]
    public Task The_word_score_comes_in_takes_the_multiplier_aside_and_lets_it_go_again() => Launch.Run(GameLaunch.Setup(), launch =>
    {
        var view = launch.StartGame().wordScoreView;
        var multiplier = view.totalComboMultiplierView;
        view.UpdateView(0, 0);
        Assert.Equal(view.hidden, view.Motile.CurrentClip);

        view.UpdateView(9, 0);
        Assert.Equal((view.appearWithoutMultiplier, "+9"), (view.Motile.CurrentClip, view.wordScoreText.Text));
        launch.Advance(1.0);
        Assert.Equal(view.idleWithoutMultiplier, view.Motile.CurrentClip);

        // A multiplier of 0 means none, so going from 0 to 2 brings it in. Its label shows the
        // product, 16 x 2 = 32.
        view.UpdateView(16, 2);
        Assert.Equal(view.addMultiplier, view.Motile.CurrentClip);
        Assert.Equal("<style=\"ComboMultiplier\">x2 =</style> 32", multiplier.comboMultiplierText.Text);
        launch.Advance(1.0);
        Assert.Equal((view.idleWithMultiplier, multiplier.idleAnimationClip), (view.Motile.CurrentClip, multiplier.Motile.CurrentClip));

        view.UpdateView(16, 4);
        Assert.Equal(multiplier.scaleUpAnimationClip, multiplier.Motile.CurrentClip);
        launch.Advance(1.0);
        // Only a rise, as from 2 to 4, plays the scale-up. A fall back to 2 leaves the multiplier
        // idle.
        view.UpdateView(16, 2);
        Assert.Equal(multiplier.idleAnimationClip, multiplier.Motile.CurrentClip);

        view.UpdateView(16, 0);
        Assert.Equal(view.removeMultiplier, view.Motile.CurrentClip);
        Assert.Equal(multiplier.hiddenAnimationClip, multiplier.Motile.CurrentClip);
        launch.Advance(1.0);
        view.UpdateView(0, 0);
        Assert.Equal(("", view.disappearWithoutMultiplier), (view.wordScoreText.Text, view.Motile.CurrentClip));
    });

    [Theory]
    [InlineData(25, 25, "+25", "")]
    [InlineData(25, 75, "+25", "75")]
    public Task The_scoring_sequence_shows_the_total_then_takes_the_label_away(int score, int total, string text, string multiplierText) =>
        Launch.Run(GameLaunch.Setup(), launch =>
        {
            var view = launch.StartGame().wordScoreView;
            // The multiplier is worked out from the totals: 75 / 25 = 3, while 25 / 25 = 1 is
            // passed as 0, for no multiplier.
            view.UpdateView(score, total / score == 1 ? 0 : total / score);
            // Emptied so that the "75" expected below can only come from the sequence, and so that
            // without a multiplier it must stay empty.
            view.totalComboMultiplierView.comboMultiplierText.Text = "";
            var sequence = view.PlayScoringSequence(new ValidatedWordScoringData("PLANE", [], [], score, total));
            launch.Await(sequence, seconds: 2);

            Assert.Equal(text, view.wordScoreText.Text);
            Assert.Equal(multiplierText, view.totalComboMultiplierView.comboMultiplierText.Text);
            Assert.Contains(view.Motile.CurrentClip, new[] { view.disappearWithMultiplier, view.disappearWithoutMultiplier });
            launch.Advance(1.0);
            Assert.Equal(0f, view.Node.Get<CanvasGroup>().Alpha);
        });

    [Fact]
    public Task The_count_up_lasts_by_the_gain_and_ends_on_the_last_value() => Launch.Run(GameLaunch.Setup(), launch =>
    {
        var screen = launch.StartGame();
        var start = FrameTime.Total;
        launch.Await(screen.wordScoreView.PlayTextIncrementationAnimation(10, 11));
        // A gain of 1 takes about 0.3 seconds. The upper bound leaves room for the frames in which
        // the start and the end are noticed.
        Assert.InRange(FrameTime.Total - start, 0.29, 0.37);
        Assert.Equal("11", screen.wordScoreView.wordScoreText.Text);

        // A gain past the top of the bar's range takes the longest fill.
        var longest = screen.scoreProgressBar.animDurationRange.end;
        start = FrameTime.Total;
        launch.Await(screen.scoreProgressBar.PlayProgressAnimation(0, 100));
        Assert.InRange(FrameTime.Total - start, longest - 0.01, longest + 0.07);
        Assert.Equal("100/500", screen.scoreProgressBar.scoreLabel.Text);
    });

    [Fact]
    public Task The_bar_stays_sane_at_a_target_of_zero_and_counts_to_the_largest_score_without_turning_negative() =>
        Launch.Run(GameLaunch.Setup(), launch =>
        {
            var bar = launch.StartGame().scoreProgressBar;
            bar.Initialize(0);
            launch.Step(2);
            // Zero out of zero has no ratio, and the bar has to show itself full rather than pass
            // on an undefined number.
            Assert.Equal(1f, bar.progressBar.GetProgress(), 3);

            bar.Initialize(int.MaxValue, 0);
            var shown = new List<string>();
            var count = bar.PlayProgressAnimation(int.MaxValue - 1000, int.MaxValue);
            // Stepped by hand instead of awaited, so that the label of each frame is kept. A count
            // that ran past int.MaxValue would wrap round to a negative number for some frames,
            // even if the last label came out right.
            while (!count.IsCompleted)
            {
                launch.Step();
                shown.Add(bar.scoreLabel.Text);
            }
            Assert.DoesNotContain(shown, text => text.StartsWith('-'));
            Assert.Equal($"{int.MaxValue}/{int.MaxValue}", bar.scoreLabel.Text);
        });
}
