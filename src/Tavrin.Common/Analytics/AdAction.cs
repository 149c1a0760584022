namespace Tavrin.Common;

/// <summary>Analytics reports these by name.</summary>
public enum AdAction
{
    Clicked,
    Show,
    FailedShow,
    RewardReceived,
    Request,
    Loaded,
}
