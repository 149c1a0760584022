/*
 * Checks the play and pause state machine in its immediate and its asynchronous form, and the flag
 * that raises events. Traced writes hooks and announcements into one list, so their order can be
 * compared as text. Slow counts its initialisations and can be made to fail, which shows how calls
 * that overlap or follow a failure behave.
 */
namespace Tavrin.Common.Tests;

public sealed class PlayableTests
{
    /// <summary>
    /// In the third case the second "play" adds nothing to the trace, and "init" appears only
    /// before the first change. The last case shows that a reset makes the next play initialise
    /// again, while a reset of an untouched playable leaves no trace at all.
    /// </summary>
    [Theory]
    [InlineData("reset", "")]
    [InlineData("pause pause", "init pause Paused")]
    [InlineData("play play pause play", "init play Playing pause Paused play Playing")]
    [InlineData("play reset play", "init play Playing reset None init play Playing")]
    public void Hooks_run_before_each_change_and_only_a_change_is_announced(string calls, string trace)
    {
        var playable = new Traced();
        playable.StateUpdated += sender => playable.Trace.Add(sender.State.ToString());
        // Arguments are evaluated from left to right, so IsPlaying is read before Play runs. Play
        // must therefore return true just when it was not playing already.
        Dictionary<string, Action> operations = new()
        {
            ["play"] = () => Assert.NotEqual(playable.IsPlaying, playable.Play()),
            ["pause"] = () => Assert.NotEqual(playable.IsStopped, playable.Pause()),
            ["reset"] = playable.Reset,
        };

        foreach (var call in calls.Split(' '))
            operations[call]();

        Assert.Equal(trace, string.Join(' ', playable.Trace));
    }

    [Fact]
    public Task Overlapping_plays_share_one_initialisation_and_announce_once() => Launch.Run(launch =>
    {
        var script = new SceneNode("Node").Add<Slow>();
        var announced = 0;
        script.StateUpdated += _ => announced++;

        // Both calls are made before the initialisation has finished, so the state is still None.
        // Each then returns true for the one shared start, and only the third call, made while
        // playing, returns false.
        var (first, second) = (script.Play(), script.Play());
        Assert.Equal(PlayableState.None, script.State);

        Assert.Equal([true, true, false], [launch.Await(first), launch.Await(second), launch.Await(script.Play())]);
        Assert.Equal((1, 1), (script.Initialisations, announced));

        launch.Await(script.ResetAndPause());
        // The reset discards the finished initialisation, so pausing runs it a second time.
        Assert.Equal((2, PlayableState.Paused), (script.Initialisations, script.State));
    });

    [Fact]
    public Task A_failed_initialisation_fails_every_later_play() => Launch.Run(launch =>
    {
        var script = new SceneNode("Node").Add(new Slow { Fails = true });

        Assert.Throws<IOException>(() => launch.Await(script.Play()));
        // The count of 1 below shows that the failure is remembered: Pause throws the same kind of
        // exception without trying again.
        Assert.Throws<IOException>(() => launch.Await(script.Pause()));
        Assert.Equal((1, PlayableState.None), (script.Initialisations, script.State));
    });

    [Fact]
    public Task An_emitting_flag_reports_every_write() => Launch.Run(_ =>
    {
        List<object> heard = [];
        var flag = new ActivableEmittingEvents();
        flag.IsActiveUpdated += value => heard.Add(value);
        flag.Actived += () => heard.Add("on");
        flag.Deactivated += () => heard.Add("off");

        // Writing true twice is reported twice, although nothing changes the second time. For each
        // write the value comes before "on" or "off".
        foreach (var value in new[] { true, true, false })
            flag.IsActive = value;

        Assert.Equal([true, "on", true, "on", false, "off"], heard);
    });

    private sealed class Traced : APlayable
    {
        public List<string> Trace { get; } = [];

        protected override void Initialize() => Trace.Add("init");

        protected override void OnPlay() => Trace.Add("play");

        protected override void OnPause() => Trace.Add("pause");

        protected override void OnReset() => Trace.Add("reset");
    }

    private sealed class Slow : APlayableAsyncSceneScript
    {
        public bool Fails { get; init; }

        public int Initialisations { get; private set; }

        protected override async Task FirstPlayOrRestartInitialize()
        {
            // Counted before the delay, so a second run started during the wait would show. The
            // failure comes after the delay and so reaches the callers through the task.
            Initialisations++;
            await Clock.Delay(100);
            if (Fails)
                throw new IOException();
        }
    }
}
