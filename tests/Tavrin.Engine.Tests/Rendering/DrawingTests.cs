/*
 * Checks the rendering of meshes, sprites and direct canvas drawing through the pixels of a
 * Snapshot. AddCamera, AddSquare and AddSprite build the scenes: the camera stands at z = -10, so
 * a smaller z is nearer, and squares and sprites both measure two units. Pictures are 540 by 960
 * pixels unless a test changes the display size, and their y grows upwards.
 */
using SkiaSharp;

namespace Tavrin.Engine.Tests;

public sealed class DrawingTests
{
    /// <summary>
    /// Tolerance per comparison for colours that go through blending or shading.
    /// </summary>
    private const float Shade = 0.02f;

    private static readonly Color Red = new(1f, 0f, 0f), Green = new(0f, 1f, 0f), Blue = new(0f, 0f, 1f);

    [Fact]
    public Task Meshes_and_flat_drawing_stack_by_order_then_by_distance() => Launch.Run(launch =>
    {
        var camera = AddCamera();
        AddSprite(Green, new Vector3(1f, 0f, 0f));
        AddSquare(Red, new Vector3(0f, 0f, 0.1f));
        AddSquare(Blue, new Vector3(2f, 0f, -0.1f));
        // Lies behind the blue square but has a higher order, so it must cover it.
        AddSprite(Color.White, new Vector3(2f, 1.5f, 0.2f)).SortingOrder = 1;
        // Its order is the highest, yet at x = -0.8 the red square still wins, being nearer:
        // between meshes, depth decides.
        AddSquare(Green, new Vector3(-1.5f, 0f, 0.2f)).SortingOrder = 2;

        var picture = launch.Snapshot();

        (float X, float Y, Color Color)[] expected =
        [
            (0.5f, 0f, Green), (1.5f, 0f, Blue), (2f, 0.8f, Color.White),
            (-0.8f, 0f, Red), (-2f, 0f, Green), (0f, -3f, Color.Black),
        ];
        foreach (var (x, y, color) in expected)
            Near.Equal(color, picture[camera.WorldToScreen(new Vector3(x, y, 0f)).XY], Shade);
    });

    [Theory]
    [InlineData(100f)]
    [InlineData(1000f)]
    public Task A_backdrop_just_inside_the_far_plane_is_drawn(float farPlane) => Launch.Run(launch =>
    {
        AddCamera().FarPlane = farPlane;
        // From the camera at -10 this is 0.001 short of the far plane, while the red square lies
        // 10 beyond it. Scaling by the distance makes the square fill the view up to the corners
        // that are read.
        AddSquare(Blue, new Vector3(0f, 0f, farPlane - 10.001f)).Node.LocalScale = new Vector3(farPlane);
        AddSquare(Red, new Vector3(0f, 0f, farPlane)).Node.LocalScale = new Vector3(farPlane);

        var picture = launch.Snapshot();

        Assert.All([picture[0, 0], picture[270, 480], picture[539, 959]], pixel => Assert.Equal(Blue, pixel));
    });

