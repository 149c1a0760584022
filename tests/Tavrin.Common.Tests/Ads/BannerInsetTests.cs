/*
 * Checks how AdjustRectTransformForBannerAd moves the edges of a stretched frame to make room for
 * a banner. Each test sets the density, brings up the ads through AdsStage, builds a frame with
 * the Inset helper and then shows a banner. The results are in canvas units, so they depend on
 * density and display size together.
 */
namespace Tavrin.Common.Tests;

public sealed class BannerInsetTests
{
    // At 540 × 960 pixels and 80 pixels per inch, a 50-point banner is 25 pixels, 50 units of the 1080 × 1920 canvas.
    private const float PixelsPerInch = 80f;

    /// <summary>
    /// The banner reaches 50 units up: an edge at 20 rises by 30 to meet it, and one at 80 is
    /// already clear.
    /// </summary>
    [Theory]
    [InlineData(20f, 30f)]
    [InlineData(80f, 0f)]
    public Task A_bottom_banner_raises_the_bottom_edge_only_as_far_as_it_reaches(float bottomEdge, float raise) =>
        Launch.Run(launch =>
        {
            launch.Host.Density = PixelsPerInch;
            AdsStage.Start(launch);
            var (frame, inset) = Inset(bottomEdge, topEdge: -40f);
            var updates = 0;
            inset.LayoutUpdated += () => updates++;
            launch.Step();
            // The first layout is reported even with no banner up, so the banner's own update is
            // the second.
            Assert.Equal(1, updates);
            Assert.True(AdsManager.TryShowBanner());
            launch.Step();

            Assert.Equal(2, updates);
            Assert.Equal(50f, AdsManager.GetBannerHeight(), 0.01f);
            Assert.Equal(bottomEdge + raise, frame.OffsetMin.Y, 0.01f);
            // With no banner at the top, the top edge goes to zero from the -40 it was given.
            Assert.Equal(Vector2.Zero, frame.OffsetMax);
        });

    [Fact]
    public Task The_inset_follows_a_growing_banner_but_never_shrinks() => Launch.Run(launch =>
    {
        launch.Host.Density = PixelsPerInch;
        AdsStage.Start(launch, remote: ("adsAdaptativeBannerEnabled", true));
        var (frame, inset) = Inset(bottomEdge: 0f, topEdge: 0f);
        inset.Animate = true;
        AdsManager.TryShowBanner();
        var updates = 0;
        inset.LayoutUpdated += () => updates++;
        launch.Advance(0.25);
        Assert.Equal(0, updates);
        // With animation on, the update is reported once, somewhere between 0.25 and 0.75 seconds,
        // not on every frame of the move.
        launch.Advance(0.5);

        // 540 pixels at 80 per inch are 1080 points, whose adaptive banner is 90 points high: 90 units.
        Assert.Equal((1, 90f), (updates, frame.OffsetMin.Y));
        // The height stays right as the window changes: 45 units at full size, and 162 at a quarter of it.
        launch.Host.DisplaySize = (1080, 1920);
        launch.Advance(1);
        // The banner now needs only 45 units, but the edge stays at 90 and no update is raised.
        Assert.Equal((1, 90f, 45f), (updates, frame.OffsetMin.Y, AdsManager.GetBannerHeight()));
        launch.Host.DisplaySize = (270, 480);
        launch.Advance(1);
        // At 270 pixels wide a pixel is 4 units, so 162 units are 40.5 pixels, or 81 points. That
        // exceeds 90 units, so the edge moves again.
        Assert.Equal((2, 162f, 162f), (updates, frame.OffsetMin.Y, AdsManager.GetBannerHeight()));

        AdsManager.HideBanner();
        launch.Advance(1);
        Assert.Equal((2, 162f), (updates, frame.OffsetMin.Y));
    });

    [Fact]
    public Task A_top_banner_lowers_the_top_edge_by_its_height() => Launch.Run(launch =>
    {
        launch.Host.Density = PixelsPerInch;
        // The steps of AdsStage.Start are written out because it offers no way to pass a banner
        // position.
        AdsStage.Prepare(AdsStage.AllOn);
        launch.Await(RemoteConfigManager.Initialize());
        CurrentUserLifeCycleManager.Initialize();
        AdsManager.EnableAskForConsent();
        launch.Await(AdsManager.Initialize(BannerPosition.Top));
        var (frame, _) = Inset(bottomEdge: 0f, topEdge: -10f);
        AdsManager.TryShowBanner();
        launch.Step(2);
        // The top edge ends at -50, not -60: the banner's height replaces the -10 rather than
        // adding to it.
        Assert.Equal((0f, new Vector2(0f, -50f)), (frame.OffsetMin.Y, frame.OffsetMax));
    });

    private static (UIFrame Frame, AdjustRectTransformForBannerAd Inset) Inset(float bottomEdge, float topEdge)
    {
        // AdsStage must have run first, since it starts the UI whose root is used here.
        var node = UIManager.Root!.Node.AddChild("Board");
        var frame = node.Add(UIFrame.Stretched());
        (frame.OffsetMin, frame.OffsetMax) = (new Vector2(0f, bottomEdge), new Vector2(12f, topEdge));
        return (frame, node.Add(new AdjustRectTransformForBannerAd { Animate = false }));
    }
}
