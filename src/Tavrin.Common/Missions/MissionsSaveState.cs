namespace Tavrin.Common;

/// <summary>Everything the missions keep on the device, as one record.</summary>
public struct MissionsSaveState
{
    public MissionProgressState[]? MissionProgressStates;
    public MissionsCounters MissionsCounters;

    /// <summary>Always written; a record without it reads as no event.</summary>
    public MissionEventState? MissionEventState;
}
