/*
 * Names how far a challenge has got; None, the default value, means not begun.
 */
namespace Tavrin.Common;

public enum ChallengeState
{
    None = 0,
    Started = 1,
    Succeeded = 2,
    Failed = 3,
}
