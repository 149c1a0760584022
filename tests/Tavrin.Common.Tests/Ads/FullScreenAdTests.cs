/*
 * Checks how requests for interstitial and rewarded ads end, from loading through display to the
 * result given to the caller. AdsStage prepares or starts the ads with a given rule set and
 * returns a simulated SDK, whose load time, display failures and closing moment the tests control.
 * Launch supplies the frames and the clock, so a request moves on when a test steps, advances or
 * awaits through it. The last test leaves the game through Away and checks when a return brings up
 * an interstitial.
 */
namespace Tavrin.Common.Tests;

public sealed class FullScreenAdTests
{
    /// <summary>
    /// These rules keep interstitials 60 seconds apart and refuse the placement called never.
    /// </summary>
    private const string Capped =
        """{"enable":true,"interstitialAds":{"enable":true,"cappingInSecond":60,"placementBlacklist":["never"]}}""";

    [Theory]
    [InlineData(0, AdShowRequestResult.Success)]
    [InlineData(1, AdShowRequestResult.FailedToLoad)]
    public Task An_interstitial_reports_how_its_show_ended(int displayFailures, AdShowRequestResult expected) =>
        Launch.Run(launch =>
        {
            var sdk = AdsStage.Start(launch);
            List<TimeSpan> shown = [];
            AdsManager.InterstitialShown += shown.Add;
            launch.Until(() => sdk.IsInterstitialReady(OutsideServices.Settings.InterstitialUnit.AndroidId));
            // With one failure to come the request ends by itself, so a closing is scheduled only
            // when the display works.
            sdk.DisplayFailuresToCome = displayFailures;

            var request = AdsManager.TryShowInterstitialAd("start");
            // The flag is already up when the call returns, before a frame has run, and must be
            // down again once the request has ended.
            Assert.True(AdsManager.InAdsDisplayProcess);
            if (displayFailures == 0)
                launch.CloseAfter(sdk, 2);
            Assert.Equal(expected, launch.Await(request));
            Assert.False(AdsManager.InAdsDisplayProcess);
            // A display that failed must not raise InterstitialShown: no failures give one entry,
            // one failure gives none.
            Assert.Equal(displayFailures == 0 ? 1 : 0, shown.Count);
            Assert.Contains(sdk.Calls, call => call.StartsWith("ShowInterstitial(local-interstitial, start)"));
        });

    [Fact]
    public Task Capping_blacklist_and_a_slow_load_each_keep_the_ad_away() => Launch.Run(launch =>
    {
        var sdk = AdsStage.Start(launch, Capped);
        Assert.Equal(AdShowRequestResult.BlockedByRule, launch.Await(AdsManager.TryShowInterstitialAd("never")));
        // A request blocked by rule ends before the layer that blocks input has been created.
        Assert.Null(UIManager.Root!.Node.FindBelow<AdsBlockingLayer>());

        // The load now takes 3 seconds, longer than the request is willing to wait.
        sdk.LoadSeconds = 3;
        var button = UIManager.Root.Node.AddButton();
        var clicks = 0;
        button.Clicked += () => clicks++;
        var slow = AdsManager.TryShowInterstitialAd("start");
        launch.Step();
        Assert.True(UIManager.Root.Node.FindBelow<AdsBlockingLayer>()!.IsEnabled);
        launch.Click(button);
        // After 1.1 seconds the request has given up although the load is still running. The layer
        // stays in the tree but is disabled, so the click made under it is lost and the one after
        // it is the single click counted.
        launch.Advance(1.1);
        Assert.Equal(AdShowRequestResult.FailedToLoad, slow.Result);
        Assert.False(UIManager.Root.Node.FindBelow<AdsBlockingLayer>()!.IsEnabled);
        launch.Click(button);
        Assert.Equal(1, clicks);

        // With the 1.1 seconds above this passes the 3 second load time, so the next request finds
        // an ad and can succeed.
        launch.Advance(2);
        var next = AdsManager.TryShowInterstitialAd("start");
        launch.CloseAfter(sdk, 0);
        Assert.Equal(AdShowRequestResult.Success, launch.Await(next));

        // 58 seconds fall inside the 60 second cap. A capped request completes at once and reports
        // Success, unlike the blacklisted placement, which reports BlockedByRule. The further 2.1
        // seconds make 60.1, and an ad is on screen again.
        launch.Advance(58);
        var capped = AdsManager.TryShowInterstitialAd("start");
        Assert.Equal((true, AdShowRequestResult.Success), (capped.IsCompleted, capped.Result));
        launch.Advance(2.1);
        var uncapped = AdsManager.TryShowInterstitialAd("start");
        launch.Step();
        Assert.NotNull(sdk.Showing);
    });

    /// <summary>
    /// Closing after 2 seconds leaves time to earn the reward, while closing after 0.5 does not and
    /// brings up the message.
    /// </summary>
    [Theory]
    [InlineData(2.0, AdShowRequestResult.Success, null)]
    [InlineData(0.5, AdShowRequestResult.CancelledByUser, "Need to watch the ads until the end to get reward")]
    public Task A_rewarded_ad_succeeds_only_when_watched_to_its_end(
        double watched, AdShowRequestResult expected, string? toast) =>
        Launch.Run(launch =>
        {
            var sdk = AdsStage.Start(launch, ads: null);
            var request = AdsManager.TryShowRewardedAd("unlock_upcoming_mission");
            launch.CloseAfter(sdk, watched);
            Assert.Equal(expected, launch.Await(request));
            // The request is counted in both cases, the cancelled one included.
            Assert.Equal(1, SaveManager.GetInt("nRequestedRewardedAds"));
            Assert.Equal(toast, UIManager.Root!.Node.FindBelow<TemporaryMessage>()?.messageText.Text);
        });

