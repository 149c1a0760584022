namespace Tavrin.Common;

/// <summary>What a view reads of a challenge chain.</summary>
public interface IReadOnlyChallengesChain
{
    int NChallenge { get; }

    int NSucceededChallenge { get; }

    int CurrentChallengeIndex { get; }

    ChallengeState CurrentChallengeState { get; }

    ChallengeState GetChallengeStateAt(int challengeIndex);
}
