namespace Tavrin.Common;

/// <summary>The backend's answer to a request for its time.</summary>
[Serializable]
public struct TimeData
{
    public string? dateTime;
}
