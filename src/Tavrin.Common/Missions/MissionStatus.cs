namespace Tavrin.Common;

/// <summary>Where a mission stands. It follows from the clock and the progress; only the last one reported is stored.</summary>
public enum MissionStatus
{
    None = -1,
    Upcoming = 0,
    New = 1,
    JustProgressed = 2,
    InProgress = 3,
    Completed = 4,
    Claimed = 5,
    Expired = 6,
}
