namespace Tavrin.Services;

/// <summary>What one network of a waterfall answered.</summary>
public sealed record AdwellNetworkResponse(string MediatedNetwork, bool HasAd);