    [Fact]
    public Task A_lit_face_keeps_its_colour_until_it_turns_and_its_back_is_not_drawn() => Launch.Run(launch =>
    {
        var cream = Color.FromRgb(0xfbebcd);
        AddCamera();
        var square = AddSquare(cream, Vector3.Zero);
        square.Material = new Material { IsLit = true };
        Color Centre(float pitch)
        {
            square.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * Scalar.DegreesToRadians);
            return launch.Snapshot()[270, 479];
        }

        Near.Equal(cream, Centre(0f), 0.005f);
        // Tilting one way must brighten the face beyond its own colour, and the other way must
        // darken it.
        Assert.True(Centre(40f).B > cream.B + 0.03f);
        Near.Equal(Color.FromRgb(0xcfae7c), Centre(-50f), 0.08f);
        Assert.Equal(Color.Black, Centre(180f));
        // Mirroring reverses the winding of the triangles, which must not make the front count as
        // a back.
        square.Node.LocalScale = new Vector3(-1f, 1f, 1f);
        Near.Equal(cream, Centre(0f), 0.005f);
    });

    [Fact]
    public Task A_change_of_mesh_tint_or_display_size_shows_in_the_next_frame() => Launch.Run(launch =>
    {
        AddCamera();
        var square = AddSquare(Color.White, Vector3.Zero);
        // Draws once beforehand, so that the changes below meet a renderer that has already shown
        // the old state.
        launch.Snapshot();

        square.Node.Find<MeshFilter>()!.Mesh!.Colors = [Red, Red, Red, Red];
        square.Tint = Color.White.WithAlpha(0.5f);
        launch.Host.DisplaySize = (1200, 300);

        // Red at half alpha over black gives 0.5, and x = 600 exists only in the new display
        // width.
        Near.Equal(new Color(0.5f, 0f, 0f), launch.Snapshot()[600, 150], Shade);
    });

    [Fact]
    public Task The_screen_read_at_the_end_of_a_frame_can_be_shown_again_the_same_way_up() => Launch.Run(launch =>
    {
        AddCamera();
        var top = AddSquare(Red, Vector3.UnitY);
        var bottom = AddSquare(Blue, -Vector3.UnitY);
        var capture = new Texture(51, 100, hasAlpha: false);
        IEnumerator<Wait> Capture()
        {
            yield return Wait.EndOfFrame;
            // The area spans y from 430 to 530, so the border between the squares at 480 runs
            // through its middle.
            capture.ReadScreen(new Vector2(245f, 430f));
            capture.Upload();
        }

        launch.DrawsFrames = true;
        top.StartCotask(Capture());
        launch.Step();
        // With the squares gone, only the captured texture can supply the colours.
        top.Enabled = bottom.Enabled = false;
        AddSprite(Color.White, Vector3.Zero).Sprite = new Sprite(capture);
        var picture = launch.Snapshot();

        // The first pixel read belongs to the bottom row and the last to the top row.
        Assert.Equal((Blue, Red), (capture.ReadPixels()[0], capture.ReadPixels()[^1]));
        Assert.Equal((Blue, Red), (picture[270, 460], picture[270, 500]));
    });

    [Fact]
    public Task A_sliced_sprite_keeps_its_border_and_a_failing_drawable_spoils_nothing() => Launch.Run(launch =>
    {
        AddCamera();
        var framed = new Sprite(Texture.Paint(12, 12, canvas =>
        {
            canvas.Clear(SKColors.Red);
            canvas.ClipRect(SKRect.Create(4f, 4f, 4f, 4f));
            canvas.Clear(SKColors.Blue);
        }))
        { Border = new SpriteBorder(4f) };
        new SceneNode("Failing").Add(new Painter(canvas =>
        {
            // Leaves a saved state and an empty clip behind; if they leaked, the frame drawn next
            // would vanish.
            canvas.Save();
            canvas.ClipRect(SKRect.Empty);
            throw new InvalidOperationException("Out of ink");
        }));
        new SceneNode("Frame")
            .Add(new Painter(canvas => framed.DrawSliced(canvas, new Rect(0f, 0f, 540f, 960f), Color.White, 2f)));

        var picture = launch.Snapshot();

        // The border of 4 is drawn at scale 2 and so covers 8 pixels: 5 and 534 lie within it, 100
        // does not.
        Assert.Equal((Red, Blue, Red), (picture[5, 480], picture[100, 480], picture[534, 480]));
        // The exception is expected here; left unclaimed, it would fail the launch.
        launch.AssertLogged(ConsoleLevel.Exception, "Out of ink");
    });

    private static Camera AddCamera() => new SceneNode("Camera") { Position = new Vector3(0f, 0f, -10f) }.Add(new Camera());

    private static MeshRenderer AddSquare(Color color, Vector3 position)
    {
        var mesh = new Mesh
        {
            Vertices = [new(-1f, -1f, 0f), new(-1f, 1f, 0f), new(1f, 1f, 0f), new(1f, -1f, 0f)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        // Works from the vertices and triangles, so both must be set before; lit materials need
        // the result.
        mesh.RecomputeNormals();
        var node = new SceneNode("Square") { Position = position };
        node.Add(new MeshFilter { Mesh = mesh });
        return node.Add(new MeshRenderer { Tint = color });
    }

    private static SpriteRenderer AddSprite(Color color, Vector3 position)
    {
        // Two pixels at one per unit give the size of a square, and plain white lets the tint show
        // unchanged.
        var sprite = new Sprite(Texture.Paint(2, 2, canvas => canvas.Clear(SKColors.White))) { PixelsPerUnit = 1f };
        return new SceneNode("Sprite") { Position = position }.Add(new SpriteRenderer { Sprite = sprite, Tint = color });
    }

    private sealed class Painter(Action<SKCanvas> paint) : Drawable
    {
        protected override void Draw(IDrawSurface surface, Camera camera) => paint(surface.Canvas);
    }
}
