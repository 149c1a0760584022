/*
 * Carries a reward's label and amount to listeners of RewardGranted.
 */
namespace Tavrin.Services;

public sealed record AdwellReward(string Label, int Amount);
