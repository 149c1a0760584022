namespace Tavrin.Services;

/// <summary>The callbacks of banners, which load, take clicks and pay, but report no show of their own.</summary>
public sealed class AdwellBannerEvents : AdwellAdEvents;
