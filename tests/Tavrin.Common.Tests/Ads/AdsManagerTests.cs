/*
 * Follows AdsManager from before its initialization to after it under the shipped rules, which
 * switch ads off, and checks that callers get an answer at each stage without an ad being loaded
 * or shown.
 */
namespace Tavrin.Common.Tests;

public sealed class AdsManagerTests
{
    [Fact]
    public Task With_the_shipped_rules_nothing_is_shown_and_nothing_throws() => Launch.Run(launch =>
    {
        var sdk = AdsStage.Prepare(ads: null);
        Assert.False(AdsManager.TryShowBanner());
        launch.AssertLogged(ConsoleLevel.Warning, "Is not initialized yet!");
        Assert.Equal(AdShowRequestResult.FailedToLoad, launch.Await(AdsManager.TryShowInterstitialAd("start")));
        Assert.False(AdsManager.HideBanner());

        launch.Await(RemoteConfigManager.Initialize());
        CurrentUserLifeCycleManager.Initialize();
        // Initialization is started by hand because AdsStage.Start gives the consent signal first,
        // which would hide that it stays pending until EnableAskForConsent is called.
        var start = AdsManager.Initialize();
        launch.Advance(1);
        Assert.Equal(InitializationState.IsInitializing, AdsManager.InitializationState);
        AdsManager.EnableAskForConsent();
        launch.Await(start);

        Assert.False(AdsManager.TryShowBanner());
        launch.AssertLogged(ConsoleLevel.Info, "RemoteSetting disable ads");
        var interstitial = AdsManager.TryShowInterstitialAd("start_new_game_ScoringSolo");
        // With ads disabled, the request is already complete and successful, so a caller waiting
        // to start a game goes on without a frame's delay.
        Assert.True(interstitial.IsCompleted);
        Assert.Equal(AdShowRequestResult.Success, interstitial.Result);
        Assert.Equal((false, false, 0f), (AdsManager.HideBanner(), AdsManager.BannerIsShown(), AdsManager.GetBannerHeight()));
        Assert.DoesNotContain(sdk.Calls, call => call.StartsWith("Show") || call.StartsWith("Load"));
        Assert.False(UIManager.Root!.Node.FindBelow<AdsBlockingLayer>()!.IsEnabled);
    });
}
