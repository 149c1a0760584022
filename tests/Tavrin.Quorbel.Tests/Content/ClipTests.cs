/*
 * Plays the animation clips of the game screen and checks the state they leave behind. AssertEnd
 * plays one clip on its Motile, advances past its end and runs a check, so the clips of one view
 * follow each other on the same nodes. The second test lays a known grid, validates a word and
 * looks at the tiles once the change is over.
 */
namespace Tavrin.Quorbel.Tests;

public sealed class ClipTests
{
    [Fact]
    public Task Clips_that_take_things_away_end_out_of_sight_and_the_others_end_at_rest() => Launch.Run(GameLaunch.Setup(), launch =>
    {
        var screen = launch.StartGame();
        var (score, multiplier, field, bar) = (screen.wordScoreView, screen.wordScoreView.totalComboMultiplierView, screen.wordField, screen.scoreProgressBar);
        var tile = screen.GridLayouter!.LetterRefViews[0];
        Assert.InRange(tile.letterIsUpdated.Length, 0.1f, 1.99f);

        foreach (var clip in new[] { score.disappearWithMultiplier, score.disappearWithoutMultiplier, score.hidden })
            AssertEnd(launch, score.Motile, clip, () => Assert.Equal(0f, score.Node.Get<CanvasGroup>().Alpha));
        foreach (var clip in new[] { multiplier.disappearAnimationClip, multiplier.hiddenAnimationClip })
            AssertEnd(launch, multiplier.Motile, clip, () => Assert.Equal(0f, multiplier.Node.Get<CanvasGroup>().Alpha));
        AssertEnd(launch, tile.Motile, tile.hidden, () => Assert.Equal(Vector3.Zero, tile.Node.FindChild("Body")!.LocalScale));

        // The look at the end is not checked; the clip runs so that reset has to undo what it
        // leaves behind.
        AssertEnd(launch, field.Motile, field.validated, () => { });
        AssertEnd(launch, field.Motile, field.reset, () =>
        {
            var word = field.Node.FindChild("Field/Word")!;
            Assert.Equal((1f, Vector3.One), (word.Get<GlyphicText>().Color.A, word.LocalScale));
        });
        AssertEnd(launch, bar.Motile, bar.bounce, () => Assert.Equal(Vector3.One, bar.Node.FindChild("Label")!.LocalScale));

        // Strengths at zero and below must evaluate to 0, while a combo of 2, remapped to the
        // range 0 to 1, must already show something.
        Assert.Equal([0f, 0f], [multiplier.comboStrengthCurve.Evaluate(0f), multiplier.comboStrengthCurve.Evaluate(-0.5f)]);
        Assert.True(multiplier.comboStrengthCurve.Evaluate(MathTools.Remap(2f, multiplier.comboStrengthMinAndMax, new Range(0f, 1f))) > 0f);
    });

    [Fact]
    public Task A_tile_changes_its_letter_when_edge_on_and_is_pressable_again_in_time() => Launch.Run(GameLaunch.Setup(), launch =>
    {
        var screen = launch.StartGame();
        screen.Lay("PLANE TSORE DGAMI CKUBH WYFLO");
        launch.Spell(screen, "PLANE");
        var seconds = launch.Validate(screen);

        Assert.InRange(seconds, 1.0, 3.0);
        launch.Advance(1.0);
        // A second after validation each tile must show the letter of its model and be back in an
        // idle animation.
        Assert.All(screen.GridLayouter!.LetterRefViews, tile =>
        {
            Assert.Equal(tile.LetterRef.Letter.ToString(), tile.letterText.Text);
            Assert.Contains(tile.GetCurrentAnimation(), new[] { tile.idle, tile.idleCombo });
        });
    });

    private static void AssertEnd(Launch launch, Motile motile, AnimationClip clip, Action check)
    {
        motile.Play(clip);
        // The extra 0.2 seconds make sure that the last pose has been applied before the check.
        launch.Advance(clip.Length + 0.2);
        check();
    }
}
