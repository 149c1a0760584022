/*
 * Checks three components that derive a size or a fill from other values: a ratio view on an
 * image, a frame with a maximum size and a sprite scaled by its distance from a plane. Each test
 * builds bare scene nodes without the UI stage and lets a step or two pass before it reads the
 * result.
 */
namespace Tavrin.Common.Tests;

public sealed class LayoutSizingTests
{
    [Fact]
    public Task A_ratio_view_fills_its_image_with_the_ratio_or_its_complement() => Launch.Run(launch =>
    {
        var node = new SceneNode("Bar");
        var image = node.Add(new Image { Fill = ImageFill.Horizontal });
        var view = node.Add(new ImageRatioView());
        launch.Step();
        Assert.Equal(1f, image.FillAmount);

        (view.Ratio, view.InverseRatio) = (0.25f, true);
        // The complement is shown: 1 - 0.25 = 0.75.
        Assert.Equal(0.75f, image.FillAmount);
        image.FillAmount = 0.5f;
        // Setting the ratio it already has writes nothing to the image, so the fill of 0.5 set by
        // hand stays.
        view.Ratio = 0.25f;
        Assert.Equal(0.5f, image.FillAmount);
    });

    [Theory]
    [InlineData(400f, 400f)]
    [InlineData(600f, 500f)]
    public Task A_capped_frame_keeps_its_size_up_to_the_cap_and_no_further(float width, float shown) => Launch.Run(launch =>
    {
        var parent = new SceneNode("Parent");
        parent.Add(new UIFrame { SizeDelta = new Vector2(1000f, 1000f) });
        var node = new SceneNode("Capped", parent);
        var frame = node.Add(new UIFrame { SizeDelta = new Vector2(width, 300f) });
        // The height of 300 is under its cap of 800 in both rows; only a width of 600 is cut, to
        // 500.
        node.Add(new MaxSizeUIElement { useMaxWidth = true, maxWidth = 500f, useMaxHeight = true, maxHeight = 800f });
        launch.Step(2);
        Assert.Equal(new Vector2(shown, 300f), frame.Size);
    });

    [Fact]
    public Task A_sprite_keeps_its_size_at_any_distance_from_the_reference_plane() => Launch.Run(launch =>
    {
        var eye = new SceneNode("Camera") { Position = new Vector3(0f, 0f, -10f) };
        eye.Add(new Camera());
        var zone = eye.Add(new SafeZoneHandler());
        zone.Distance = 10f;
        var plane = new SceneNode("Plane") { Position = new Vector3(0f, 0f, -10f) };
        var near = Sprite(plane, 0f);
        var far = Sprite(plane, 10f);
        var behind = Sprite(plane, -5f);
        launch.Step();
        // The scale is the offset from the plane divided by the zone's distance: 0 / 10, 10 / 10
        // and -5 / 10. A sprite behind the plane is therefore mirrored.
        Assert.Equal([0f, 1f, -0.5f], [near.LocalScale.X, far.LocalScale.X, behind.LocalScale.X]);
    });

    private static SceneNode Sprite(SceneNode plane, float z)
    {
        var node = new SceneNode("Sprite") { Position = new Vector3(0f, 0f, plane.Position.Z + z) };
        node.Add<SpriteRenderer>();
        node.Add(new SafeResolution { _nearestCameraPlane = plane });
        return node;
    }
}
