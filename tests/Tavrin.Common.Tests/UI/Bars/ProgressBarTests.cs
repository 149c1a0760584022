/*
 * Checks how a ProgressBar shows a value, at once, at the end of a frame, or as an animation over
 * several segments. Make builds a bar whose image either fills or grows in width, and the tests
 * read the result from that image. Frame lengths are set by hand where single frames are counted.
 * Animations call onStepComplete for each whole fill and onComplete once at the end.
 */
namespace Tavrin.Common.Tests;

public sealed class ProgressBarTests
{
    /// <summary>
    /// With a start part of 0.2, progress 0.5 shows 0.2 + 0.5 * 0.8 = 0.6, which is 180 of 300
    /// wide. The filled bar reads back 0.5, but the growing one reads its plain width ratio, 0.6.
    /// Progress below 0 shows nothing, not even the start part, and progress above 1 shows a full
    /// bar.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 0.6f, 0.5f)]
    [InlineData(false, 0.5f, 180f, 0.6f)]
    [InlineData(false, -1f, 0f, 0f)]
    [InlineData(true, 1.5f, 1f, 1f)]
    public Task A_value_shows_above_the_start_part_and_reads_back(bool isFilled, float progress, float shown, float readBack) =>
        Launch.Run(_ =>
        {
            var bar = Make(isFilled);
            bar.startRatio = 0.2f;
            bar.UpdateRatio(progress);
            Assert.Equal(shown, isFilled ? bar.bar!.FillAmount : bar.bar!.Frame.Size.X, 4);
            Assert.Equal(readBack, bar.GetProgress(), 4);
        });

    [Fact]
    public Task A_set_value_shows_at_the_end_of_its_frame_or_once_the_bar_is_active_again() => Launch.Run(launch =>
    {
        var bar = Make();
        launch.Step();
        bar.SetProgress(0.3f);
        // SetProgress only notes the value, so the image still has the old one until the frame
        // ends.
        Assert.Equal(0f, bar.bar!.FillAmount);
        launch.Step();
        Assert.Equal(0.3f, bar.bar.FillAmount);

        bar.Node.IsActive = false;
        // This value is still waiting when the bar becomes active and 0.9 is set. The later value
        // must win, also after a second frame.
        bar.SetProgress(0.2f);
        bar.Node.IsActive = true;
        bar.SetProgress(0.9f);
        launch.Step(2);
        Assert.Equal(0.9f, bar.bar.FillAmount);
    });

    [Fact]
    public Task An_animation_steps_evenly_and_ends_on_its_target() => Launch.Run(launch =>
    {
        var (bar, shown, completions) = (Make(), new List<float>(), 0);
        launch.FrameLength = TimeSpan.FromSeconds(0.02);
        launch.Step();

        bar.SetProgressAnimated(0.25f, 0.5f, 1f, onComplete: () => completions++);
        for (var frame = 0; frame < 60; frame++)
        {
            shown.Add(bar.bar!.FillAmount);
            launch.Step();
        }
        // The first step is taken inside the call: 0.25 of travel in 50 frames of 0.02 s is 0.005
        // a frame, so 0.255 shows before any frame passes.
        Assert.Equal(0.255f, shown[0], 4);
        Assert.All(shown.Zip(shown.Skip(1)).Take(48), pair => Assert.Equal(0.005f, pair.Second - pair.First, 4));
        Assert.Equal((0.5f, 1), (bar.bar!.FillAmount, completions));
    });

    [Fact]
    public Task Whole_fills_are_reported_in_turn_and_the_last_segment_ends_on_the_target() => Launch.Run(launch =>
    {
        var (bar, seen) = (Make(), new List<string>());
        launch.FrameLength = TimeSpan.FromSeconds(0.02);
        launch.Step();
        var start = FrameTime.Total;
        // Two whole fills and the way to the target make three segments, which share the 1.5 s
        // equally whatever their length. Each takes 0.5 s, so after 0.75 s the second is half-way.
        bar.SetProgressAnimated(0.5f, 0.4f, 1.5f, nCompletion: 2, onComplete: () => seen.Add("done"), onStepComplete: k =>
            seen.Add($"{k} after {FrameTime.Total - start:0.0} s"));

        launch.Advance(0.75);
        Assert.InRange(bar.bar!.FillAmount, 0.4f, 0.6f);
        launch.Advance(1);
        Assert.Equal(["1 after 0.5 s", "2 after 1.0 s", "done"], seen);
        Assert.Equal(0.4f, bar.bar.FillAmount);
    });

