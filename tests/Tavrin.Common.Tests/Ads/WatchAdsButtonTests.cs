/*
 * Exercises WatchAdsButton on a real button in the scene: a click requests a rewarded ad, the
 * button is disabled while the request runs, and one of two events tells how the ad ended.
 * AddButton builds the pair both tests use, and the second test makes the request throw through an
 * unreadable remote value.
 */
using Newtonsoft.Json.Linq;

namespace Tavrin.Common.Tests;

public sealed class WatchAdsButtonTests
{
    private const string DefaultsFile = "remoteConfigDefaults.json";

    [Fact]
    public Task The_button_takes_no_tap_while_its_ad_runs_and_tells_how_it_ended() => Launch.Run(launch =>
    {
        var sdk = AdsStage.Start(launch);
        var (button, watch) = AddButton();
        List<string> ends = [];
        watch.AdFullyWatched += _ => ends.Add("fully");
        watch.AdNotFullyWatched += _ => ends.Add("not fully");

        launch.Click(button);
        // This click falls while the first request is running and must start no second ad; the two
        // shows counted at the end come from the first and third clicks.
        launch.Click(button);
        Assert.False(button.Enabled);
        launch.CloseAfter(sdk, 2);
        launch.Until(() => button.Enabled);
        launch.Advance(1);
        launch.Click(button);
        launch.CloseAfter(sdk, 0);
        launch.Until(() => button.Enabled);

        Assert.Equal(["fully", "not fully"], ends);
        Assert.Equal(2, sdk.Calls.Count(call => call.StartsWith("ShowRewardedAd(local-rewarded, shop)")));
    });

    // A value that does not read throws only when no default can take its place, so the build here ships none.
    [Fact]
    public async Task A_request_that_fails_leaves_the_button_working()
    {
        using var streaming = new TempFolder();
        var defaults = JObject.Parse(File.ReadAllText(Path.Combine(AppInfo.ShippedAssetsFolder, "streaming", DefaultsFile)));
        // With its default removed, the value maybe set below cannot be read as a flag, so the
        // request throws.
        defaults.Remove("rewardedAdsAffectInterstitialsCapping");
        File.WriteAllText(streaming.File(DefaultsFile), defaults.ToString());

        await Launch.Run(new LaunchSetup { StreamingAssetsFolder = streaming.Path }, launch =>
        {
            AdsStage.Start(launch, remote: ("rewardedAdsAffectInterstitialsCapping", "maybe"));
            var (button, _) = AddButton();
            launch.Click(button);
            // The button must be enabled again even though the request ended in an exception.
            launch.Until(() => button.Enabled);
            launch.AssertLogged(ConsoleLevel.Exception, "'maybe'");
        });
    }

    private static (Button Button, ShopAdsButton Watch) AddButton()
    {
        var button = UIManager.Root!.Node.AddButton();
        return (button, button.Node.Add(new ShopAdsButton { placement = "shop" }));
    }

    /// <summary>
    /// Adds nothing of its own, so the tests see the behaviour of WatchAdsButton itself.
    /// </summary>
    private sealed class ShopAdsButton : WatchAdsButton;
}
