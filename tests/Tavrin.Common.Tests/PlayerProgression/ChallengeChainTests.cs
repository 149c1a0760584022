/*
 * Plays a chain of five challenges through its states: open, started, failed, waiting for the next
 * day, complete, and closed by a final action. The chain combines the saved state of each
 * challenge with an availability provider that opens the next one a day later. NewChain uses the
 * same keys each time, so a new instance picks up the progress saved by an earlier one, within a
 * launch or after a restart.
 */
namespace Tavrin.Common.Tests;

public sealed class ChallengeChainTests
{
    private static readonly DateTimeOffset Start = new(2026, 3, 5, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public async Task A_chain_is_played_one_challenge_a_day_to_its_final_action_and_survives_a_restart()
    {
        using var folder = new TempFolder();
        await Launch.Run(new LaunchSetup { DataFolder = folder.Path, Now = Start }, launch =>
        {
            var chain = NewChain();
            Assert.Equal((0, ChainState.NewChallenge), (chain.CurrentChallengeIndex, chain.ChainState));

            chain.StartCurrentChallenge("a");
            Assert.Equal((ChainState.ContinueChallenge, "a"), (chain.ChainState, chain.LastStartedChallengeID));
            // Success does not advance the index at once: it stays at 0 and the chain is pending
            // until the provider's day has passed.
            chain.MarkCurrentChallengeAsSucceeded();
            Assert.Equal((0, ChainState.PendingNewChallenge), (chain.CurrentChallengeIndex, chain.ChainState));

            // While waiting, the challenge just won may be played again. It goes back to Started
            // at the same index and has to be won again.
            chain.StartCurrentChallenge("again");
            Assert.Equal((0, ChallengeState.Started), (chain.CurrentChallengeIndex, chain.CurrentChallengeState));
            chain.MarkCurrentChallengeAsSucceeded();
            launch.Time.UtcNow += TimeSpan.FromDays(1);
            Assert.Equal((1, ChainState.NewChallenge), (chain.CurrentChallengeIndex, chain.ChainState));

            chain.StartCurrentChallenge("b");
            // A failure keeps the index and needs no wait, so the retry is open immediately.
            chain.MarkCurrentChallengeAsFailed();
            Assert.Equal((1, ChainState.RetryChallenge), (chain.CurrentChallengeIndex, chain.ChainState));
            chain.StartCurrentChallenge("b2");
            Assert.Equal((1, ChainState.ContinueChallenge), (chain.CurrentChallengeIndex, chain.ChainState));
            SaveManager.Save();
        });
        // The second launch finds the challenge still started, with its index and last ID intact.
        await Launch.Run(new LaunchSetup { DataFolder = folder.Path, Now = Start.AddDays(1) }, launch =>
        {
            var chain = NewChain();
            Assert.Equal((1, ChainState.ContinueChallenge), (chain.CurrentChallengeIndex, chain.ChainState));
            Assert.Equal("b2", chain.LastStartedChallengeID);
            // Day 0 finishes index 1, already started before the restart, and days 1 to 3 play
            // indexes 2 to 4. The clock moves before each win because the next challenge opens
            // only after a day.
            for (var day = 0; day < 4; day++)
            {
                launch.Time.UtcNow += TimeSpan.FromDays(1);
                if (chain.CurrentChallengeState != ChallengeState.Started)
                    chain.StartCurrentChallenge($"{day}");
                chain.MarkCurrentChallengeAsSucceeded();
            }
            Assert.Equal((4, ChainState.ChainCompletedPendingAction), (chain.CurrentChallengeIndex, chain.ChainState));

            // Once the final action is recorded the chain accepts neither a start nor a reset of
            // the current challenge; ResetChain is the way out, and it clears the states and the
            // last ID too.
            chain.MarkFinalChainActionAsPerformed();
            Assert.Equal(ChainState.ActionOnChainCompletedHasBeenPerformed, chain.ChainState);
            var refused = Assert.Throws<InvalidOperationException>(() => chain.StartCurrentChallenge("z"));
            Assert.Equal("FinalChainActionHasBeenPerformed = true. You have to reset the chain (ResetChain())", refused.Message);
            Assert.Throws<InvalidOperationException>(chain.ResetCurrentChallengeState);

            chain.ResetChain();
            Assert.Equal((0, ChainState.NewChallenge), (chain.CurrentChallengeIndex, chain.ChainState));
            Assert.Equal("", chain.LastStartedChallengeID);
            Assert.All(chain.ChallengeStates, state => Assert.Equal(ChallengeState.None, state));
        });
    }

    [Fact]
    public Task A_challenge_that_is_not_open_or_not_begun_cannot_be_played_and_nothing_changes() =>
        Launch.Run(new LaunchSetup { Now = Start }, _ =>
    {
        var chain = NewChain();
        // Taking now as the reference date makes even the first challenge wait a day, so nothing
        // in the chain is open.
        chain.NewChallengeAvailabilityProvider.FromDateTime = Start;

        var early = Assert.Throws<InvalidOperationException>(() => chain.StartCurrentChallenge("a"));
        var notBegun = Assert.Throws<InvalidOperationException>(chain.MarkCurrentChallengeAsSucceeded);
        var outside = Assert.Throws<ArgumentOutOfRangeException>(() => chain.GetChallengeStateAt(5));

        Assert.Equal("Cannot start challenge because the current challenge is not available. "
            + "Should be failed, succeed or none with NewChallengeAvailabilityProvider returning Available", early.Message);
        Assert.Equal("CurrentChallenge must be started (StartCurrentChallenge())", notBegun.Message);
        Assert.Equal("challengeIndex", outside.ParamName);
        // Only the start is compared, because ArgumentOutOfRangeException appends the parameter
        // name to its message.
        Assert.StartsWith("5 is out of range. Min index: 0, Max index: 4", outside.Message);
        Assert.Equal((ChainState.PendingNewChallenge, ""), (chain.ChainState, chain.LastStartedChallengeID));
        // The refused calls must not have written anything: no list of states exists under the
        // key.
        Assert.Null(SaveManager.GetString("chain.challenges"));
    });

    [Fact]
    public Task A_saved_list_of_another_length_is_kept_and_completes_only_at_the_chain_s_count() => Launch.Run(_ =>
    {
        // Six successes are saved for a chain of five. The list is not cut, and six successes do
        // not equal the count of five, so the chain is not seen as complete.
        SaveManager.SetArray("chain.challenges", Enumerable.Repeat(ChallengeState.Succeeded, 6).ToArray());
        var chain = NewChain();

        Assert.Equal((6, 6, 5), (chain.ChallengeStates.Count, chain.NSucceededChallenge, chain.CurrentChallengeIndex));
        Assert.Equal(ChainState.NewChallenge, chain.ChainState);
        // This turns the entry at index 5 from Succeeded to Started, leaving exactly five
        // successes, and the chain then counts as complete although a challenge is started.
        chain.MarkCurrentChallengeAsStarted();
        Assert.Equal((5, ChainState.ChainCompletedPendingAction), (chain.NSucceededChallenge, chain.ChainState));
    });

    [Theory]
    [InlineData(ChainState.PendingNewChallenge)]
    [InlineData(ChainState.NewChallenge)]
    [InlineData(ChainState.ContinueChallenge)]
    [InlineData(ChainState.RetryChallenge)]
    [InlineData(ChainState.ChainCompletedPendingAction)]
    [InlineData(ChainState.ActionOnChainCompletedHasBeenPerformed)]
    public Task A_tester_can_put_the_chain_in_any_state_from_any_other(ChainState state) =>
        Launch.Run(new LaunchSetup { Now = Start }, _ =>
    {
        // Together with the rows above, this covers each pair of states, including a state forced
        // onto itself.
        foreach (var from in Enum.GetValues<ChainState>())
        {
            var chain = NewChain();
            chain.ForceState(from);
            chain.ForceState(state);
            // The starting state sits on both sides only so that a failure message shows which
            // pair broke.
            Assert.Equal((from, state), (from, chain.ChainState));
        }
    });

    [Fact]
    public Task The_first_chain_enabled_is_the_main_one_until_it_is_disabled() => Launch.Run(_ =>
    {
        var (first, second) = (NewChain(), NewChain());
        first.IsEnabled = true;
        second.IsEnabled = true;
        Assert.Same(first, ChainStateManager.Main);

        // Disabling the main chain leaves Main empty; the second chain, though still enabled, does
        // not take its place.
        first.IsEnabled = false;
        Assert.Null(ChainStateManager.Main);
        Assert.Throws<ArgumentNullException>(() => first.NewChallengeAvailabilityProvider = null!);
    });

    /// <summary>
    /// The chain and its provider save under separate keys, and the provider has a plain one-day
    /// delay with no time of day.
    /// </summary>
    internal static ChainStateManager NewChain() => ChainStateManager.CreateInstance(
        "chain", 5, AvailabilityFromDateTimeOffsetProvider.CreateInstance("chain.next", TimeSpan.FromDays(1)));
}
