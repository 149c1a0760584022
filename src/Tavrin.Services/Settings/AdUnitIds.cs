namespace Tavrin.Services;

/// <summary>The ids of one ad unit. An empty id for low-end devices gives them the ordinary one.</summary>
public sealed record AdUnitIds(string AndroidId, string AndroidLowDeviceId, string IosId);
