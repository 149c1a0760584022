namespace Tavrin.Common;

/// <summary>One mission definition of the missions document. The default value stands for one that was not found.</summary>
public struct MissionConfig
{
    /// <summary>Above 0 when valid. Ids order the definitions and decide which one comes next.</summary>
    public int id;

    /// <summary>The kind of goal, chosen by the game. Its text is the term "Missions/" followed by it.</summary>
    public string type;

    /// <summary>The target before any multiplier.</summary>
    public uint valueToReach;

    /// <summary>The text shown when there is no term for the type.</summary>
    public string description;

    public DurationType durationType;

    public string reward;

    /// <summary>Given in place of <see cref="reward"/> once that one is unlocked.</summary>
    public string rewardIfFirstIsOwned;

    /// <summary>For the game's handler only.</summary>
    public int minStepToShowNotification;

    public readonly bool IsValid => id > 0 && !string.IsNullOrEmpty(description) && !string.IsNullOrEmpty(reward);
}
