/*
 * Tests the local ad SDK by writing each event it raises into one list of short texts and
 * comparing that list with the expected order. Listening prepares the scene, creates the SDK with
 * short times and subscribes before anything is initialized or loaded, so no event is missed. The
 * tests then load, show and close ads, stepping frames in between because events arrive in a later
 * frame than the call that causes them.
 */
namespace Tavrin.Services.Tests;

public sealed class LocalAdwellTests
{
    [Fact]
    public Task Each_load_and_show_ends_with_one_event_in_a_later_frame_and_the_reward_comes_first() => Launch.Run(launch =>
    {
        var (sdk, heard) = Listening();
        sdk.Initialize(["banner", "inter", "rewarded"]);
        sdk.LoadRewardedAd("rewarded");
        // This interstitial was never loaded, so the show ends in a FullscreenAdNotReady failure,
        // which also arrives later.
        sdk.ShowInterstitial("inter", "early", null);
        Assert.Empty(heard);

        launch.Until(() => sdk.IsRewardedAdReady("rewarded"));
        sdk.ShowRewardedAd("rewarded", "watch", null);
        Assert.Equal(["initialized", "inter display failed FullscreenAdNotReady", "rewarded loaded"], heard);
        launch.Step(2);
        // Waits just past RewardSeconds, 1.1 seconds in all, so that the reward is earned before
        // the ad is closed.
        launch.Advance(sdk.RewardSeconds + 0.1);
        Assert.True(sdk.Showing!.HasEarnedReward);
        var heardBefore = heard.Count;
        sdk.Showing.Close();
        // Close itself raises nothing; the reward and hidden events follow in the next frames.
        Assert.Equal(heardBefore, heard.Count);
        launch.Step(2);

        Assert.Equal(
            ["rewarded displayed watch", "rewarded revenue", "rewarded reward watch", "rewarded hidden watch"], heard[3..]);
        // Showing an ad uses it up, so another load is needed before the next show.
        Assert.False(sdk.IsRewardedAdReady("rewarded"));
    });

    [Fact]
    public Task Scripted_failures_come_in_order_and_leaving_early_earns_nothing() => Launch.Run(launch =>
    {
        var (sdk, heard) = Listening();
        (sdk.LoadFailuresToCome, sdk.DisplayFailuresToCome) = (1, 1);
        sdk.LoadInterstitial("inter");
        // This load is scripted to fail, so there is no ready state to wait for; the test lets the
        // load time pass instead.
        launch.Advance(sdk.LoadSeconds + 0.1);
        sdk.LoadRewardedAd("rewarded");
        launch.Until(() => sdk.IsRewardedAdReady("rewarded"));
        sdk.ShowRewardedAd("rewarded", "first", null);
        launch.Step(2);
        sdk.LoadRewardedAd("rewarded");
        launch.Until(() => sdk.IsRewardedAdReady("rewarded"));
        sdk.ShowRewardedAd("rewarded", "second", null);
        launch.Step(2);
        // Closed after two frames, far short of the one second needed: revenue is still heard, but
        // no reward line appears.
        sdk.Showing!.Close();
        launch.Step(2);

        Assert.Equal(
        [
            "inter load failed NoFill", "rewarded loaded", "rewarded display failed AdDisplayFailed", "rewarded loaded",
            "rewarded displayed second", "rewarded revenue", "rewarded hidden second",
        ], heard);
    });

    private static (LocalAdwell Sdk, List<string> Heard) Listening()
    {
        new SceneNode("Camera").Add<Camera>();
        // The SDK's two full-screen ads are blueprints looked up by name, so both are registered
        // here with a canvas and a placeholder. The cast gives the collection expression a type,
        // which foreach cannot infer.
        foreach (var name in (string[])[LocalAdwell.InterstitialBlueprint, LocalAdwell.RewardedBlueprint])
        {
            AssetLibrary.RegisterBlueprint(name, root =>
            {
                root.Add(UIFrame.Stretched());
                root.Add<Canvas>();
                root.Add<AdwellPlaceholder>();
            });
        }

        var sdk = new LocalAdwell { LoadSeconds = 0.2, RewardSeconds = 1 };
        List<string> heard = [];
        sdk.Initialized += () => heard.Add("initialized");
        Listen(sdk.Interstitial, "inter", heard);
        Listen(sdk.Rewarded, "rewarded", heard);
        // Only rewarded ads grant rewards, so this event is subscribed here and not in Listen,
        // which serves both formats.
        sdk.Rewarded.RewardGranted += (_, _, ad) => heard.Add($"rewarded reward {ad.Placement}");
        return (sdk, heard);
    }

    /// <summary>
    /// Both formats write to the same list, so the order of events is kept across them and the
    /// prefix tells them apart.
    /// </summary>
    private static void Listen(AdwellFullScreenEvents events, string format, List<string> heard)
    {
        events.Loaded += (_, _) => heard.Add($"{format} loaded");
        events.LoadFailed += (_, error) => heard.Add($"{format} load failed {error.Code}");
        events.Displayed += (_, ad) => heard.Add($"{format} displayed {ad.Placement}");
        events.DisplayFailed += (_, error, _) => heard.Add($"{format} display failed {error.Code}");
        events.Hidden += (_, ad) => heard.Add($"{format} hidden {ad.Placement}");
        events.RevenuePaid += (_, _) => heard.Add($"{format} revenue");
    }
}
