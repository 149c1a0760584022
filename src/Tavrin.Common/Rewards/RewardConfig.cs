namespace Tavrin.Common;

/// <summary>What the game says of one reward type.</summary>
/// <param name="Suffix">Ends every identifier of the type.</param>
/// <param name="HasAmount">Whether what stands before the suffix is a number, the amount, rather than a name.</param>
/// <param name="CanBeMultiplied">Whether a reward of the type may be scaled, as missions do.</param>
/// <param name="RewardIcon">Names the type's icon.</param>
public readonly record struct RewardConfig(string Suffix, bool HasAmount, bool CanBeMultiplied, string RewardIcon);
