namespace Tavrin.Common;

/// <summary>The backend's answer to a successful login.</summary>
[Serializable]
public sealed class UserToken
{
    public string? userID;

    /// <summary>The bearer token. It must never reach a log.</summary>
    public string? token;
}
