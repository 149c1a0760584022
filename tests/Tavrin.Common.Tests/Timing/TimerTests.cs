/*
 * Covers the timing helpers: stopwatch, timer, metronome, delayed actions and debouncing. Each
 * test sets the time scale or frame length it needs, starts its objects, and moves the launch
 * forward to see what was counted or run. Instances start counting on Play, or by themselves with
 * playOnStart.
 */
namespace Tavrin.Common.Tests;

public sealed class TimerTests
{
    [Fact]
    public Task A_stopwatch_counts_only_while_it_plays_in_the_time_that_it_was_given() => Launch.Run(launch =>
    {
        FrameTime.Scale = 0.5f;
        Stopwatch scaled = Stopwatch.CreateInstance(), real = Stopwatch.CreateInstance();
        (real.useUnscaledDeltaTime, real.playOnStart) = (true, true);

        foreach (var operation in new[] { scaled.Play, scaled.Pause, scaled.Play })
        {
            operation();
            launch.Advance(1);
        }

        // Of three seconds the scaled one plays two, at half speed, which makes 1. The real one
        // started by itself and ignores the scale, so it has all 3.
        Assert.Equal(1f, scaled.ElapsedSeconds, 0.001f);
        Assert.Equal(3f, real.ElapsedSeconds, 0.001f);
    });

    /// <summary>
    /// The second case is a week, 604,800 s, where neighbouring floats lie 0.0625 apart. Adding
    /// frame times to a float of that size would spoil the last second, which must still count down
    /// to 0.05 here.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(7 * 24 * 3600)]
    public Task A_timer_of_any_length_counts_its_last_second_and_ends_once(float duration) => Launch.Run(launch =>
    {
        var timer = Timer.CreateInstance(duration);
        var ends = 0;
        timer.OnEnded += _ => ends++;
        timer.Play();
        timer.RemainingSeconds = 1f;

        launch.Advance(0.95);
        Assert.Equal(0.05f, timer.RemainingSeconds, 0.001f);
        launch.Advance(0.2);
        Assert.Equal((1, true, true, 0f), (ends, timer.IsEnded, timer.IsStopped, timer.RemainingSeconds));

        timer.ResetAndPlay();
        Assert.False(timer.IsEnded);
        // Setting the progress to 1 ends the timer within the assignment, with no frame in
        // between.
        timer.RatioProgress = 1f;
        Assert.Equal(2, ends);
    });

    [Fact]
    public Task A_metronome_drops_its_overshoot_and_can_keep_its_phase() => Launch.Run(launch =>
    {
        launch.FrameLength = TimeSpan.FromSeconds(0.2);
        var metronome = Metronome.CreateInstance(0.5f);
        List<long> ticks = [];
        metronome.OnTick += _ => ticks.Add(FrameTime.Count);
        metronome.Play();

        launch.Step(10);
        // Frames of 0.2 pass the period of 0.5 at 0.6, in the third frame. The extra 0.1 is
        // dropped, so ticks come every three frames and not at 3, 5, 8 and 10.
        Assert.Equal([3, 6, 9], ticks);

        // The tenth frame left 0.2 of 0.5, a ratio of 0.4. Keeping the ratio turns that into 0.4 s
        // of the new period of 1. The next call keeps the 0.4 s instead, which is a ratio of 0.2
        // in a period of 2.
        metronome.SetTickFrequence(1f);
        Assert.Equal(0.4f, metronome.ElapsedSeconds, 0.001f);
        metronome.SetTickFrequence(2f, conserveTickRatioProgress: false);
        Assert.Equal(0.2f, metronome.TickRatioProgress, 0.001f);
    });

    [Fact]
    public Task A_duration_or_period_of_nothing_fails_at_the_start() => Launch.Run(launch =>
    {
        Assert.Equal("Timer_0s", Timer.CreateInstance(0f).Name);
        Metronome.CreateInstance(-1f);
        // Creating them raises nothing; the errors are logged when the first frame starts them.
        launch.Step();

        launch.AssertLogged(ConsoleLevel.Exception, "InitialRemainingSeconds must be more than 0");
        launch.AssertLogged(ConsoleLevel.Exception, "tickFrequence must be more than 0");
    });

    [Fact]
    public Task A_delayed_action_follows_real_time_unless_told_otherwise() => Launch.Run(launch =>
    {
        FrameTime.Scale = 0f;
        List<string> ran = [];
        Timer.DelayThenPerform(1f, () => ran.Add("real"));
        Timer.DelayThenPerform(1f, () => ran.Add("scaled"), ignoreTimeScale: false);
        // Without a delay the action runs inside the call, with a warning, before any frame.
        Timer.DelayThenPerform(0f, () => ran.Add("at once"));
        Assert.Equal(["at once"], ran);
        launch.AssertLogged(ConsoleLevel.Warning, "[Timer] You use DelayThenPerform with delay less or equal to 0");

        launch.Advance(3);
        Assert.Equal(["at once", "real"], ran);
    });

    [Fact]
    public Task A_debounced_action_runs_once_after_a_burst_with_its_last_argument() => Launch.Run(launch =>
    {
        List<int> ran = [];
        var debounced = MethodTools.Debounce<int>(ran.Add, 300);
        // Calls come every 0.25 s, less than the 300 ms wait, so each one starts the wait again.
        // After the third, 0.25 s and then 0.1 s pass, which is enough for it alone to run.
        for (var call = 1; call <= 3; call++)
        {
            debounced(call);
            launch.Advance(0.25);
        }
        Assert.Empty(ran);

        launch.Advance(0.1);
        Assert.Equal([3], ran);
    });
}
