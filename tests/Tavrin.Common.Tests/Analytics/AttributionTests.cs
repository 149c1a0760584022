/*
 * Checks when the Tracewing attribution SDK is started. Prepare sets the remote values, binds the
 * recorders, points geolocation at a local server and begins the initialisations; each test then
 * starts the ads, which attribution waits for. With the country filter on, the player's country is
 * also looked up and compared with the configured list.
 */
namespace Tavrin.Common.Tests;

public sealed class AttributionTests
{
    /// <summary>
    /// The order counts: debug mode is set first, then the key and the identifier given to
    /// AnalyticsManager.Initialize in Prepare, then the start.
    /// </summary>
    private static readonly string[] Started = ["SetDebug(True)", "Initialize(developer-key, 0123456789)", "Start()"];

    [Fact]
    public Task Without_the_filter_attribution_starts_once_the_ads_have_started_and_asks_no_country() => Launch.Run(launch =>
    {
        using var server = new LoopbackServer();
        var services = Prepare(server, filter: false, "[]");
        // Two seconds pass without a call, because the ads have not been started yet.
        launch.Advance(2);
        Assert.Empty(services.TracewingCalls);

        AdsManager.EnableAskForConsent();
        launch.Await(AdsManager.Initialize());
        launch.Advance(0.4);
        Assert.Equal(Started, services.TracewingCalls);
        Assert.Equal(4, services.Consent!.Count(each => each.Value));
        Assert.Empty(server.Requests);
    });

    /// <summary>
    /// The answered code is put in upper case before the comparison but the list is not, so fr
    /// matches FR in the list and not fr. A failed lookup counts as not listed.
    /// </summary>
    [Theory]
    [InlineData("""{"status":"success","countryCode":"fr"}""", """["FR"]""", true)]
    [InlineData("""{"status":"success","countryCode":"fr"}""", """["fr"]""", false)]
    [InlineData("""{"status":"fail"}""", """["FR"]""", false)]
    public Task With_the_filter_only_a_listed_country_starts_attribution(string answer, string countries, bool starts) =>
        Launch.Run(launch =>
        {
            using var server = new LoopbackServer();
            server.Answer("/json/", answer);
            var services = Prepare(server, filter: true, countries);
            launch.Until(() => RemoteConfigManager.InitializationState == InitializationState.Initialized);
            AdsManager.EnableAskForConsent();
            launch.Await(AdsManager.Initialize());
            launch.Advance(1);

            Assert.Equal(starts ? Started : [], services.TracewingCalls);
            Assert.Equal("/json/?fields=countryCode,status&lang=en&key=geo-key", server.Requests.Single().Target);
            if (answer.Contains("fail"))
                launch.AssertLogged(ConsoleLevel.Warning, "Fail to detect country code from GeoIP solution");
            else
                Assert.Equal("FR", launch.Await(AnalyticsManager.GetGeoIpCountryCode())?.ToUpperInvariant());
            // Asking for the country again reuses the earlier answer, so there is still one
            // request.
            Assert.Single(server.Requests);
        });

    private static RecordingServices Prepare(LoopbackServer server, bool filter, string countries)
    {
        AdsStage.Prepare(ads: null, ("tracewingCountryFiltersEnabled", filter), ("tracewingEnabledCountries", countries),
            ("tracewingDebug", true));
        var services = RecordingServices.Bind();
        OutsideServices.Settings = OutsideServices.Settings with
        {
            GeolocationUrl = server.Url.TrimEnd('/'),
            GeolocationKey = "geo-key",
            TracewingDeveloperKey = "developer-key",
        };
        AnalyticsManager.Initialize("0123456789");
        // Left running without an await, so each test has to run frames until the configuration is
        // ready.
        RemoteConfigManager.Initialize().Forget();
        CurrentUserLifeCycleManager.Initialize();
        return services;
    }
}
