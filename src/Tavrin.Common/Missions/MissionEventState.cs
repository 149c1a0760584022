namespace Tavrin.Common;

/// <summary>The running event, if any, and the definitions drawn for it with how often each has been completed.</summary>
public struct MissionEventState
{
    /// <summary>Null while no event runs.</summary>
    public string? EventId;

    public DateTimeOffset StartDateTime;
    public DateTimeOffset EndDateTime;

    /// <summary>The event's pool: each drawn definition id, and how often one of its missions was completed.</summary>
    public Dictionary<int, int>? IdToCompletedCount;
}