    [Fact]
    public Task A_reward_earned_survives_a_load_that_starts_while_the_ad_is_on_screen() => Launch.Run(launch =>
    {
        var sdk = AdsStage.Start(launch);
        var request = AdsManager.TryShowRewardedAd("watch");
        // The reward has to be earned before the load begins, otherwise the test would not show
        // that a new load leaves it in place.
        launch.Until(() => sdk.Showing?.HasEarnedReward == true);

        // The load is deliberately not awaited, because it has to overlap the ad on screen.
        _ = ResourcesTools.GetDSInstanceOrThrow<AdwellSystem>().RewardedAdsHandler.LoadNewAd();
        Assert.Contains(sdk.Calls, call => call.StartsWith("LoadRewardedAd"));
        sdk.Showing!.Close();
        Assert.Equal(AdShowRequestResult.Success, launch.Await(request));

        // The next show starts with no reward of its own.
        launch.Advance(1);
        var next = AdsManager.TryShowRewardedAd("watch");
        // Closing at once earns nothing, so a reward left over from the previous show would turn
        // this result into Success.
        launch.CloseAfter(sdk, 0);
        Assert.Equal(AdShowRequestResult.CancelledByUser, launch.Await(next));
    });

    [Fact]
    public Task A_rewarded_request_before_the_start_up_counts_nothing() => Launch.Run(launch =>
    {
        // Prepare sets up the rules without starting the ads, so the request fails at once and
        // leaves the saved counter at zero.
        AdsStage.Prepare(AdsStage.AllOn);
        Assert.Equal(AdShowRequestResult.FailedToLoad, launch.Await(AdsManager.TryShowRewardedAd("watch")));
        Assert.Equal(0, SaveManager.GetInt("nRequestedRewardedAds"));
    });

    [Fact]
    public Task A_configuration_ready_in_the_frame_that_crosses_ten_seconds_still_starts_the_ads() => Launch.Run(launch =>
    {
        AdsStage.Prepare(AdsStage.AllOn);
        CurrentUserLifeCycleManager.Initialize();
        AdsManager.EnableAskForConsent();
        // Frames of a quarter second make ten seconds fall exactly on a frame, the 40th, which the
        // steps below rely on.
        launch.FrameLength = TimeSpan.FromSeconds(0.25);
        var start = AdsManager.Initialize();
        var system = ResourcesTools.GetDSInstanceOrThrow<AdwellSystem>();
        launch.Until(() => system.InitializationState == InitializationState.Initialized);
        // The ad system reaches Initialized without the configuration; the key it could not read
        // is logged as an exception.
        launch.AssertLogged(ConsoleLevel.Exception, "ads_lowDevices remote key not found or invalid");

        // The wait began in that frame: its 39th look comes at 9.75 s, before the configuration is ready, its 40th at 10 s.
        launch.Step(38);
        // Begun after 38 steps, the configuration completes within the next one, the frame in
        // which the wait also reaches its limit. The start-up must take the configuration as ready
        // instead of giving up.
        var remote = RemoteConfigManager.Initialize();
        launch.Step();
        Assert.True(remote.IsCompletedSuccessfully);
        launch.Await(start);
        Assert.Equal(InitializationState.Initialized, AdsManager.InitializationState);
    });

    [Fact]
    public Task A_long_absence_offers_an_interstitial_unless_a_full_screen_ad_sent_the_game_away() => Launch.Run(launch =>
    {
        const string Rules =
            """{"enable":true,"showAdsAfterBeeingInBackgroundForSeconds":30,"interstitialAds":{"enable":true}}""";
        var sdk = AdsStage.Start(launch, Rules);
        launch.Until(() => sdk.IsInterstitialReady("local-interstitial"));
        var rewarded = AdsManager.TryShowRewardedAd("watch");
        launch.Until(() => sdk.Showing is not null);
        // 60 seconds is well over the limit of 30, but a rewarded ad is on screen, so this return
        // must not offer an interstitial.
        Away(launch, seconds: 60);
        sdk.Showing!.Close();
        launch.Await(rewarded);

        // 20 seconds stays under the limit and 31 passes it, so the single show recorded below
        // belongs to the second absence.
        Away(launch, seconds: 20);
        Away(launch, seconds: 31);
        launch.Until(() => sdk.Showing is not null);
        Assert.Equal(["ShowInterstitial(local-interstitial, app_came_back_from_background)"],
            sdk.Calls.FindAll(call => call.StartsWith("ShowInterstitial")));
    });

    /// <summary>
    /// Moves the clock between pausing and resuming, so the game sees the whole span as absence,
    /// then runs two frames to let the return take effect.
    /// </summary>
    private static void Away(Launch launch, double seconds)
    {
        GameLoop.SetPaused(true);
        launch.Time.Advance(TimeSpan.FromSeconds(seconds));
        GameLoop.SetPaused(false);
        launch.Step(2);
    }
}
