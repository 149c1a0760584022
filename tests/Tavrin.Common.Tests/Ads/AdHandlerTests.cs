/*
 * Drives ad loading and showing against the local ad service that AdsStage.Start returns, and
 * checks the calls and events that result. Two tests take a handler straight from the AdwellSystem
 * instance, while the third goes through AdsManager and reads what the bound recording services
 * received. Failures are scripted by counters on the local service, set before the requests that
 * are to fail.
 */
namespace Tavrin.Common.Tests;

public sealed class AdHandlerTests
{
    [Fact]
    public Task Overlapping_requests_share_one_load_and_one_show() => Launch.Run(launch =>
    {
        var sdk = AdsStage.Start(launch, ads: """{"enable":true}""");
        var handler = ResourcesTools.GetDSInstanceOrThrow<AdwellSystem>().InterstitialAdsHandler;
        // The second request is made while the first is still pending, so it gets the very same
        // task.
        var (load, again) = (handler.LoadNewAd(), handler.LoadNewAd());
        Assert.Same(load, again);
        Assert.Equal(AdLoadRequestResult.Success, launch.Await(load));

        var (show, joined) = (handler.ShowAd("first", false), handler.ShowAd("second", false));
        // The ad must be closed before the shows are awaited, as nothing else here closes it.
        launch.CloseAfter(sdk, 0);
        Assert.Equal((AdShowRequestResult.Success, AdShowRequestResult.Success), (launch.Await(show), launch.Await(joined)));
        // Only the first caller's placement reaches the service; "second" joins that show and
        // leaves no trace.
        Assert.Equal(["LoadInterstitial(local-interstitial)", "ShowInterstitial(local-interstitial, first)"],
            sdk.Calls.FindAll(call => call.Contains("Interstitial(")));
    });

    [Fact]
    public Task Failures_in_a_row_schedule_one_reload_long_after_the_first() => Launch.Run(launch =>
    {
        var sdk = AdsStage.Start(launch, ads: """{"enable":true}""");
        var handler = ResourcesTools.GetDSInstanceOrThrow<AdwellSystem>().RewardedAdsHandler;
        sdk.LoadFailuresToCome = 3;
        for (var i = 0; i < 3; i++)
            Assert.Equal(AdLoadRequestResult.Failed, launch.Await(handler.LoadNewAd()));

        launch.FrameLength = TimeSpan.FromSeconds(0.25);
        // Counted after the three failed loads, so that only a scheduled reload can raise it.
        var loads = sdk.Calls.Count(call => call.StartsWith("LoadRewardedAd"));
        launch.Advance(9990);
        Assert.Equal(loads, sdk.Calls.Count(call => call.StartsWith("LoadRewardedAd")));
        // The one reload falls between 9,990 and 10,010 seconds after the third failure. A
        // separate timer for each failure would have added three loads by now.
        launch.Advance(20);
        Assert.Equal(loads + 1, sdk.Calls.Count(call => call.StartsWith("LoadRewardedAd")));
    });

    [Fact]
    public Task Each_service_is_told_of_ad_revenue_and_of_the_first_failure_to_show() => Launch.Run(launch =>
    {
        var sdk = AdsStage.Start(launch);
        var services = RecordingServices.Bind();
        AdsManager.TryShowBanner();
        launch.Advance(0.5);
        launch.Until(() => sdk.IsInterstitialReady("local-interstitial"));
        sdk.DisplayFailuresToCome = 2;
        for (var i = 0; i < 2; i++)
        {
            // An ad is ready before each attempt, so it is the display that fails, yet the caller
            // still sees FailedToLoad.
            Assert.Equal(AdShowRequestResult.FailedToLoad, launch.Await(AdsManager.TryShowInterstitialAd($"failing{i}")));
            launch.Until(() => sdk.IsInterstitialReady("local-interstitial"));
        }
        var shown = AdsManager.TryShowInterstitialAd("start");
        launch.CloseAfter(sdk, 0);
        launch.Await(shown);

        // Two shows failed but one failure event is expected. Its ad_placement holds the ad unit's
        // name, whereas an interstitial's impression carries the caller's placement, "start".
        Assert.Equal(
        [
            "ad_impression ad_platform=Adwell ad_source=Local placeholder ad_unit_name=local-banner ad_format=BANNER"
                + " value=0.0004 currency=USD ad_placement=bottom_banner ad_revenue=0.0004",
            "ad_FailedShow ad_type=Interstitial ad_sdk_name=max ad_placement=local-interstitial error_code=AdDisplayFailed"
                + " error_message=Told to fail this show mediated_network_error_code=0 mediated_network_error_message="
                + " ad_load_failure_info= ad_waterfall=[]",
            "ad_impression ad_platform=Adwell ad_source=Local placeholder ad_unit_name=local-interstitial ad_format=INTER"
                + " value=0.0123 currency=USD ad_placement=start ad_revenue=0.0123",
        ], services.Events.Lines());
        Assert.Equal([0.0004f, 1f, 0.0123f], services.ChoraleEvents.Select(each => each.ValueToSum));
        Assert.Equal(["af_ad_view", "af_ad_view"], services.TracewingEvents.ConvertAll(each => each.Name));
    });
}
