namespace Tavrin.Common;

/// <summary>One level of the level table.</summary>
public sealed class PlayerProgression
{
    /// <summary>The level's number, from 1.</summary>
    public int Rank;

    public string Name = "";

    /// <summary>The cumulated XP at which the level starts; 0 for the first.</summary>
    public int Xp;

    /// <summary>The identifiers of the rewards that reaching the level gives.</summary>
    public string[]? Rewards;
}
