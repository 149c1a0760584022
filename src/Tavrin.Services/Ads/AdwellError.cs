namespace Tavrin.Services;

/// <summary>A failure to load or show an ad, with what each network of the waterfall answered.</summary>
/// <param name="Waterfall">The networks asked, in order; null when the service kept no record of them.</param>
public sealed record AdwellError(
    AdwellErrorCode Code,
    string Message,
    int MediatedNetworkErrorCode = 0,
    string MediatedNetworkErrorMessage = "",
    string AdLoadFailureInfo = "",
    IReadOnlyList<AdwellNetworkResponse>? Waterfall = null);
