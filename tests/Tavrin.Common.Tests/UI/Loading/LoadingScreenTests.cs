/*
 * Checks how the loading screen runs a set of steps that depend on one another, and how it reports
 * progress and failures. Show starts the stage and opens a screen with a bar and a text, after
 * which each test passes LoadStep values to Load and follows the returned task. Steps without open
 * requirements begin inside the Load call itself, so some results are read before time moves.
 */
namespace Tavrin.Common.Tests;

public sealed class LoadingScreenTests
{
    [Fact]
    public Task Steps_run_side_by_side_in_dependency_order_while_the_bar_fills() => Launch.Run(launch =>
    {
        var (screen, begun) = (Show(launch), new List<string>());
        Assert.Equal("0%", screen.progressText!.Text);
        // Log comes first in the list but needs QA, so it has to wait; only QA and Sounds can
        // begin at once.
        var load = screen.Load([Step("Log", 0, "QA"), Step("QA", 1000), Step("Sounds", 0), Step("Config", 1000, "QA", "Sounds")]);
        Assert.Equal(["QA", "Sounds"], begun);

        launch.Advance(0.9);
        // At 0.9 seconds only Sounds is done, one step of four. QA ends at 1 second and frees Log
        // and Config, and Config ends at 2, within the 1.3 seconds allowed next.
        Assert.Equal((0.25f, "25%"), (screen.progressImage!.FillAmount, screen.progressText.Text));
        launch.Await(load, seconds: 1.3);
        launch.Advance(0.6);
        // Both begin when QA ends, in no promised order, hence the sorting.
        Assert.Equal(["Config", "Log"], begun[2..].Order());
        Assert.Equal("100%", screen.progressText.Text);
        launch.AssertLogged(ConsoleLevel.Info, "(waited step(s): QA, Sounds");
        launch.AssertLogged(ConsoleLevel.Info, " without error");

        LoadStep Step(string id, int milliseconds, params string[] required) => new(id, () =>
        {
            begun.Add(id);
            return Clock.Delay(milliseconds);
        }, [.. required]);
    });

    [Fact]
    public Task A_failure_counts_once_per_step_that_it_stops_and_a_bar_needs_no_text() => Launch.Run(launch =>
    {
        var (screen, failure) = (Show(launch), new IOException("no disk"));
        screen.progressText = null;
        var load = screen.Load(
        [
            new("Save", () => throw failure),
            new("Stats", () => throw new InvalidOperationException("It must not run."), ["Save"]),
            new("Sounds", () => Clock.Delay(500)),
        ]);

        // The same exception object appears twice, once for Save and once for Stats, which never
        // ran because Save failed. Sounds does not depend on them and still finishes, and the bar
        // fills to the end.
        Assert.Equal([failure, failure], Assert.Throws<AggregateException>(() => launch.Await(load)).InnerExceptions);
        launch.Advance(0.6);
        Assert.Equal(1f, screen.progressImage!.FillAmount);
        launch.AssertLogged(ConsoleLevel.Info, " with error");
    });

    [Theory]
    [InlineData("a>a", "a and a")]
    [InlineData("a>b b>a", "a and b,b and a")]
    [InlineData("a>b b>c c>a d>a", "a and b,b and c,c and a,a and b")]
    public Task A_cycle_of_any_length_fails_its_steps_at_once(string needs, string pairs) => Launch.Run(launch =>
    {
        // "a>b" becomes step a, which requires b. In the last row d is outside the cycle but leads
        // into it, so its failure names a and b.
        var steps = needs.Split(' ').Select(need => new LoadStep(need[..1], () => Task.CompletedTask, [need[2..]]));
        var load = Show(launch).Load([.. steps]);
        // The exception is read without advancing time, so the load must have failed during the
        // call. Only the first sentence of each message is compared.
        Assert.Equal(
            pairs.Split(',').Select(pair => $"Circular dependency detected between: {pair}"),
            load.Exception!.Flatten().InnerExceptions.Select(failure => failure.Message.Split('.')[0]));
    });

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 0)]
    public Task A_step_that_requires_no_known_step_gives_up_in_time_or_with_the_screen(bool destroys, int seconds) =>
        Launch.Run(launch =>
        {
            var screen = Show(launch);
            // No step is called "Typo", so Ads waits for it to be created. It gives up after 10
            // seconds, or at once when the screen is destroyed.
            var (load, start) = (screen.Load([new("Ads", () => Task.CompletedTask, ["Typo"])]), Clock.Elapsed);
            if (destroys)
                screen.Node.Destroy();

            var failure = Assert.Throws<AggregateException>(() => launch.Await(load));
            Assert.StartsWith("Loading step \"Ads\" stuck on waiting \"Typo\" step creation.", failure.InnerException!.Message);
            Assert.Equal(seconds, (Clock.Elapsed - start).TotalSeconds, 0.1);
        });

    private static LoadingScreen Show(Launch launch)
    {
        UIStage.Start();
        return launch.ShowScreen<LoadingScreen>(screen =>
        {
            screen.progressImage = screen.Node.AddGraphic<Image>();
            screen.progressText = screen.Node.AddGraphic<GlyphicText>();
        });
    }
}
