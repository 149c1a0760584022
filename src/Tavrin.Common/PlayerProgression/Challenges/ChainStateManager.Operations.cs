namespace Tavrin.Common;

// The moves of a chain. An operation that throws changes nothing.
public sealed partial class ChainStateManager
{
    /// <summary>Begins the current challenge again if it failed, or if it succeeded and the next one is not open yet.</summary>
    /// <exception cref="InvalidOperationException">The final action was performed, or the next challenge is not open.</exception>
    public void StartCurrentChallenge(string challengeID)
    {
        ThrowIfFinalActionPerformed();
        if (CurrentChallengeState == ChallengeState.None && !IsNextAvailable)
        {
            throw new InvalidOperationException("Cannot start challenge because the current challenge is not available. "
                + $"Should be failed, succeed or none with {nameof(NewChallengeAvailabilityProvider)} "
                + $"returning {Availability.Available}");
        }
        CurrentChallengeState = ChallengeState.Started;
        LastStartedChallengeID = challengeID;
    }

    /// <summary>Starts the wait for the next challenge.</summary>
    public void MarkCurrentChallengeAsSucceeded()
    {
        ThrowUnlessStarted();
        CurrentChallengeState = ChallengeState.Succeeded;
        NewChallengeAvailabilityProvider.FromDateTime = DateTimeOffsetNowProvider.GetNow();
    }

    public void MarkCurrentChallengeAsFailed()
    {
        ThrowUnlessStarted();
        CurrentChallengeState = ChallengeState.Failed;
    }

    /// <summary>Neither checks that the challenge is available nor changes the last started identifier.</summary>
    public void MarkCurrentChallengeAsStarted()
    {
        ThrowIfFinalActionPerformed();
        CurrentChallengeState = ChallengeState.Started;
    }

    public void ResetCurrentChallengeState()
    {
        ThrowIfFinalActionPerformed();
        CurrentChallengeState = ChallengeState.None;
        LastStartedChallengeID = "";
    }

    /// <summary>Does not check that the chain is complete.</summary>
    public void MarkFinalChainActionAsPerformed()
    {
        ThrowIfFinalActionPerformed();
        FinalChainActionHasBeenPerformed = true;
    }

    /// <summary>Marks every challenge succeeded, with the final action still to perform.</summary>
    public void ForceCompleteState()
    {
        FillStates(ChallengeState.Succeeded);
        FinalChainActionHasBeenPerformed = false;
    }

    /// <summary>Starts the chain over, with its first challenge available at once.</summary>
    public void ResetChain()
    {
        FillStates(ChallengeState.None);
        FinalChainActionHasBeenPerformed = false;
        LastStartedChallengeID = "";
        NewChallengeAvailabilityProvider.FromDateTime = DateTimeOffset.MinValue;
    }

    /// <summary>For testers: puts the chain in the given state, from wherever it is.</summary>
    public void ForceState(ChainState state)
    {
        switch (state)
        {
            case ChainState.ChainCompletedPendingAction:
                ForceCompleteState();
                return;
            case ChainState.ActionOnChainCompletedHasBeenPerformed:
                ForceCompleteState();
                FinalChainActionHasBeenPerformed = true;
                return;
        }

        if (ChainState is ChainState.ChainCompletedPendingAction or ChainState.ActionOnChainCompletedHasBeenPerformed)
            ResetChain();
        if (state == ChainState.None)
            return;

        var (current, from) = state switch
        {
            ChainState.PendingNewChallenge => (ChallengeState.None, Clock.Now),
            ChainState.ContinueChallenge => (ChallengeState.Started, DateTimeOffset.MinValue),
            ChainState.RetryChallenge => (ChallengeState.Failed, DateTimeOffset.MinValue),
            _ => (ChallengeState.None, DateTimeOffset.MinValue),
        };

        // The index is the one before the provider's date moves.
        CurrentChallengeState = current;
        NewChallengeAvailabilityProvider.FromDateTime = from;
    }

    private void FillStates(ChallengeState state)
    {
        Initialize();
        challengeStates = [.. Enumerable.Repeat(state, nChallenge)];
        SaveStates();
    }

    private void ThrowIfFinalActionPerformed()
    {
        if (FinalChainActionHasBeenPerformed)
        {
            throw new InvalidOperationException(
                "FinalChainActionHasBeenPerformed = true. You have to reset the chain (ResetChain())");
        }
    }

    private void ThrowUnlessStarted()
    {
        ThrowIfFinalActionPerformed();
        if (CurrentChallengeState != ChallengeState.Started)
            throw new InvalidOperationException("CurrentChallenge must be started (StartCurrentChallenge())");
    }
}
