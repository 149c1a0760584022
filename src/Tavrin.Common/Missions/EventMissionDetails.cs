namespace Tavrin.Common;

/// <summary>The event that the game says is running.</summary>
public struct EventMissionDetails
{
    public string EventId;
    public DateTimeOffset StartDateTime;
    public DateTimeOffset EndDateTime;
}
