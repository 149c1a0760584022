/*
 * Tests widgets whose work spans several frames and can be interrupted: the game message, the skip
 * button and the sliced progress bar. Each test starts an action, disturbs it by hiding,
 * destroying or deactivating something, and then advances the launch's clock to see what remains.
 * The message calls are not awaited, so that the test itself can move time on between them.
 */
using Tavrin.Brackwell;
using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

public sealed class WidgetTests
{
    [Fact]
    public Task A_timed_wait_of_the_game_message_hides_only_the_text_it_was_started_for() => Launch.Run(launch =>
    {
        var blueprint = new Blueprint("Message", banner =>
        {
            banner.Add(Place.Center(600f, 200f).ToFrame());
            banner.AddText("Text", Place.Fill(), Theme.Body);
            banner.Add<Motile>();
            banner.Add(new GameMessage
            {
                appearClip = new AnimationClip("In", Track.Scale().From(0f).To(1f, 0.1f)),
                disappearClip = new AnimationClip("Out", Track.Scale().To(0f, 0.1f)),
            });
        });
        var message = blueprint.Instantiate(KitStage.Create()).Get<GameMessage>();
        launch.Step();
        // The search includes inactive nodes, so the label is found even while the message is
        // hidden.
        var label = message.Node.FindBelow<GlyphicText>(includeInactive: true)!;

        message.ShowAsync("A", 3f).Forget();
        launch.Advance(1.0);
        message.HideAsync().Forget();
        message.ShowAsync("B", 10f).Forget();
        launch.Advance(0.5);
        launch.Until(() => message.Node.IsActive);
        // C is asked for while B is up, so it has to wait its turn; the label must not change yet.
        message.ShowAsync("C", 1f).Forget();
        Assert.Equal("B", label.Text);

        // A's three-second wait, begun at the start, runs out during this advance and must not
        // hide B.
        launch.Advance(3.0);
        Assert.True(message.Node.IsActive);
        Assert.Equal("B", label.Text);
        // About 12 seconds have now passed. B came up soon after second 1 and stayed for 10, so C
        // is on show, with its own second not yet over.
        launch.Advance(7.5);
        Assert.Equal("C", label.Text);
    });

    [Fact]
    public Task A_skip_button_destroyed_while_speeding_up_leaves_the_game_at_normal_speed() => Launch.Run(launch =>
    {
        var skip = KitStage.Show(launch, root =>
        {
            var button = root.AddButton("Skip", Place.Center(300f, 150f), term: null);
            return root.Add(new SkipButton { button = button });
        });
        skip.StartSkip();
        launch.Step();
        // The scale is above 1, so the button is destroyed while the speed-up is really in force.
        Assert.InRange(FrameTime.Scale, 1.001f, 7.9f);

        skip.Node.Destroy();
        launch.Advance(1.0);
        Assert.Equal(1f, FrameTime.Scale);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task The_sliced_bar_ends_an_animation_that_goes_nowhere_and_keeps_the_newest_value(bool inactiveFirst) => Launch.Run(launch =>
    {
        var bar = KitStage.Show(launch, root =>
        {
            var fill = root.AddProgressBar("Bar", Place.Center(600f, 60f));
            // The component goes on the parent of the fill image, so deactivating its node below
            // switches off the whole bar.
            return fill.Node.Parent!.Add(new ProgressBarWithSlicedFilledImage { bar = fill });
        });
        if (inactiveFirst)
        {
            bar.Node.IsActive = false;
            // This value is set while the node is inactive; it must not come back over the 0.9 set
            // after reactivation.
            bar.SetProgress(0.2f);
            bar.Node.IsActive = true;
            bar.SetProgress(0.9f);
            launch.Step(3);
            Assert.Equal(0.9f, bar.GetProgress(), 3);
            return;
        }

        var completed = false;
        // Within three frames the callback must have run and the bar must stand at 0.2, the second
        // argument, not at 0.8.
        bar.SetProgressAnimated(0.8f, 0.2f, 0.01f, onComplete: () => completed = true);
        launch.Step(3);
        Assert.True(completed);
        Assert.Equal(0.2f, bar.GetProgress(), 3);
    });
}