    [Fact]
    public Task Each_segment_after_a_whole_fill_starts_from_empty_a_frame_after_it() => Launch.Run(launch =>
    {
        var (bar, shown, seen) = (Make(), new List<float>(), new List<string>());
        launch.FrameLength = TimeSpan.FromSeconds(0.1);
        launch.Step();
        var frame = 0;
        // Two segments share 0.8 s, so each has 0.4 s, or four frames of 0.1 s.
        bar.SetProgressAnimated(0.5f, 0.5f, 0.8f, nCompletion: 1,
            onComplete: () => seen.Add($"done in frame {frame}"), onStepComplete: k => seen.Add($"{k} in frame {frame}"));
        for (; frame < 12; frame++)
        {
            shown.Add(bar.bar!.FillAmount);
            launch.Step();
        }

        // Four frames of 0.125 up to full, a frame to turn, four frames from empty, a frame to turn, then the target.
        float[] expected = [0.625f, 0.75f, 0.875f, 0.875f, 0f, 0.125f, 0.25f, 0.375f, 0.375f, 0.5f, 0.5f, 0.5f];
        Assert.Equal(expected, shown.Select(value => MathF.Round(value, 4)));
        Assert.Equal(["1 in frame 2", "done in frame 8"], seen);
    });

    /// <summary>
    /// The first two cases go down without a whole fill, which leaves no way to travel whatever the
    /// time. The others have a way to go but no time for it. All show the start value first, reach
    /// the target one frame later, and complete once.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.2f, 1f)]
    [InlineData(0.8f, 0.2f, 0.01f)]
    [InlineData(0.2f, 0.8f, 0f)]
    [InlineData(0.2f, 0.8f, -1f)]
    public Task A_segment_that_goes_nowhere_or_has_no_time_ends_a_frame_later(float from, float to, float seconds) =>
        Launch.Run(launch =>
        {
            var (bar, completions) = (Make(), 0);
            launch.FrameLength = TimeSpan.FromSeconds(0.02);
            launch.Step();
            bar.SetProgressAnimated(from, to, seconds, onComplete: () => completions++);
            Assert.Equal((from, 0), (bar.bar!.FillAmount, completions));
            launch.Step();
            Assert.Equal((to, 1), (bar.bar.FillAmount, completions));
            launch.Step(5);
            Assert.Equal((to, 1), (bar.bar.FillAmount, completions));
        });

    [Fact]
    public Task An_animation_begun_without_frame_time_moves_once_time_runs() => Launch.Run(launch =>
    {
        var (bar, completions) = (Make(), 0);
        // Frames without any length must neither move the bar nor complete it. Once time runs, 0.3
        // s of the 0.5 s puts it near 0.6.
        FrameTime.Scale = 0f;
        launch.Step();
        bar.SetProgressAnimated(0f, 1f, 0.5f, onComplete: () => completions++);
        launch.Step(3);
        Assert.Equal((0f, 0), (bar.bar!.FillAmount, completions));

        FrameTime.Scale = 1f;
        launch.Advance(0.3);
        Assert.InRange(bar.bar.FillAmount, 0.4f, 0.7f);
        launch.Advance(0.3);
        Assert.Equal((1f, 1), (bar.bar.FillAmount, completions));
    });

    [Fact]
    public Task An_animation_of_an_inactive_bar_does_nothing() => Launch.Run(launch =>
    {
        var (bar, completions) = (Make(), 0);
        // Only the image is switched off here, not the bar's own node, and that is enough to drop
        // the animation together with its onComplete.
        bar.bar!.Node.IsActive = false;
        bar.SetProgressAnimated(0.2f, 0.6f, 0.1f, onComplete: () => completions++);
        launch.Advance(1);
        Assert.Equal((0f, 0), (bar.bar.FillAmount, completions));
    });

    /// <summary>A bar 300 wide whose image, inside it and 0 wide, fills from the left or grows.</summary>
    private static ProgressBar Make(bool isFilled = true)
    {
        var root = UIStage.Start();
        var node = root.AddChild("Bar");
        node.Add(new UIFrame { SizeDelta = new Vector2(300f, 40f) });
        var bar = node.Add<ProgressBar>();
        var image = node.AddChild("Fill").Add(new Image { Fill = isFilled ? ImageFill.Horizontal : ImageFill.None });
        // Anchors and pivot meet at the left edge, so SizeDelta is the image's whole size and a
        // wider image grows to the right. A growing image has its FillAmount at 1, as its width
        // alone shows the progress.
        image.Frame.AnchorMin = image.Frame.AnchorMax = image.Frame.Pivot = new Vector2(0f, 0.5f);
        image.Frame.SizeDelta = new Vector2(0f, 40f);
        (bar.bar, image.FillAmount) = (image, isFilled ? 0f : 1f);
        return bar;
    }
}
