/*
 * Builds small canvas scenes on a Stage, then compares the pixels of a snapshot with what the
 * event system finds at the same point. Points are given in canvas units through Stage.At, with
 * the origin at the middle of the view. Drawing order, masks, group alpha, scaling and canvases
 * placed in the world are covered this way. The last test steps a varied but idle screen and
 * requires that its frames allocate nothing.
 */
namespace Tavrin.Engine.Tests;

public sealed class CanvasTests
{
    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920, so an area of 1080 by 1920 units
    /// fits at any shape of view. For 1600 by 960 that is min(1.48, 0.5) = 0.5, giving 3200 by 1920
    /// units; for 270 by 960 it is 0.25, giving 1080 by 3840.
    /// </summary>
    [Theory]
    [InlineData(false, 540, 960, 1080, 1920)]
    [InlineData(false, 1600, 960, 3200, 1920)]
    [InlineData(true, 270, 960, 1080, 3840)]
    public Task The_root_canvas_fills_the_view_at_any_size(bool isFlat, int width, int height, int unitsX, int unitsY) =>
        Launch.Run(launch =>
        {
            var stage = new Stage(isFlat);
            Near.Equal(new Vector2(1080f, 1920f), stage.Root.Frame!.Size);

            // The camera moves too, so the corners can only project onto the corners of the
            // display if the canvas follows it.
            stage.Camera.Node.Position = new Vector3(3f, 1f, -8f);
            launch.Host.DisplaySize = (width, height);
            launch.Step();

            var corners = stage.Root.Frame.WorldCorners;
            Near.Equal(new Vector2(unitsX, unitsY), stage.Root.Frame.Size);
            Near.Equal(Vector2.Zero, stage.Camera.WorldToScreen(corners.BottomLeft).XY, 0.01f);
            Near.Equal(Display.Size, stage.Camera.WorldToScreen(corners.TopRight).XY, 0.01f);
            Assert.Equal((float)width / unitsX, stage.Root.Get<Canvas>().ScaleFactor);
        });

    /// <summary>
    /// The raised panel wins by its sorting order of 5 although the two later panels are siblings
    /// nearer the front. The rival has the same order and wins by coming later.
    /// </summary>
    [Fact]
    public Task What_is_drawn_on_top_is_what_the_pointer_hits() => Launch.Run(launch =>
    {
        var stage = new Stage();
        var screen = stage.Box().Add<Canvas>();
        var raised = stage.Panel(Stage.Red, parent: stage.Layer(5, screen.Node));
        var first = stage.Panel(Stage.Green);
        var second = stage.Panel(Stage.Blue);
        AssertOnTop(raised);

        var rival = stage.Panel(Color.White, parent: stage.Layer(5));
        AssertOnTop(rival);
        rival.Destroy();
        launch.Step();

        // Switching off the outer canvas must also take away the layer nested in it, despite that
        // layer's own order. Sibling order then decides, and the last one is on top until it is
        // moved to index 0.
        screen.Enabled = false;
        AssertOnTop(second);
        second.SiblingIndex = 0;
        AssertOnTop(first);

        // Checks the picture and the hit at one point together, so drawing and pointer cannot
        // drift apart in how they order things.
        void AssertOnTop(SceneNode node)
        {
            Assert.Equal(node.Get<Image>().Color, launch.Snapshot()[Stage.At(0f, 0f)]);
            Assert.Same(node, EventSystem.NodeAt(Stage.At(0f, 0f)));
        }
    });

    /// <summary>
    /// The mask's edge lies between 90 and 110 units from the middle. The green panel is a
    /// descendant of the mask but sits in a layer with its own order, so it is seen and hit at
    /// -300. The blue one, drawn after the mask, shows that the clipping does not leak to later
    /// siblings.
    /// </summary>
    [Fact]
    public Task A_mask_confines_pictures_and_hits_but_not_those_of_a_canvas_with_its_own_order() => Launch.Run(launch =>
    {
        var stage = new Stage();
        var mask = stage.Box().Add<RectangleMask>().Node;
        var wide = stage.Panel(Stage.Red, width: 800f, parent: mask);
        var free = stage.Panel(Stage.Green, x: -300f, parent: stage.Layer(1, mask));
        stage.Panel(Stage.Blue, y: 400f);

        var picture = launch.Snapshot();
        Assert.Equal(
            [Stage.Red, Color.Black, Stage.Green, Stage.Blue],
            [picture[Stage.At(90f, 0f)], picture[Stage.At(110f, 0f)], picture[Stage.At(-300f, 0f)], picture[Stage.At(0f, 400f)]]);
        Assert.Equal([wide, null, free], new[] { 90f, 110f, -300f }.Select(x => EventSystem.NodeAt(Stage.At(x, 0f))));
    });

