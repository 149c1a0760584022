namespace Tavrin.Common;

/// <summary>What a screen offers for a challenge chain.</summary>
public enum ChainState
{
    None = -1,

    /// <summary>The last challenge succeeded, and the next one is not available yet.</summary>
    PendingNewChallenge = 0,

    NewChallenge = 1,
    ContinueChallenge = 2,
    RetryChallenge = 3,

    /// <summary>Every challenge succeeded, and the final action waits to be performed.</summary>
    ChainCompletedPendingAction = 4,

    ActionOnChainCompletedHasBeenPerformed = 5,
}
