/*
 * Checks how Motile poses a node from a clip, blends between clips, sends events and completes
 * awaits. The private Play helper builds a tile with a "Body" child and sets the frame length, so
 * expected values follow from counting steps. Playing a clip returns a state that holds callbacks,
 * position and the wait for its end; several tests check what becomes of that state once another
 * clip takes over. Listener records events sent by name.
 */
namespace Tavrin.Engine.Tests;

public sealed class MotileTests
{
    /// <summary>
    /// Each read makes a new clip. That matters because playing a clip that is already running
    /// returns its current state, while another clip replaces it.
    /// </summary>
    private static AnimationClip Grow => new("Grow", Track.Scale("Body").From(0f).To(4f, 1f, Ease.Linear));

    [Fact]
    public Task A_clip_shows_at_once_follows_its_keys_and_stays_on_its_last_frame() => Play((launch, motile, body) =>
    {
        // A resting position away from zero shows that Shift adds to the rest: 100 and 8 give
        // (100, 8).
        body.Frame!.AnchoredPosition = new Vector2(100f, 0f);
        var image = body.Add(new Image { Color = new Color(1f, 0f, 0f) });
        var clip = new AnimationClip("Show",
            Track.Shift("Body").From(new(0f, 8f)).Hold(0.25f).ToRest(0.5f, Ease.Linear),
            Track.Opacity("Body").To(0f, 1f, Ease.QuadIn),
            Track.Active("Body").From(false).To(true, 0.5f));

        var state = motile.Play(clip);
        Assert.Equal((new Vector2(100f, 8f), false), (body.Frame.AnchoredPosition, body.IsActive));
        // Three steps make 0.375 s, short of the switch at 0.5 s, and the fourth reaches it. By
        // then the shift has held for 0.25 s and is halfway through its 0.5 s return, at 4, and
        // the quadratic fade has taken 0.5² from the opacity, leaving 0.75.
        launch.Step(3);
        Assert.False(body.IsActive);
        launch.Step();
        Assert.Equal((new Vector2(100f, 4f), true), (body.Frame.AnchoredPosition, body.IsActive));
        Assert.Equal(new Color(1f, 0f, 0f, 0.75f), image.Color);
        Assert.Same(state, motile.Play(clip));
        Assert.Equal(0.5f, state.NormalizedTime);

        launch.Step(20);
        Assert.Equal((clip, false, 0f), (motile.CurrentClip, state.IsPlaying, image.Color.A));
        // Once the clip has ended, playing it again starts from zero instead of returning the
        // finished position.
        Assert.Equal(0f, motile.Play(clip).NormalizedTime);
    });

    [Fact]
    public Task A_new_clip_blends_from_the_old_pose_and_returns_what_it_does_not_animate_to_rest() =>
        Play((launch, motile, body) =>
        {
            var group = body.Add<CanvasGroup>();
            motile.Play(new AnimationClip("Old", Track.Scale("Body").From(3f), Track.Tilt("Body").From(700f)));
            motile.Play(new AnimationClip("New", Track.Scale("Body").From(2f), Track.Alpha("Body").From(0f)) { Blend = 0.375f });
            // Scale starts from the old clip's 3, but alpha, which the old clip did not animate,
            // takes its new value at once.
            Assert.Equal((3f, 0f), (body.LocalScale.X, group.Alpha));

            launch.Step();
            Near.Equal(new Vector3(2.5f), body.LocalScale);
            // 700 degrees is the same pose as -20, so halfway back to rest by the short way is
            // -10, read as 350.
            Near.Equal(new Vector3(0f, 0f, 350f), body.LocalRotation.EulerAngles, 0.01f);
            launch.Step(2);
            Assert.Equal((2f, Quaternion.Identity), (body.LocalScale.X, body.LocalRotation));

            // After the blend the new clip has no hold on the tilt, so a rotation set from outside
            // must survive the next frame.
            body.LocalRotation = Quaternion.Euler(0f, 0f, 45f);
            launch.Step();
            Assert.NotEqual(Quaternion.Identity, body.LocalRotation);
        });

    [Fact]
    public Task Events_fire_once_and_in_order_when_one_frame_jumps_over_them_and_the_end_may_play_on() =>
        Play((launch, motile, _) =>
        {
            var log = motile.Node.Add<Listener>().Heard;
            // The events are listed out of order on purpose; they must be sent by time.
            var brief = new AnimationClip("Brief") { Events = [new(0.1f, "Hear", "last"), new(0f, "Hear", "first")] };
            var next = Grow;
            motile.Play(brief).At(0.8f, () => log.Add("late")).At(0.2f, () => log.Add("early")).Then(() =>
            {
                log.Add("end");
                motile.Play(next);
            });

            launch.Step(30);
            // Callbacks belong to the state they were added to, not to the clip, so this second
            // play sends only the clip's own two events.
            motile.Play(brief);
            launch.Step(30);
            Assert.Equal(["first", "last", "early", "late", "end", "first", "last"], log);
        });

