/*
 * Checks two signals that outlive ordinary scene code: cancellation tokens bound to a node's life,
 * and application-wide pause, focus and quit events. The tokens come from a provider component
 * that Get places on the node, and linked tokens end with either the node or the token passed in.
 * The events must work for code that has no node of its own.
 */
namespace Tavrin.Common.Tests;

public sealed class LifetimeTests
{
    [Fact]
    public Task A_nodes_tokens_end_with_it_even_when_it_is_inactive() => Launch.Run(launch =>
    {
        using CancellationTokenSource early = new(), never = new();
        var node = new SceneNode("Node") { IsActive = false };
        var main = AliveTokenProvider.Get(node);
        var provider = Assert.Single(node.FindAll<AliveTokenProvider>());
        var cutShort = AliveTokenProvider.GetLinked(node, early.Token);
        var linked = AliveTokenProvider.GetLinked(node, never.Token);
        // Linking the main token to itself would add nothing, so the same token comes back along
        // with a warning.
        Assert.Equal(main, AliveTokenProvider.GetLinked(provider, main));
        launch.AssertLogged(ConsoleLevel.Warning, "Same token, return main token of AliveTokenProvider");

        early.Cancel();
        // Cancelling the outside token ends only the token linked to it; the node's own token and
        // the other link live on.
        Assert.Equal([true, false, false], new[] { cutShort, linked, main }.Select(token => token.IsCancellationRequested));

        node.DestroyNow();
        // The last two calls are made after the destruction and must still return a token, already
        // cancelled.
        CancellationToken[] ended =
            [main, linked, provider.Token, AliveTokenProvider.Get(provider), AliveTokenProvider.GetLinked(node)];
        Assert.All(ended, token => Assert.True(token.IsCancellationRequested));
    });

    [Fact]
    public async Task Application_signals_reach_plain_code_from_the_first_subscription()
    {
        List<string> heard = [];
        await Launch.Run(_ =>
        {
            // Unsubscribing a handler that was never added must not create a node.
            ApplicationUtils.Quit -= heard.Clear;
            Assert.Empty(Scene.Roots);

            ApplicationUtils.PauseUpdated += isPaused => heard.Add($"paused {isPaused}");
            ApplicationUtils.FocusUpdated += hasFocus => heard.Add($"focus {hasFocus}");
            ApplicationUtils.Quit += () => heard.Add("quit");
            Scene.Load(() => { });
            GameLoop.SetFocused(false);
            GameLoop.SetPaused(true);
        });

        // Quit is raised as the launch winds down, so the list is declared outside it and checked
        // only afterwards.
        Assert.Equal(["focus False", "paused True", "quit"], heard);
    }
}
