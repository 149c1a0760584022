/*
 * Covers asynchronous work tied to the frame loop: worker results, yields, delays, reusable waits,
 * a custom async method builder and cotasks. Continuations are expected on the main thread while
 * launch.Step, Advance or Await runs frames, so nothing moves between those calls unless a test
 * cancels or deactivates something. Local async functions leave notes in Probe or in captured
 * variables, which the test body then compares. Several tests count frames or allocations exactly,
 * so an added step or await changes their numbers.
 */
using System.Runtime.CompilerServices;

namespace Tavrin.Engine.Tests;

public sealed class TaskTests
{
    [Fact]
    public Task The_awaiters_of_a_worker_resume_on_the_main_thread_in_order() => Launch.Run(launch =>
    {
        var mainThread = Environment.CurrentManagedThreadId;
        // One task with three awaiters, which must resume in the order they began to wait.
        var work = Worker.Run(() => 7);

        launch.Await(Task.WhenAll(Waiter("a"), Waiter("b"), Waiter("c")));

        Assert.Equal("a7 b7 c7", Probe.Take());

        async Task Waiter(string name)
        {
            Probe.Note(name + await work);
            Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
        }
    });

    [Fact]
    public Task Yields_and_short_delays_take_a_frame_each() => Launch.Run(launch =>
    {
        launch.Await(Count());

        Assert.Equal("1 2 3", Probe.Take());

        static async Task Count()
        {
            await Task.Yield();
            Probe.Note($"{FrameTime.Count}");
            // One millisecond is shorter than a frame, so it costs a whole frame, as a yield does.
            await Clock.Delay(1);
            Probe.Note($"{FrameTime.Count}");
            await Task.Yield();
            Probe.Note($"{FrameTime.Count}");
        }
    });

    [Fact]
    public Task Unawaited_failures_are_logged_and_cancellations_are_not() => Launch.Run(launch =>
    {
        using var cancellation = new CancellationTokenSource();
        // Cancelled below before it is due. Forgetting a task hands its failure to the log, but a
        // cancellation is no failure.
        Clock.Delay(100, cancellation.Token).Forget();
        Worker.Run(new Action(() => throw new IOException("forgotten"))).Forget();
        // An async void method has no task to hold its exception, which therefore has to reach the
        // log through the frame loop.
        Handler();
        cancellation.Cancel();
        launch.Step(3);

        launch.AssertLogged(ConsoleLevel.Exception, "forgotten");
        launch.AssertLogged(ConsoleLevel.Exception, "from a handler");

        static async void Handler()
        {
            await Task.Yield();
            throw new IOException("from a handler");
        }
    });

    [Fact]
    public Task A_step_of_the_frame_s_own_builder_ends_fails_and_resumes_its_caller_as_the_runtime_s_would() => Launch.Run(launch =>
    {
        // With no waits the step ends inside the call. Even then an exception must land in the
        // task and not be thrown at the caller.
        Assert.True(Step(0, null).IsCompletedSuccessfully);
        Assert.IsType<IOException>(Step(0, new IOException("at once")).Exception?.InnerException);
        Assert.True(Step(0, new OperationCanceledException()).IsCanceled);

        launch.Await(Caller());

        // Each wait is a frame; the caller goes on in the frame in which the step ends, with what it ended with.
        Assert.Equal("waited3 ended+3 waited2 IOException+2 waited1 cancelled+1 waited4 ended+4", Probe.Take());

        static async Task Caller()
        {
            // The plain step at the end follows a failed and a cancelled one, so anything they
            // left behind in the builder would show.
            foreach (var (waits, failure) in new (int, Exception?)[]
                { (3, null), (2, new IOException("later")), (1, new OperationCanceledException()), (4, null) })
            {
                var start = FrameTime.Count;
                try
                {
                    await Step(waits, failure);
                    Probe.Note($"ended+{FrameTime.Count - start}");
                }
                catch (OperationCanceledException)
                {
                    Probe.Note($"cancelled+{FrameTime.Count - start}");
                }
                catch (IOException exception)
                {
                    Probe.Note($"{exception.GetType().Name}+{FrameTime.Count - start}");
                }
            }
        }

        // Swaps the builder for this method alone; Caller still uses the runtime's.
        [AsyncMethodBuilder(typeof(FrameStepBuilder))]
        static async Task Step(int waits, Exception? failure)
        {
            var waited = 0;
            while (waited < waits)
            {
                await Task.Yield();
                waited++;
            }
            // Steps without waits stay silent, so the three direct calls above add nothing to the
            // notes.
            if (waits > 0)
                Probe.Note($"waited{waited}");
            if (failure is not null)
                throw failure;
        }
    });

    [Fact]
    public Task A_stall_is_capped_in_game_time_but_not_for_delays() => Launch.Run(launch =>
    {
        var delay = Clock.Delay(TimeSpan.FromMinutes(1));
        // A minute passes within a single frame. The delay counts all of it, while the game sees
        // half a second at most.
        launch.Time.Advance(TimeSpan.FromMinutes(1));
        launch.Step();

        Assert.True(delay.IsCompleted);
        Assert.InRange(FrameTime.Delta, 0.1f, 0.5f);
    });

