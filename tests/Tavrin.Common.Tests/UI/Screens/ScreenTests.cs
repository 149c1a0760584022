/*
 * Checks screens on their own: closing, the states their animator must have, captures, and the
 * play and pause cycle. Most tests start the stage and show a PlainScreen, or SlowScreen with its
 * delayed initialisation; the animator test builds its node by hand. Playable needs no stage, as
 * it only records the order of its hooks in Calls.
 */
namespace Tavrin.Common.Tests;

public sealed class ScreenTests
{
    [Fact]
    public Task A_screen_survives_a_slow_initialisation_and_a_direct_close_ends_its_task() => Launch.Run(launch =>
    {
        UIStage.Start();
        var screen = launch.ShowScreen<SlowScreen>();
        var closed = screen.Close();
        // Close has returned a task that is still waiting for the closing to run its course.
        // DirectClose cuts that short and must complete the same task, or its awaiter would hang.
        screen.DirectClose();
        launch.Step();
        Assert.True(closed.IsCompletedSuccessfully && !screen.IsAlive);
        launch.AssertLogged(ConsoleLevel.Info, "Destroyed SlowScreen");
    });

    [Theory]
    [InlineData(BaseScreen.WaitMode.WAIT_UNTIL_CLOSED, null)]
    [InlineData(BaseScreen.WaitMode.WAIT_UNTIL_CLOSING, "The screen PlainScreen has no Closing state")]
    public Task The_awaited_state_must_be_on_some_layer(BaseScreen.WaitMode mode, string? complaint) => Launch.Run(launch =>
    {
        var node = new SceneNode("Screen");
        // Closed is only on the second layer, so the search has to cover every layer. Closing is
        // on none of them, which makes WAIT_UNTIL_CLOSING log an exception.
        node.Add<Animator>().Controller = new(new ControllerLayer(new("Idle")), new ControllerLayer(new("Closed")));
        node.Add(new PlainScreen { waitMode = mode });
        launch.Step();
        if (complaint is not null)
            launch.AssertLogged(ConsoleLevel.Exception, complaint);
    });

    [Theory]
    [InlineData(false, false, 1f)]
    [InlineData(true, true, 0.25f)]
    public Task A_capture_shows_in_place_of_the_nodes_that_it_hides(bool blur, bool darken, float brightness) =>
        Launch.Run(launch =>
        {
            UIStage.Start();
            var screen = launch.ShowScreen<PlainScreen>();
            var patch = screen.Node.AddGraphic<Image>(x: -200f, y: 500f);
            (patch.Color, patch.Frame.SizeDelta) = (new Color(1f, 0f, 0f), new Vector2(400f));
            screen.disabledOnCapture = [patch.Node];
            // Taken while the patch is still active, as the capture will hide it.
            var middle = Launch.PointOf(patch.Node);

            launch.DrawsFrames = true;
            var capture = screen.Capture(blur, darken);
            launch.Step();
            // Without blur the patch is hidden after a single step; with blur the capture is not
            // ready yet and the patch still shows.
            Assert.Equal(blur, patch.Node.IsActive);
            Assert.True(launch.Await(capture));

            var picture = launch.Snapshot();
            Assert.False(patch.Node.IsActive);
            // The patch is inactive by now, so the red at its place comes from the captured
            // picture. Darkening brings it down to a quarter.
            Near.Equal(new Color(brightness, 0f, 0f), picture[middle], 0.02f);
            // The point opposite the patch through the centre of the display, where nothing was
            // drawn.
            Near.Equal(Color.Black, picture[Display.Size - middle], 0.02f);
            Assert.Same(capture, screen.Capture());
            launch.AssertLogged(ConsoleLevel.Warning, "Already captured");
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task A_capture_with_nothing_to_hide_succeeds_and_one_without_pixels_fails(bool hidesNodes) => Launch.Run(launch =>
    {
        UIStage.Start();
        var screen = launch.ShowScreen<PlainScreen>();
        screen.disabledOnCapture = hidesNodes ? [new SceneNode("Board")] : [];
        // A horizontal scale of 0 leaves a capture no width. That matters only if there are nodes
        // to hide; otherwise Capture succeeds without taking a picture.
        screen.Node.LocalScale = new Vector3(0f, 1f, 1f);

        Assert.Equal(!hidesNodes, launch.Await(screen.Capture()));
        Assert.Empty(screen.Node.Children);
        if (hidesNodes)
            launch.AssertLogged(ConsoleLevel.Exception, "Invalid texture dimensions for capture (width: 0, height:960).");
    });

    [Fact]
    public Task A_playable_screen_initialises_once_for_overlapping_calls_and_again_after_a_reset() => Launch.Run(launch =>
    {
        var screen = new Playable();
        screen.StateUpdated += _ => screen.Calls.Add("raised");
        screen.Reset();
        // Play is called while the 100 ms initialisation begun by Pause is still running. Both
        // share it, so "init" appears once before Paused and Playing.
        launch.Await(Task.WhenAll(screen.Pause(), screen.Play()));
        Assert.False(launch.Await(screen.Play()));
        launch.Await(screen.ResetAndPause());
        // The first Reset leaves no entry because nothing had been played. Each state reaches the
        // override before the event, and ResetAndPause passes through None and initialises again.
        Assert.Equal("init Paused raised Playing raised reset None raised init Paused raised", string.Join(' ', screen.Calls));
    });

    private sealed class SlowScreen : BaseScreen
    {
        public override async Task InitializeAsync()
        {
            await base.InitializeAsync();
            await Clock.Delay(500);
        }
    }

    private sealed class Playable : APlayableScreen
    {
        public List<string> Calls { get; } = [];

        protected override Task FirstPlayOrRestartInitialize()
        {
            Calls.Add("init");
            return Clock.Delay(100);
        }

        protected override void OnPlayableStateUpdated(PlayableState state) => Calls.Add(state.ToString());

        protected override void OnReset() => Calls.Add("reset");
    }
}
