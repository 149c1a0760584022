/*
 * Checks that a camera is sized to show a whole zone of 1080 by 1920 pixels, which is 10.8 by 19.2
 * units, in windows of different shapes. Stage puts a camera and a SafeZoneHandler on one node,
 * and the tests then change the window, the distance or the camera and read back what it shows.
 */
namespace Tavrin.Common.Tests;

public sealed class SafeZoneHandlerTests
{
    /// <summary>
    /// The size is half the visible height. At 540x960 and 600x800 the zone's height decides: 19.2
    /// / 2 = 9.6. At 450x1050 the window is narrower than the zone, so its width decides: 5.4 *
    /// 1050 / 450 = 12.6.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 9.6f)]
    [InlineData(600, 800, 9.6f)]
    [InlineData(450, 1050, 12.6f)]
    public Task An_orthographic_camera_shows_the_whole_zone_whatever_it_showed_before(int width, int height, float size) => Launch.Run(launch =>
    {
        launch.Host.DisplaySize = (width, height);
        launch.Step();
        var zone = Stage(orthographic: true, out var camera);

        Assert.Equal(size, camera.OrthographicSize, 3);
        camera.OrthographicSize = 1f;
        zone.UpdateCameraSize();
        Assert.Equal(size, camera.OrthographicSize, 3);
    });

    [Fact]
    public Task A_perspective_camera_fits_the_zone_at_its_distance_and_follows_the_window() => Launch.Run(launch =>
    {
        var zone = Stage(orthographic: false, out var camera);
        zone.Distance = 30f;
        var updates = 0;
        zone.OnCameraSizeUpdated += _ => updates++;
        zone.ResizeOnScreenResized = true;
        launch.Step();
        Assert.Equal(19.2f, camera.ViewSizeAt(30f).Y, 3);

        launch.Host.DisplaySize = (400, 1000);
        launch.Step(2);
        // At 400x1000 the window is narrower than the zone, so the width is now the side that fits
        // exactly.
        Assert.Equal(10.8f, camera.ViewSizeAt(30f).X, 3);
        Assert.True(updates >= 2);
    });

    [Fact]
    public Task Without_following_the_window_nothing_is_recomputed_and_distance_means_nothing_to_an_orthographic_camera() =>
        Launch.Run(launch =>
        {
            var zone = Stage(orthographic: true, out var camera);
            zone.ResizeOnScreenResized = false;
            Assert.False(zone.Enabled);
            // An arbitrary size that any recomputation would overwrite. It must outlast both the
            // new distance and the new window, while the distance itself is still stored.
            camera.OrthographicSize = 2f;
            zone.Distance = 50f;
            launch.Host.DisplaySize = (900, 300);
            launch.Step(2);
            Assert.Equal((2f, 50f), (camera.OrthographicSize, zone.Distance));
        });

    private static SafeZoneHandler Stage(bool orthographic, out Camera camera)
    {
        var node = new SceneNode("Camera") { Position = new Vector3(0f, 0f, -30f) };
        camera = node.Add(new Camera { IsOrthographic = orthographic });
        var zone = node.Add(new SafeZoneHandler());
        zone.Size = new Vector2(1080f, 1920f);
        return zone;
    }
}
