namespace Tavrin.Common;

/// <summary>How a request to show a full-screen ad ended.</summary>
public enum AdShowRequestResult
{
    Success,
    CancelledByUser,
    FailedToLoad,
    BlockedByRule,
}