    [Fact]
    public Task Groups_multiply_their_alpha_across_canvases_and_block_even_when_clear() => Launch.Run(launch =>
    {
        var stage = new Stage();
        var outer = stage.Box().Add(new CanvasGroup { Alpha = 0.5f });
        var inner = stage.Layer(1, outer.Node).Add(new CanvasGroup { Alpha = 0.5f });
        var panel = stage.Panel(Color.White, parent: inner.Node);
        // White at 0.5 × 0.5 over black gives 0.25, so the outer group reaches through the nested
        // canvas.
        Near.Equal(new Color(0.25f, 0.25f, 0.25f), launch.Snapshot()[Stage.At(0f, 0f)], 0.01f);

        outer.Alpha = 0f;
        Assert.Same(panel, EventSystem.NodeAt(Stage.At(0f, 0f)));
        // Blocking is inherited as well: the inner group is unchanged, yet its panel can no longer
        // be hit.
        outer.BlocksPointer = false;
        Assert.Null(EventSystem.NodeAt(Stage.At(0f, 0f)));
    });

    [Fact]
    public Task A_canvas_in_the_world_turns_in_perspective_and_hides_from_behind() => Launch.Run(launch =>
    {
        var stage = new Stage();
        var tile = new SceneNode("Tile") { Position = new Vector3(0f, 0f, 10f), LocalScale = new Vector3(0.02f) };
        tile.Add<Canvas>();
        var face = stage.Panel(Stage.Red, parent: tile);

        tile.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Up, 50f * Scalar.DegreesToRadians);
        var picture = launch.Snapshot();
        var (_, topLeft, topRight, _) = face.Frame!.WorldCorners;
        var (far, near) = (stage.Camera.WorldToScreen(topLeft).XY, stage.Camera.WorldToScreen(topRight).XY);
        Assert.Equal(Stage.Red, picture[near - new Vector2(4f, 6f)]);
        // Just inside the far edge, but at a height measured from the near corner. In perspective
        // the far edge is shorter, so this point lies above the face; without foreshortening it
        // would be red.
        Assert.Equal(Color.Black, picture[new Vector2(far.X + 4f, near.Y - 6f)]);

        // Past 90 degrees the back of the canvas faces the camera, and nothing may be drawn.
        tile.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Up, 130f * Scalar.DegreesToRadians);
        Assert.Equal(Color.Black, launch.Snapshot()[Stage.At(0f, 0f)]);
    });

    [Fact]
    public Task An_idle_screen_allocates_nothing() => Launch.Run(launch =>
    {
        var stage = new Stage();
        var column = stage.Box().Add<ColumnLayout>().Node;
        column.Add(new SizeFitter { FitsHeight = true });
        column.Add(new RectangleMask { CornerRadius = 10f });
        var face = stage.Box(parent: column);
        face.Add(new ShapeImage { CornerRadius = 20f, BottomColor = Stage.Red, LipHeight = 9f });
        face.Add<Button>();
        face.Add<UmbrelShadow>();
        face.Add<Glint>();
        stage.Box(y: 400f).Add(new Image { Sprite = new Sprite(new Texture(2, 2)), Fill = ImageFill.Radial, FillAmount = 0.3f });
        stage.Box(y: -400f).Add<PressCollider>();
        launch.DrawsFrames = true;
        launch.MovePointer(Stage.At(0f, 0f));
        // Warm-up: what is allocated on first use, and the hover change of the button under the
        // pointer, must be over before counting starts.
        launch.Step(30);

        Allocations.AssertNone(() => launch.Step(10), "Ten drawn frames");
    });
}
