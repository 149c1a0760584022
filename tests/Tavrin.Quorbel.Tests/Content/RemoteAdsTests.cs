/*
 * Runs the whole game twice against a local server that answers with the sample ads configuration.
 * Both launches share one data folder, through which the values fetched by the first reach the
 * second. The second launch then checks the interstitial, the banner with the room made for it,
 * and that the board can be played once the interstitial is closed.
 */
using Tavrin.Common;
using Tavrin.Services;

namespace Tavrin.Quorbel.Tests;

/// <summary>The sample ads configuration of the docs, served as the remote configuration, on the local ads service.</summary>
public sealed class RemoteAdsTests
{
    [Fact]
    public async Task The_sample_configuration_brings_a_banner_that_the_board_makes_room_for_and_a_closable_interstitial()
    {
        using var folder = new TempFolder();
        using var server = new LoopbackServer();
        server.Answer("/", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "samples", "ads-remote-config.json")));
        var setup = GameLaunch.Setup() with { DataFolder = folder.Path };

        // The first launch fetches the values; they are in force from the next one on.
        await Launch.Run(setup, launch =>
        {
            // Set in each launch and before the scene loads, so the game asks the local server
            // from the start.
            OutsideServices.Settings = OutsideServices.Settings with { RemoteConfigUrl = server.Url };
            GameScene.Load();
            launch.WaitForGameScreen();
        });
        await Launch.Run(setup, launch =>
        {
            OutsideServices.Settings = OutsideServices.Settings with { RemoteConfigUrl = server.Url };
            GameScene.Load();
            var screen = launch.WaitForGameScreen();
            var sdk = (LocalAdwell)OutsideServices.Adwell;
            launch.Until(() => sdk.Showing is not null, seconds: 5);
            var interstitial = sdk.Showing!;
            Assert.Equal(LocalAdwell.InterstitialBlueprint, interstitial.Node.Name);

            var banner = Assert.Single(Scene.FindAll<AdwellPlaceholder>(), placeholder => placeholder.bannerContent is not null);
            Assert.True(banner.Node.IsActive);
            var height = AdsManager.GetBannerHeight();
            Assert.True(height > 0);
            // The layout's lower edge is raised by exactly the banner's height, so the board ends
            // where the banner begins.
            Assert.Equal(height, screen.AdjustLayoutForBannerAd!.Node.Get<UIFrame>().OffsetMin.Y, 0.01f);

            launch.Click(interstitial.closeButton!.Node);
            // The tile is clicked only after the interstitial has gone; its selection shows that
            // input reaches the board again.
            launch.Until(() => sdk.Showing is null, seconds: 5);
            var tile = screen.GridLayouter!.LetterRefViews[0];
            launch.Click(tile.Node);
            Assert.True(tile.LetterRef.IsSelected);
            foreach (var line in launch.Logged(ConsoleLevel.Exception))
                launch.AssertLogged(ConsoleLevel.Exception, line);
        });
    }
}
