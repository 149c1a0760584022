/*
 * Runs tweens and sequences in a launched engine whose frames the tests step by hand, then
 * compares the animated values and the logged callbacks with figures worked out from elapsed time.
 * Most tests fix the frame length first, so that a count of steps is an exact time, and create
 * their tweens before stepping. The callbacks append to a list local to the test, which makes
 * their order as checkable as their effect. The ease test is the exception: it samples the curves
 * directly and needs no launch.
 */
namespace Tavrin.Engine.Tests;

public sealed class TweenTests
{
    /// <summary>
    /// An eighth of a second has an exact binary form, so sums of frames carry no rounding error
    /// and several results below can be compared without a tolerance.
    /// </summary>
    private static readonly TimeSpan Eighth = TimeSpan.FromSeconds(0.125);

    /// <summary>
    /// Neighbouring samples from 0/1000 to 1000/1000 are compared, so both end points take part: an
    /// end value that did not meet its curve would show up as a difference of 0.02 or more.
    /// </summary>
    [Fact]
    public void Every_ease_but_the_step_leaves_0_and_reaches_1_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>().Except([Ease.Step]))
            Assert.True(Enumerable.Range(0, 1000).Max(i => MathF.Abs(ease.At((i + 1) / 1000f) - ease.At(i / 1000f))) < 0.02f);
    }

    /// <summary>
    /// The start value must be read when the delay ends, not when the tween is made. Three frames
    /// are 0.375 s, still inside the 0.5 s delay, so the 8.3 written then becomes the start. After
    /// eight frames, 1 s, the tween is half done: (8.3 + 0.3) / 2 = 4.3.
    /// </summary>
    [Fact]
    public Task A_delayed_tween_reads_its_start_late_and_ends_exactly_before_its_awaiter_resumes() => Launch.Run(launch =>
    {
        launch.FrameLength = Eighth;
        var (value, log) = (0f, new List<string>());
        var tween = Tween.To(() => value, now => value = now, 0.3f, 1f).Delayed(0.5f).Eased(Ease.Linear);
        tween.WhenCompleted(() => log.Add($"completed at {value}"));
        Follow().Forget();

        launch.Step(3);
        value = 8.3f;
        launch.Step(5);
        Assert.Equal(4.3f, value, 1e-4f);
        launch.Step(10);
        // The text holds 0.3 only if the last write is the exact target, not an interpolated
        // neighbour of it, and if the callback runs before the awaiting method goes on.
        Assert.Equal(["completed at 0.3", "resumed"], log);

        async Task Follow()
        {
            await tween;
            log.Add("resumed");
        }
    });

    [Fact]
    public Task Only_real_time_tweens_run_while_time_is_stopped() => Launch.Run(launch =>
    {
        List<string> fired = [];
        FrameTime.Scale = 0f;
        Tween.After(0.5f, () => fired.Add("scaled"));
        Tween.After(0.5f, () => fired.Add("real")).InRealTime();
        launch.Advance(1);
        Assert.Equal(["real"], fired);
    });

    /// <summary>
    /// Ends the tween halfway by three routes that must have the same result. The pivot range shows
    /// that it had moved and then stopped short of 1, although another second went by.
    /// </summary>
    [Theory]
    [InlineData("handle")]
    [InlineData("target")]
    [InlineData("node")]
    public Task A_killed_tween_never_completes_but_frees_its_awaiter_and_spares_the_others(string killedBy) =>
        Launch.Run(launch =>
        {
            var frame = new SceneNode("Panel").Add<UIFrame>();
            var tween = frame.TweenPivot(Vector2.One, 1f).WhenCompleted(() => Assert.Fail("It completed."));
            // Has no tie to the frame and lasts 5 s, so it must still be playing after the 1.5 s
            // of this test, whichever way the first tween died.
            var other = Tween.Ratio(5f, _ => { });
            var awaiter = tween.GetAwaiter();
            launch.Advance(0.5);

            Action kill = killedBy switch
            {
                "handle" => tween.Kill,
                "target" => () => Tween.KillAll(frame),
                _ => frame.Node.DestroyNow,
            };
            kill();
            launch.Advance(1);
            Assert.InRange(frame.Pivot.X, 0.6f, 0.9f);
            Assert.True(awaiter.IsCompleted && other.IsPlaying);
            Assert.Empty(launch.Logged(ConsoleLevel.Warning));
        });

    /// <summary>
    /// One pass takes 0.2 + 0.1 + 0.15 = 0.45 s, since the two first tweens share their start. Four
    /// frames of 0.25 s make 1 s: two whole passes and 0.1 s of a third, whose callback is not yet
    /// due. A frame may span several entries, so each callback must still see the end values of the
    /// tweens before it.
    /// </summary>
    [Fact]
    public Task A_sequence_keeps_its_order_and_loses_nothing_to_long_frames() => Launch.Run(launch =>
    {
        launch.FrameLength = TimeSpan.FromSeconds(0.25);
        var (a, b, log) = (0f, 0f, new List<string>());
        var sequence = new TweenSequence()
            .Then(Tween.To(() => a, now => a = now, 1f, 0.1f))
            .Alongside(Tween.To(() => b, now => b = now, 2f, 0.2f))
            .Then(() => log.Add($"{a} {b}"))
            .Then(Tween.To(() => a, now => a = now, 5f, 0.1f))
            .Pause(0.15f)
            .Looping(() => log.Add($"pass {a}"));

        launch.Step(4);
        sequence.Kill();
        // After the kill these frames must add nothing to the log.
        launch.Step(4);
        Assert.Equal(["1 2", "pass 5", "1 2", "pass 5"], log);
    });

    [Fact]
    public Task Colours_fades_fills_and_anchors_are_where_their_ease_puts_them() => Launch.Run(launch =>
    {
        launch.FrameLength = Eighth;
        var node = new SceneNode("Panel");
        var frame = node.Add<UIFrame>();
        var (tinted, faded) = (node.Add(new Image { Color = Color.Black }), node.AddChild("Fade").Add(new Image()));
        var filled = node.AddChild("Fill").Add(new Image { FillAmount = 0f });
        tinted.TweenColor(new Color(1f, 0.5f, 0f), 1f).Eased(Ease.Linear);
        faded.TweenOpacity(0f, 1f).Eased(Ease.Linear);
        filled.TweenFill(1f, 0.5f).Eased(Ease.QuadIn);
        frame.TweenAnchorMin(new Vector2(0.5f, 0f), 1f).Eased(Ease.Linear);

        launch.Step(2);
        // Red is changed while the fade runs: the tween may write alpha alone, or the 0 would be
        // lost by the end.
        faded.Color = faded.Color with { R = 0f };
        Near.Equal(new Color(0.25f, 0.125f, 0f), tinted.Color);
        // After 0.25 s the fade is a quarter done, 0.75. The fill is half way through its 0.5 s,
        // and QuadIn gives 0.5 × 0.5 = 0.25. The anchor has gone a quarter of the way from 0.5 to
        // 0, to 0.375.
        Assert.Equal((0.75f, 0.25f, new Vector2(0.5f, 0.375f)), (faded.Color.A, filled.FillAmount, frame.AnchorMin));
        launch.Step(6);
        Assert.Equal(new Color(0f, 1f, 1f, 0f), faded.Color);
        Assert.Equal((1f, new Vector2(0.5f, 0f)), (filled.FillAmount, frame.AnchorMin));
    });

    /// <summary>
    /// A blend between start and end orientation would not turn at all, because 720 degrees ends
    /// where it began. After one frame the wheel must stand at 720 / 8 = 90 degrees, which takes
    /// the X axis to Y.
    /// </summary>
    [Fact]
    public Task A_rotation_makes_whole_turns_and_a_punch_comes_back_to_rest() => Launch.Run(launch =>
    {
        launch.FrameLength = Eighth;
        var node = new SceneNode("Wheel") { LocalScale = new Vector3(2f) };
        node.TweenRotation(new Vector3(0f, 0f, 720f), 1f).Eased(Ease.Linear);
        node.PunchScale(Vector3.One, 1f, vibrato: 4, elasticity: 0f);

        launch.Step();
        Near.Equal(Vector3.UnitY, node.Rotation * Vector3.UnitX);
        // The first swing reaches the full punch, 2 + 1 = 3; two frames later the scale passes
        // through rest, and at the end it must equal the starting scale exactly.
        Near.Equal(new Vector3(3f), node.LocalScale);
        launch.Step(2);
        Near.Equal(new Vector3(2f), node.LocalScale);
        launch.Step(5);
        Assert.Equal(new Vector3(2f), node.LocalScale);
    });

    /// <summary>
    /// The write to a destroyed node counts as a warning, which the Error level silences, while the
    /// setter's own exception is logged at both levels. Three frames with a single report of each
    /// show that a failed tween is not run again.
    /// </summary>
    [Theory]
    [InlineData(ConsoleLevel.Warning, 1)]
    [InlineData(ConsoleLevel.Error, 0)]
    public Task A_tween_that_fails_is_killed_and_reported_once_as_the_log_level_allows(ConsoleLevel level, int warnings) =>
        Launch.Run(launch =>
        {
            Tween.LogLevel = level;
            var node = new SceneNode("Gone");
            node.DestroyNow();
            Tween.Ratio(1f, _ => node.IsActive = true);
            Tween.Ratio(1f, _ => throw new InvalidOperationException("bad setter"));
            launch.Step(3);

            launch.AssertLogged(ConsoleLevel.Exception, "bad setter");
            Assert.Single(launch.Logged(ConsoleLevel.Exception));
            Assert.Equal(warnings, launch.Logged(ConsoleLevel.Warning).Count);
        });
}