    [Fact]
    public Task A_reusable_delay_ends_when_due_allocates_nothing_and_ends_on_cancelling() => Launch.Run(launch =>
    {
        using var cancellation = new CancellationTokenSource();
        var delay = new ReusableDelay(cancellation.Token);
        var rounds = 0;
        // Runs up to its first wait at once, so the second starts counting before any step.
        var loop = Loop();

        // A second is 60 frames here: after 59 no round has ended, and after 61 exactly one has.
        launch.Step(59);
        Assert.Equal(0, rounds);
        launch.Step(2);
        Assert.Equal(1, rounds);
        // The loop is waiting on this delay already, and it takes one waiter at a time.
        Assert.Throws<InvalidOperationException>(() => delay.Wait(TimeSpan.FromSeconds(1)));

        // 5.1 seconds hold five more rounds, which makes six with the one before.
        Allocations.AssertNone(() => launch.Advance(5.1), "Five rounds of waiting");
        Assert.True(rounds >= 6, $"Only {rounds} rounds ended.");

        var ended = rounds;
        cancellation.Cancel();
        // The loop ends within Cancel itself, with no frame in between.
        Assert.True(loop.IsCanceled);
        // After cancellation a wait is complete from the start and throws when its result is
        // taken.
        Assert.True(delay.Wait(TimeSpan.FromSeconds(1)).IsCompleted);
        Assert.Throws<OperationCanceledException>(() => delay.Wait(TimeSpan.FromSeconds(1)).GetResult());
        // Two more seconds, in which a delay still running would add rounds.
        launch.Step(120);
        Assert.Equal(ended, rounds);

        async Task Loop()
        {
            while (true)
            {
                await delay.Wait(TimeSpan.FromSeconds(1));
                rounds++;
            }
        }
    });

    [Fact]
    public Task A_reusable_work_runs_on_a_worker_ends_on_the_main_thread_and_allocates_nothing_there() => Launch.Run(launch =>
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var fails = false;
        // Returns the id of the thread it runs on, so the result itself shows where the work was
        // done.
        var work = new ReusableWork<int>(() => fails ? throw new IOException("failed") : Task.FromResult(Environment.CurrentManagedThreadId));
        // workerThread starts as the main thread's id, so the check below fails if no run ever
        // sets it.
        var (runs, workerThread, resumedThread, failure) = (0, mainThread, 0, "");
        var loop = Loop();

        launch.Step(3);
        Assert.Equal(3, runs);
        Assert.NotEqual(mainThread, workerThread);
        Assert.Equal(mainThread, resumedThread);
        // The loop has a run under way again by now, and a second one may not overlap it.
        Assert.Throws<InvalidOperationException>(() => work.Run());

        Allocations.AssertNone(() => launch.Step(5), "Five runs");
        fails = true;
        launch.Step();

        // The failure comes out of the await and is caught in the loop, so the loop's own task
        // ends normally.
        Assert.True(loop.IsCompletedSuccessfully);
        Assert.Equal("failed", failure);

        async Task Loop()
        {
            try
            {
                while (true)
                {
                    workerThread = await work.Run();
                    resumedThread = Environment.CurrentManagedThreadId;
                    runs++;
                }
            }
            catch (IOException exception)
            {
                failure = exception.Message;
            }
        }
    });

    [Fact]
    public Task A_cotask_waits_in_scaled_time_and_cleans_up_with_its_host() => Launch.Run(launch =>
    {
        var host = new SceneNode("host").Add<Quiet>();
        // At double speed the routine's one second takes half a real one: 0.45 s makes 0.9 and is
        // too short, 0.55 s makes 1.1 and is enough.
        FrameTime.Scale = 2f;

        host.StartCotask(Routine());
        // StartCotask runs the routine up to its first yield before returning.
        Assert.Equal("first", Probe.Take());
        launch.Advance(0.45);
        Assert.Equal("", Probe.Take());
        launch.Advance(0.1);
        Assert.Equal("second drawn", Probe.Take());
        // Deactivating the host disposes the routine, which runs its finally block without going
        // on past the yield.
        host.Node.IsActive = false;
        Assert.Equal("cleaned", Probe.Take());

        static IEnumerator<Wait> Routine()
        {
            try
            {
                Probe.Note("first");
                yield return Wait.Seconds(1f);
                Probe.Note("second");
                yield return Wait.EndOfFrame;
                Probe.Note("drawn");
                // This task never completes, so the routine can leave here only by being disposed.
                yield return Wait.For(new TaskCompletionSource().Task);
                Probe.Note("never");
            }
            finally
            {
                Probe.Note("cleaned");
            }
        }
    });

    /// <summary>
    /// Has no hooks of its own, so the notes come from the routine alone.
    /// </summary>
    private sealed class Quiet : SceneScript;
}
