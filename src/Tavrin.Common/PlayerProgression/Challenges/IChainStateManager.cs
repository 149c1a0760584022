/*
 * Declares the operations that start a chain's current challenge, mark its outcome, reset it or
 * the whole chain, and force completion, alongside a settable availability provider, last started
 * identifier and final action flag.
 */
namespace Tavrin.Common;

/// <summary>What a game does with a challenge chain.</summary>
public interface IChainStateManager
{
    IAvailabilityFromDateTimeProvider NewChallengeAvailabilityProvider { get; set; }

    string LastStartedChallengeID { get; set; }

    bool FinalChainActionHasBeenPerformed { get; set; }

    void StartCurrentChallenge(string challengeID);

    void MarkCurrentChallengeAsSucceeded();

    void MarkCurrentChallengeAsFailed();

    void MarkFinalChainActionAsPerformed();

    void ResetCurrentChallengeState();

    void ResetChain();

    void ForceCompleteState();
}
