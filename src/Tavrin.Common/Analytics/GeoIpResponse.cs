namespace Tavrin.Common;

/// <summary>The geolocation service's answer about the caller's address.</summary>
public struct GeoIpResponse
{
    /// <summary>"success" when the lookup worked.</summary>
    public string? status;

    /// <summary>Two letters.</summary>
    public string? countryCode;
}
