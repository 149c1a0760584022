/*
 * Starts the attribution service Tracewing once the remote configuration and the ads are ready,
 * and only in permitted countries if the filter is on. InitializeTracewing launches StartTracewing
 * without waiting for it, and that task polls, asks GetGeoIpCountryCode for the country, then sets
 * consent, configures and starts the service. The country is kept in a static field that later
 * calls reuse.
 */
namespace Tavrin.Common;

public static partial class AnalyticsManager
{
    private const int TracewingPollMilliseconds = 300;

    /// <summary>
    /// Filled only by a successful answer, so a failed lookup is tried again at the next call.
    /// </summary>
    private static string? geoIpCountryCode;

    private static string GEOIP_SERVER_URL => OutsideServices.Settings.GeolocationUrl;

    private static string GEOIP_API_KEY => OutsideServices.Settings.GeolocationKey;

    /// <summary>The country of this device's address, looked up once per run; null when the lookup failed.</summary>
    public static async Task<string?> GetGeoIpCountryCode()
    {
        if (geoIpCountryCode is not null)
            return geoIpCountryCode;

        var (error, body) = await Request.Get(
            GEOIP_SERVER_URL + "/json/" + "?fields=countryCode,status&lang=en&key=" + Uri.EscapeDataString(GEOIP_API_KEY), []);
        if (error.hasError)
        {
            // The address holds the key, so only the message is logged.
            Log.Info("[AnalyticsManager] Failed to get geoip response: " + error.message);
            // An overlapping call may have filled the field during the wait, so this isn't
            // necessarily null.
            return geoIpCountryCode;
        }

        try
        {
            var response = FieldJson.Read<GeoIpResponse>(body ?? "");
            if (response.status == "success")
                geoIpCountryCode = response.countryCode;
            return geoIpCountryCode;
        }
        catch (Exception exception)
        {
            Log.Exception(new Exception("[AnalyticsManager] Failed to parse geoip response", exception));
            return null;
        }
    }

    static partial void InitializeTracewing(string appleAppID) => StartTracewing(appleAppID).Forget();

    /// <summary>Waits for the configuration, filters by country if asked to, waits for the ads, then starts.</summary>
    private static async Task StartTracewing(string appleAppID)
    {
        // Neither wait has a time limit: until the awaited state is Initialized, the loop goes on
        // polling every 300 ms unless the token cancels it.
        var token = ApplicationPlayToken.Token;
        while (RemoteConfigManager.InitializationState != InitializationState.Initialized)
            await Clock.Delay(TracewingPollMilliseconds, token);

        if (!RemoteConfigManager.GetBool("tracewingCountryFiltersEnabled"))
        {
            Log.Info("Country Filters have been disabled, Tracewing is going to be initialized");
        }
        else
        {
            var code = await GetGeoIpCountryCode();
            if (string.IsNullOrEmpty(code))
            {
                Log.Warning("Fail to detect country code from GeoIP solution, Tracewing is NOT going to be initialized");
                return;
            }

            // Contains is an exact match, so the configured list must hold upper-case codes: "us"
            // becomes "US" and matches "US" only. A missing list counts as empty and admits no
            // country.
            code = code.ToUpperInvariant();
            if (!(RemoteConfigManager.GetArray<string>("tracewingEnabledCountries") ?? []).Contains(code))
            {
                Log.Info("Invalid Country (" + code + "), Tracewing is NOT going to be initialized");
                return;
            }
            Log.Info("Valid Country (" + code + "), Tracewing is going to be initialized");
        }

        while (AdsManager.InitializationState != InitializationState.Initialized)
            await Clock.Delay(TracewingPollMilliseconds, token);

        // The early returns above skip this too, so analytics consent is set here only when
        // Tracewing is about to start.
        OutsideServices.Analytics.SetConsent(new Dictionary<ConsentType, bool>
        {
            [ConsentType.AdStorage] = true,
            [ConsentType.AdPersonalization] = true,
            [ConsentType.AdUserData] = true,
            [ConsentType.AnalyticsStorage] = true,
        });
        OutsideServices.Tracewing.SetDebug(RemoteConfigManager.GetBool("tracewingDebug"));
        OutsideServices.Tracewing.Initialize(OutsideServices.Settings.TracewingDeveloperKey, appleAppID);
        OutsideServices.Tracewing.Start();
    }
}