    [Fact]
    public Task A_replaced_state_runs_nothing_more_even_when_its_own_event_replaced_it() => Play((launch, motile, _) =>
    {
        var (first, second) = (Grow, Grow);
        // One step goes from 0.875 to 1 and passes both marks and the end. The first callback
        // replaces the state, so the rest must be dropped within that same frame.
        var state = motile.Play(first).At(0.99f, () => motile.Play(second)).At(1f, Fail).Then(Fail);
        launch.Step(30);
        Assert.Equal((second, false), (motile.CurrentClip, state.IsPlaying));

        static void Fail() => Assert.Fail("A replaced state called back.");
    });

    [Fact]
    public Task A_loop_is_awaited_for_one_cycle_repeats_its_events_and_can_be_set_in_phase() => Play((launch, motile, body) =>
    {
        var log = motile.Node.Add<Listener>().Heard;
        var state = motile.Play(new AnimationClip("Idle", Track.Scale("Body").From(0f).To(4f, 1f, Ease.Linear))
        {
            Loops = true,
            Events = [new(0.5f, "Hear", "beat")],
        });
        // A loop has no end of its own, so the wait completes after one cycle while the state
        // plays on and its time counts past 1.
        launch.Await(state.WaitForEnd());
        Assert.InRange(state.NormalizedTime, 1f, 1.2f);

        // Whole cycles are ignored for the pose: two steps lead from 7.25 to 7.5, halfway, where
        // the scale is 2. The beat there is sent once, and those of the cycles jumped over are
        // not.
        state.NormalizedTime = 7.25f;
        launch.Step(2);
        Assert.Equal((2f, true), (body.LocalScale.X, state.IsPlaying));
        Assert.Equal(["beat", "beat"], log);
    });

    // Otherwise each step of a chain would wait a frame after the one before it, and the chain would slow with the frame rate.
    [Theory]
    [InlineData(8)]
    [InlineData(32)]
    public Task An_awaited_clip_lets_the_next_start_in_the_frame_in_which_it_ends(int framesPerSecond) => Play((launch, motile, body) =>
    {
        launch.FrameLength = TimeSpan.FromSeconds(1.0 / framesPerSecond);
        var step = new AnimationClip("Step", Track.Scale("Body").From(0f).To(1f, 0.25f, Ease.Linear)) { Blend = 0f };
        var start = FrameTime.Total;
        var chain = Chain();
        var shown = new List<float>();
        while (!chain.IsCompleted)
        {
            launch.Step();
            shown.Add(body.LocalScale.X);
        }

        var seconds = FrameTime.Total - start;
        Assert.True(Math.Abs(seconds - 0.75) < 1e-6, $"Three clips of 0.25 s took {seconds:0.000} s at {framesPerSecond} frames a second.");
        // Each of the first two clips gives way to the next one's opening pose of 0 in the frame
        // in which it ends, so full scale is shown only after the third.
        Assert.Equal(1, shown.Count(scale => scale == 1f));

        async Task Chain()
        {
            for (var i = 0; i < 3; i++)
                await motile.Play(step);
        }
    });

    /// <summary>
    /// Replacing or switching off ends the wait normally, so the awaiting code goes on. Destroying
    /// the node or cancelling the token cancels it.
    /// </summary>
    [Theory]
    [InlineData("replaced", TaskStatus.RanToCompletion)]
    [InlineData("deactivated", TaskStatus.RanToCompletion)]
    [InlineData("destroyed", TaskStatus.Canceled)]
    [InlineData("cancelled", TaskStatus.Canceled)]
    public Task An_await_never_outlasts_its_state(string how, TaskStatus expected) => Play((launch, motile, _) =>
    {
        using var source = new CancellationTokenSource();
        var wait = motile.Play(Grow).WaitForEnd(source.Token);
        launch.Step(2);
        Assert.False(wait.IsCompleted);

        Action end = how switch
        {
            "replaced" => () => motile.Play(Grow),
            "deactivated" => () => motile.Node.IsActive = false,
            "destroyed" => motile.Node.DestroyNow,
            _ => source.Cancel,
        };
        end();
        launch.Step();
        Assert.Equal(expected, wait.Status);
    });

    [Fact]
    public Task A_wrong_path_is_reported_and_the_other_tracks_play_on_without_allocating() => Play((launch, motile, body) =>
    {
        // No child is called "Typo", so that track is reported while this one must still turn the
        // body.
        var turn = Track.Tilt("Body").FromRest().To(90f, 1f);
        motile.Play(new AnimationClip("Idle", Track.Scale("Typo").From(0f), turn) { Loops = true });
        launch.AssertLogged(ConsoleLevel.Exception, "\"Typo\"");
        // Twelve steps are 1.5 s, halfway through the second cycle, so the tilt is 45. The clip
        // has also looped once before allocations are counted.
        launch.Step(12);
        Assert.Equal(45f, body.LocalRotation.EulerAngles.Z, 0.01f);

        Allocations.AssertNone(() => launch.Step(50), "Fifty frames of the looping clip");
    });

    /// <summary>Eight frames a second, on a node with one child, "Body".</summary>
    private static Task Play(Action<Launch, Motile, SceneNode> test) => Launch.Run(launch =>
    {
        // An eighth is exact in binary, so times add up without rounding and tests can compare
        // many values exactly.
        launch.FrameLength = TimeSpan.FromSeconds(0.125);
        var node = new SceneNode("Tile");
        test(launch, node.Add<Motile>(), node.AddChild("Body").Add<UIFrame>().Node);
    });

    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        public void Hear(string what) => Heard.Add(what);
    }
}
