namespace Tavrin.Common;

/// <summary>How long a mission lasts: a day or a week from its start, or until its event ends.</summary>
public enum DurationType
{
    Day = 0,
    Week = 1,
    Event = 2,
}
